namespace Platform.SceneLink;

static class Guarded
{
    /// <summary>As with a component's hooks, one view's exception is logged and the others still get their turn.</summary>
    public static void Call(Action<SimulationGame>? handlers, SimulationGame game)
    {
        foreach (Action<SimulationGame> handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(game);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }
}
