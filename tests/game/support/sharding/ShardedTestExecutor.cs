using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quillory.Tests;

/// <summary>Runs all of this assembly's share when asked to run all.</summary>
sealed class ShardedTestExecutor(AssemblyName assemblyName, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
    : XunitTestFrameworkExecutor(assemblyName, sourceProvider, diagnosticMessageSink)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
        new ShardedTestDiscoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);
}
