/*
 * Sends the stage-wide hooks to components and starts newcomers first. Register files a component
 * under each such hook that its class overrides, and Send walks that hook's list in registration
 * order. Destroyed components stay listed until ForgetDestroyed, which must not run inside Send,
 * whose loop counts on the list not shrinking.
 */
using System.Reflection;

namespace Platform.Scene;

/// <summary>The hooks of <see cref="Component"/>. Those up to <see cref="Quit"/> are sent to the whole stage.</summary>
enum Hook
{
    FixedStep,
    Frame,
    Animate,
    LateFrame,
    Quit,
    Attached,
    Created,
    Activated,
    Started,
    Deactivated,
    Destroyed,
}

/// <summary>Calls the stage-wide hooks in creation order, visiting only the components whose class overrides them.</summary>
sealed class HookDispatcher
{
    /// <summary>
    /// Must match the enum's first members in order, because listeners is indexed by the hook's
    /// number.
    /// </summary>
    static readonly Hook[] stageWide = [Hook.FixedStep, Hook.Frame, Hook.Animate, Hook.LateFrame, Hook.Quit];

    readonly Dictionary<Type, Hook[]> overridesByType = [];
    readonly List<Component>[] listeners = [.. stageWide.Select(_ => new List<Component>())];
    readonly Queue<Component> unstarted = new();

    public void Register(Component component)
    {
        Type type = component.GetType();
        if (!overridesByType.TryGetValue(type, out Hook[]? overridden))
            overridesByType[type] = overridden = FindOverrides(type);
        foreach (Hook hook in overridden)
            listeners[(int)hook].Add(component);
    }

    public void QueueStart(Component component) => unstarted.Enqueue(component);

    public void StartNewcomers()
    {
        // A component queued during another's Start is started in this same loop; one that is not
        // running now leaves the queue unstarted.
        while (unstarted.TryDequeue(out Component? component))
        {
            if (component is { isRunning: true, isStarted: false })
                component.Start();
        }
    }

    public void Send(Hook hook)
    {
        StartNewcomers();
        List<Component> list = listeners[(int)hook];
        // Fixing the count leaves components registered during this pass to the next one.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            Component component = list[i];
            if (hook == Hook.Quit ? !component.isDestroyed : component is { isRunning: true, isStarted: true })
                component.Run(hook);
        }
    }

    public void ForgetDestroyed()
    {
        foreach (List<Component> list in listeners)
            list.RemoveAll(component => component.isDestroyed);
    }

    static Hook[] FindOverrides(Type type)
    {
        const BindingFlags anyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Looks the method up by name, so Frame needs a parameterless OnFrame on Component;
        // renaming either side alone breaks this.
        return [.. stageWide.Where(hook => type.GetMethod($"On{hook}", anyInstance, [])!.DeclaringType != typeof(Component))];
    }
}
