/*
 * Pins down how tasks and task queues move through their states and what they announce. Pending
 * tasks stay open until a test completes or fails them, which lets it stop a queue at a chosen
 * point. Queue events and task actions write to the same story, so the expected strings show how
 * they interleave. Everything runs synchronously within the calls.
 */
using Zorv.Core.Tasks;

namespace Zorv.Tests.Core;

public class TaskQueueTests
{
    readonly List<string> story = [];

    string told => string.Join(" ", story);

    T Watched<T>(T task) where T : ITask
    {
        task.events.AddAnyEventListener(e => story.Add(((TaskEventType)e.eventType).ToString()));
        return task;
    }

    /// <summary>
    /// The action records the name and does not finish the task, so it stays running until Complete
    /// or Fail is called from outside.
    /// </summary>
    SimpleAsyncTask Pending(string name) => new((_, _) => story.Add(name));

    [Theory]
    [InlineData(TaskQueueMode.FailOnAnyTask, "TaskStarted first second TaskFailed")]
    [InlineData(TaskQueueMode.NeverFail, "TaskStarted first second third TaskComplete")]
    public void The_mode_decides_whether_a_failure_ends_the_queue(TaskQueueMode mode, string expected)
    {
        var queue = Watched(new TaskQueue(mode));
        var second = Pending("second");
        var third = new SimpleTask(() => story.Add("third"));
        queue.AddSimpleTask(() => story.Add("first"));
        queue.AddTask(second);
        queue.AddTask(third);

        queue.Start();
        // Fail moves the queue on before it returns. Under NeverFail "third" runs at once and the
        // queue completes; otherwise the queue fails and "third" is disposed without having run.
        second.Fail();

        Assert.Equal(expected, told);
        Assert.All<ITask>([queue, second, third], task => Assert.Equal(TaskState.Disposed, task.state));
    }

    [Fact]
    public void A_self_starting_queue_runs_one_task_at_a_time_and_wakes_for_the_next()
    {
        var queue = Watched(new TaskQueue(TaskQueueMode.NeverFail, autoRestart: true));
        var first = Pending("first");
        // With autoRestart, adding a task starts the queue without a call to Start.
        queue.AddTask(first);
        queue.AddSimpleTask(() => story.Add("second"));
        Assert.Equal("TaskStarted first", told);

        first.Complete();
        // The queue had run dry and completed, so this addition starts it anew, with a second
        // TaskStarted and TaskComplete.
        queue.AddSimpleTask(() => story.Add("third"));
        Assert.Equal("TaskStarted first second TaskComplete TaskStarted third TaskComplete", told);
    }

    [Fact]
    public void A_running_or_disposed_task_does_not_run_its_action_again()
    {
        var queue = new TaskQueue(TaskQueueMode.FailOnAnyTask);
        var task = Pending("run");
        queue.AddTask(task);
        queue.Start();
        queue.Start();
        task.Complete();
        // Starting a finished task is silently ignored, whereas completing it again throws, as the
        // last assertion shows.
        task.Start();
        queue.Start();

        Assert.Equal("run", told);
        Assert.Throws<ObjectDisposedException>(task.Complete);
    }

    [Fact]
    public void A_task_finished_out_of_turn_is_dropped_while_the_current_one_runs_on()
    {
        var queue = new TaskQueue(TaskQueueMode.FailOnAnyTask);
        var (current, early) = (Pending("current"), Pending("early"));
        queue.AddTask(current);
        queue.AddTask(early);
        queue.Start();
        // The early task leaves the list although it never started, and the current one is neither
        // ended nor replaced.
        early.Complete();

        Assert.Equal([current], queue.subTasks);
        Assert.Equal(TaskState.Running, queue.state);
    }

    [Theory]
    [InlineData(false, true, false), InlineData(true, true, true)]
    [InlineData(false, false, false), InlineData(true, false, false)]
    public void Only_a_self_starting_queue_takes_a_finished_task_and_none_a_disposed_one(bool restarts, bool kept, bool taken)
    {
        var task = Pending("again");
        // keepAlive decides what Complete leaves behind: a finished task that can be used again,
        // or a disposed one. Only the first is accepted, and only by a queue that restarts itself.
        task.keepAlive = kept;
        task.Complete();
        Assert.Equal(taken, new TaskQueue(TaskQueueMode.NeverFail, restarts).AddTask(task));
    }

    [Fact]
    public void Disposal_fails_a_task_only_while_it_runs()
    {
        // Disposing a task that was never started raises nothing, so the story begins with the
        // second task.
        Watched(Pending("idle")).Dispose();
        var running = Watched(Pending("running"));
        running.Start();
        running.Dispose();
        Assert.Equal("TaskStarted running TaskFailed", told);
    }

    [Fact]
    public void A_throwing_task_reaches_the_caller_and_leaves_the_queue_running()
    {
        var queue = new TaskQueue(TaskQueueMode.FailOnAnyTask);
        queue.AddSimpleTask(() => throw new FormatException());
        // The exception passes through Start unchanged, and the queue does not count it as a
        // failed task, even in this mode.
        Assert.Throws<FormatException>(queue.Start);
        Assert.Equal(TaskState.Running, queue.state);
    }
}
