namespace Platform.Scene.Routines;

public static class UnawaitedTasks
{
    /// <summary>For a task that nobody awaits, whose failure would otherwise go unseen.</summary>
    public static async void LogFailure(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
