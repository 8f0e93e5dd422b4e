using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quillory.Tests;

/// <summary>The standard framework, finding only the test methods that <see cref="TestShard"/> gives this assembly.</summary>
public sealed class ShardedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardedTestDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new ShardedTestExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}
