using Xunit.Abstractions;
using Xunit.Sdk;

namespace Window.Tests.Harness;

/// <summary>
/// A window theory whose case, when it fails, runs once more on its own, for what hangs on how the X server and a crowded
/// machine schedule a few milliseconds. The first failure is printed in the run's output, so a retry never hides it.
/// </summary>
[XunitTestCaseDiscoverer("Window.Tests.Harness.RetriedTheoryDiscoverer", "Window.Tests")]
sealed class RetriedWindowTheoryAttribute : TheoryAttribute
{
    public RetriedWindowTheoryAttribute() => Skip = VirtualDisplay.whyUnavailable;
}

public sealed class RetriedTheoryDiscoverer(IMessageSink diagnosticMessageSink) : TheoryDiscoverer(diagnosticMessageSink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute, object[] dataRow) =>
        [new RetriedTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod, dataRow)];
}

public sealed class RetriedTestCase : XunitTestCase
{
    const int Attempts = 2;

    [Obsolete("For the runner's deserialisation only", error: true)]
    public RetriedTestCase() { }

    public RetriedTestCase(IMessageSink sink, TestMethodDisplay display, TestMethodDisplayOptions options, ITestMethod method, object[] arguments)
        : base(sink, display, options, method, arguments) { }

    public override async Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus,
        object[] constructorArguments, ExceptionAggregator aggregator, System.Threading.CancellationTokenSource cancellationTokenSource)
    {
        for (int attempt = 1; ; attempt++)
        {
            var held = new HeldMessages(messageBus);
            RunSummary summary = await base.RunAsync(diagnosticMessageSink, held, constructorArguments, new ExceptionAggregator(aggregator), cancellationTokenSource);
            if (summary.Failed == 0 || attempt == Attempts)
            {
                held.Release();
                return summary;
            }
            // xunit.runner.json lets the test run print diagnostic messages.
            diagnosticMessageSink.OnMessage(new DiagnosticMessage($"RETRIED {DisplayName}: it failed and runs once more. The failure: {held.failure}"));
        }
    }

    /// <summary>Keeps a run's messages back until it is known whether they count.</summary>
    sealed class HeldMessages(IMessageBus bus) : IMessageBus
    {
        readonly List<IMessageSinkMessage> messages = [];

        public string failure { get; private set; } = "";

        public bool QueueMessage(IMessageSinkMessage message)
        {
            if (message is ITestFailed failed)
                failure = string.Join("\n", failed.Messages.Concat(failed.StackTraces).Where(text => text != null));
            lock (messages)
                messages.Add(message);
            return true;
        }

        public void Release()
        {
            foreach (IMessageSinkMessage message in messages)
                bus.QueueMessage(message);
        }

        public void Dispose() { }
    }
}
