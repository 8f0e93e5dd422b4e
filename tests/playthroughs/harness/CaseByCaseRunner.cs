using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lexora.Playthroughs;

/// <summary>
/// Runs each test case as a collection of its own, as many at once as the runner allows. A class whose cases share a fixture
/// keeps them together, since each collection would build the fixture anew, and so does a class that names its collection,
/// as one whose cases share what lies in this process does.
/// </summary>
sealed class CaseByCaseRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
    IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
    : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
{
    protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
    {
        if (ExecutionOptions.DisableParallelizationOrDefault())
            return await base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);
        using var turns = new SemaphoreSlim(Math.Max(1, ExecutionOptions.MaxParallelThreadsOrDefault()));
        var summaries = await Task.WhenAll(Collections().Select(async collection =>
        {
            await turns.WaitAsync();
            try
            {
                return await Task.Run(() => RunTestCollectionAsync(messageBus, collection.Key, collection.Value, cancellationTokenSource));
            }
            finally
            {
                turns.Release();
            }
        }));
        var total = new RunSummary();
        foreach (var summary in summaries)
            total.Aggregate(summary);
        return total;
    }

    IEnumerable<KeyValuePair<ITestCollection, List<IXunitTestCase>>> Collections() =>
        TestCases.GroupBy(testCase => testCase.TestMethod.TestClass.Class.Name)
            .SelectMany(cases => KeepsTogether(cases.First().TestMethod.TestClass)
                ? [KeyValuePair.Create(cases.First().TestMethod.TestClass.TestCollection, cases.ToList())]
                : cases.Select(testCase => KeyValuePair.Create(Alone(testCase), new List<IXunitTestCase> { testCase })));

    static ITestCollection Alone(IXunitTestCase testCase)
    {
        var collection = testCase.TestMethod.TestClass.TestCollection;
        return new TestCollection(collection.TestAssembly, collection.CollectionDefinition, testCase.DisplayName);
    }

    static bool KeepsTogether(ITestClass testClass) =>
        testClass.Class.GetCustomAttributes(typeof(CollectionAttribute)).Any()
        || testClass.Class.Interfaces.Any(type => type.Name.StartsWith("IClassFixture", StringComparison.Ordinal));
}
