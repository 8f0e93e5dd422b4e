/*
 * Hands the test cases it is given to a CaseByCaseRunner, which groups them and runs the groups
 * side by side.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lexora.Playthroughs;

sealed class CaseByCaseExecutor(AssemblyName assemblyName, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
    : XunitTestFrameworkExecutor(assemblyName, sourceProvider, diagnosticMessageSink)
{
    /// <summary>
    /// The overridden method returns void, so no caller can await the run; its outcome is told
    /// through executionMessageSink.
    /// </summary>
    protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
        ITestFrameworkExecutionOptions executionOptions)
    {
        using var runner = new CaseByCaseRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
        await runner.RunAsync();
    }
}
