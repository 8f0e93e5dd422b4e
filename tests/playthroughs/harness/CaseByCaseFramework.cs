using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lexora.Playthroughs;

/// <summary>
/// The standard framework, running each test case side by side with the others rather than each class's one after another:
/// every run plays a game in a process and a data folder of its own, so the cases share nothing.
/// </summary>
public sealed class CaseByCaseFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new CaseByCaseExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}
