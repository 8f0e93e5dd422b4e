/*
 * Checks that preferences reach the disk and that a damaged or foreign file loses as little as
 * possible. Calling Host.UseDataFolder again with the same folder makes Prefs read the file
 * afresh, so the values compared come from disk and not from memory.
 */
namespace Lexora.Engine.Tests;

public class PrefsTests : StageTest
{
    [Fact]
    public void ValuesPersistByThemselvesAndACutFileKeepsItsBeginning()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        Host.UseDataFolder(folder);
        Prefs.SetFloat("volume", 0.25f);
        Prefs.SetString("name", "Zoë and a long tail");
        // No save is asked for; a step of the stage is enough to write the file.
        Stage.Step(0.01f);

        Host.UseDataFolder(folder);
        Assert.Equal((0.25f, "Zoë and a long tail"), (Prefs.GetFloat("volume"), Prefs.GetString("name")));

        var file = Path.Combine(folder, Prefs.FileName);
        // Ten bytes cut the file inside the long name, so that entry is lost while the volume,
        // written before it, is kept.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^10]);
        Host.UseDataFolder(folder);
        Assert.Equal((0.25f, false), (Prefs.GetFloat("volume"), Prefs.HasKey("name")));
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("""{"a":"1","b":2,"c":"3"}""", "a=1 b=2 c=3")]
    [InlineData("""{"a":true,"b":null,"c":[1,{"d":"x"}],"e":{"f":"y"},"g":"z"}""", "a=true g=z")]
    [InlineData("""{"a":-2.5e3,"b":"two"}""", "a=-2.5e3 b=two")]
    public void AnEntryOfAnotherTypeCostsOnlyItself(string json, string expected)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(folder, Prefs.FileName), json);
        Host.UseDataFolder(folder);

        string[] keys = ["a", "b", "c", "d", "e", "f", "g"];
        // Numbers and booleans are read back as their JSON text, so -2.5e3 stays as written. Null,
        // arrays and objects are skipped whole: "d" and "f" inside them do not surface as keys,
        // and "g" after them is still read.
        Assert.Equal(expected, string.Join(' ', keys.Where(Prefs.HasKey).Select(key => $"{key}={Prefs.GetString(key)}")));
        Directory.Delete(folder, recursive: true);
    }
}
