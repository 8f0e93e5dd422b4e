/*
 * Asks TestShard about a method before xunit builds its test cases, so another share's methods
 * yield none here.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quillory.Tests;

/// <summary>Passes over the test methods that another assembly of the game's tests runs.</summary>
sealed class ShardedTestDiscoverer(IAssemblyInfo assemblyInfo, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
    : XunitTestFrameworkDiscoverer(assemblyInfo, sourceProvider, diagnosticMessageSink)
{
    /// <summary>
    /// True tells xunit to go on discovering, so a skipped method returns it; false would end the
    /// search early.
    /// </summary>
    protected override bool FindTestsForMethod(ITestMethod testMethod, bool includeSourceInformation, IMessageBus messageBus,
        ITestFrameworkDiscoveryOptions discoveryOptions) =>
        !TestShard.Runs(testMethod.TestClass.Class.Name, testMethod.Method.Name)
        || base.FindTestsForMethod(testMethod, includeSourceInformation, messageBus, discoveryOptions);
}
