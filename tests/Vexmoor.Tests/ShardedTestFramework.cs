using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Vexmoor.Tests.ShardedTestFramework", "Vexmoor.Tests")]

namespace Vexmoor.Tests;

/// <summary>
/// Lets several processes share the tests, one game to a process: a build that names its share, as "3/8", finds and runs only
/// the cases whose name falls to it, and a build that names none runs them all.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    public const string ShareKey = "TestShare";

    static readonly (int Index, int Count)? s_Share = ReadShare();

    /// <summary>Whether this build runs the case: the same name falls to the same share on every machine and every run.</summary>
    public static bool IsMine(ITestCase testCase)
    {
        if (s_Share is not var (index, count))
            return true;
        // FNV-1a, since string hashes change from one process to the next.
        uint hash = 2166136261;
        foreach (char letter in testCase.DisplayName)
            hash = (hash ^ letter) * 16777619;
        return hash % (uint)count == (uint)index - 1;
    }

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assembly) =>
        new Discoverer(assembly, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assembly) =>
        new Executor(assembly, SourceInformationProvider, DiagnosticMessageSink);

    static (int, int)? ReadShare()
    {
        string? share = typeof(ShardedTestFramework).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(attribute => attribute.Key == ShareKey)?.Value;
        if (string.IsNullOrEmpty(share))
            return null;
        string[] parts = share.Split('/');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    sealed class Discoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkDiscoverer(assembly, sources, diagnostics)
    {
        protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions) =>
            base.FindTestsForType(testClass, includeSourceInformation, new MineOnly(messageBus), discoveryOptions);
    }

    sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() => new Discoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions) =>
            base.RunTestCases(testCases.Where(IsMine), executionMessageSink, executionOptions);
    }

    /// <summary>Passes on what discovery finds of this share, and all else it says.</summary>
    sealed class MineOnly(IMessageBus bus) : IMessageBus
    {
        public bool QueueMessage(IMessageSinkMessage message) =>
            message is ITestCaseDiscoveryMessage found && !IsMine(found.TestCase) || bus.QueueMessage(message);

        // The discoverer that made the bus disposes of it.
        public void Dispose()
        {
        }
    }
}
