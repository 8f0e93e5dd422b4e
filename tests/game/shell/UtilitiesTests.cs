/*
 * Pins down the edge cases of small helpers: divisors, list comparison, JSON text, file search,
 * node lookup and random picks. The tests are independent of each other.
 */
namespace Quillory.Tests;

public class UtilitiesTests : GameTest
{
    /// <summary>
    /// When either number is zero or negative the result is 1, so 0 and 5 give 1 rather than 5.
    /// </summary>
    [Theory]
    [InlineData(12, 18, 6)]
    [InlineData(7, 13, 1)]
    [InlineData(0, 5, 1)]
    [InlineData(-4, 8, 1)]
    public void CommonDivisors(int a, int b, int expected) => Assert.Equal(expected, Utilities1.GCD(a, b));

    /// <summary>
    /// Repeats count: "ab" and "aa" have equal length but differ in how many of each letter they
    /// hold.
    /// </summary>
    [Theory]
    [InlineData("abb", "bab", true)]
    [InlineData("ab", "aa", false)]
    [InlineData("a", "aa", false)]
    public void ListsAreComparedInAnyOrder(string first, string second, bool same) =>
        Assert.Equal(same, Utilities1.CompareLists<char>([.. first], [.. second]));

    [Fact]
    public void JsonCanBeWrittenForEmbedding()
    {
        var data = new Dictionary<string, object> { ["a"] = new List<object> { 1, true, "x" }, ["b"] = 0.5 };
        Assert.Equal("""{"a":[1,true,"x"],"b":0.5}""", Utilities1.ConvertToJsonString(data));
        Assert.Equal("""{\"a\":[1,true,\"x\"],\"b\":0.5}""", Utilities1.ConvertToJsonString(data, addQuoteEscapes: true));
    }

    [Fact]
    public void FilesAreFoundShallowestFirst()
    {
        var top = Folder.CreateSubdirectory("tree").FullName;
        string[] files = [$"{top}/x.txt", $"{top}/a/y.txt", $"{top}/a/b/x.txt"];
        Directory.CreateDirectory($"{top}/a/b");
        Array.ForEach(files, file => File.WriteAllText(file, ""));

        Assert.Equal(files.Select(Path.GetFullPath), Utilities1.GetFilesRecursively(top, "*.txt"));
        // The name is given without its extension, and the file is found one folder down.
        Assert.Equal(Path.GetFullPath(files[1]), Utilities1.FindFile("y", top));
        // A folder that does not exist gives an empty result, not an exception.
        Assert.Empty(Utilities1.GetFilesRecursively($"{top}/none", "*"));
    }

    [Fact]
    public void AChildIsPreferredToAnEarlierGrandchild()
    {
        // Two nodes are named "x", the nested one being added first; "y" exists only at the deeper
        // level, so the lookup must still descend when no direct child matches.
        var (child, deep) = (new Node("x"), new Node("y"));
        var parent = new Node().Add(new Node().Add(new Node("x"), deep), child);
        Assert.Equal((child, deep), (parent.GetChild("x"), parent.GetChild("y")));
    }

    /// <summary>
    /// The upper bound is exclusive, so 3 to 6 offers three numbers though nine are asked for. They
    /// are sorted because their order is not fixed.
    /// </summary>
    [Fact]
    public void AskingForMoreRandomNumbersThanThereAreGivesAll() => Assert.Equal([3, 4, 5], CommHelper.Random(3, 6, 9).Order());
}
