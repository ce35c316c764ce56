/*
 * Checks its requirement on Start and completes there and then if it holds; otherwise it listens
 * to the events that RequirementChecker names and checks again at each. Complete and Fail both end
 * the listening.
 */
namespace Velkas.Client.App.Requirements;

/// <summary>Waits until a requirement holds, checking again at every event that could change the answer.</summary>
public sealed class WaitRequirementTask(RequirementData? requirementData, IAppFeatureProvider features, Action? onCompleteCallback)
    : TaskBase
{
    readonly List<(EventMessenger messenger, Enum eventType)> subscriptions = [];

    public override void Start()
    {
        if (state != TaskState.Init || !TryStart())
            return;
        TryComplete();
        // The check may just have ended the task, and listeners added after that would not be
        // removed by it.
        if (state != TaskState.Running)
            return;
        subscriptions.AddRange(RequirementChecker.EventsThatMatter(requirementData, features));
        foreach ((EventMessenger messenger, Enum eventType) in subscriptions)
            messenger.AddListener(eventType, OnEvent);
    }

    public void TryComplete()
    {
        if (state == TaskState.Running && RequirementChecker.Check(requirementData, features))
            Complete();
    }

    public override void Complete()
    {
        Unsubscribe();
        // Read before the base call, which may change the state. It keeps the callback from
        // running again on a repeated Complete, or after a Fail.
        bool isFirstEnd = state is TaskState.Init or TaskState.Running;
        base.Complete();
        if (isFirstEnd)
            onCompleteCallback?.Invoke();
    }

    /// <summary>
    /// Ends the wait without running the completion callback.
    /// </summary>
    public override void Fail()
    {
        Unsubscribe();
        base.Fail();
    }

    void OnEvent(IEvent e) => TryComplete();

    void Unsubscribe()
    {
        foreach ((EventMessenger messenger, Enum eventType) in subscriptions)
            messenger.RemoveListener(eventType, OnEvent);
        subscriptions.Clear();
    }
}
