/*
 * Reads the shard number from each test project and the total from the shared props file, and
 * requires the numbers to be exactly 1 to that total. Each project must also be listed in the
 * solution and named among the assemblies in the source's build properties.
 */
using System.Text.RegularExpressions;

namespace Quillory.Tests;

/// <summary>The game's tests are split between assemblies; a share that is missing or doubled would leave tests unrun.</summary>
public class TestShardsTests
{
    [Fact]
    public void EveryShareOfTheGamesTestsIsBuiltOnceAndRun()
    {
        var root = Repository.Root;
        var projects = Directory.GetFiles(Path.Combine(root, "tests", "game"), "*.csproj", SearchOption.AllDirectories);
        var shares = projects.ToDictionary(project => project, project => int.Parse(Value(project, "GameTestShard")));
        var count = int.Parse(Value(Path.Combine(root, "tests", "game", "GameTests.props"), "GameTestShards"));

        // Sorting makes gaps and doubles show up: with a total of 3, shares 1, 2, 2 fail, and so
        // do 1, 2 and 1, 2, 3, 4.
        Assert.Equal(Enumerable.Range(1, count), shares.Values.Order());
        var solution = File.ReadAllText(Path.Combine(root, "Lexora.slnx"));
        var friends = Value(Path.Combine(root, "src", "Directory.Build.props"), "GameTestAssemblies").Split(';');
        foreach (var project in projects)
        {
            Assert.Contains($"\"{Path.GetRelativePath(root, project).Replace('\\', '/')}\"", solution);
            Assert.Contains(Path.GetFileNameWithoutExtension(project), friends);
        }
    }

    /// <summary>
    /// Takes the first match as plain text, without evaluating conditions or imports, and throws if
    /// the property is missing or empty.
    /// </summary>
    static string Value(string file, string property) =>
        Regex.Match(File.ReadAllText(file), $"<{property}>([^<]+)</{property}>") is { Success: true } match
            ? match.Groups[1].Value
            : throw new InvalidDataException($"{file} sets no {property}.");
}
