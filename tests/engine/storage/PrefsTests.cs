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
        Stage.Step(0.01f);

        Host.UseDataFolder(folder);
        Assert.Equal((0.25f, "Zoë and a long tail"), (Prefs.GetFloat("volume"), Prefs.GetString("name")));

        var file = Path.Combine(folder, Prefs.FileName);
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^10]);
        Host.UseDataFolder(folder);
        Assert.Equal((0.25f, false), (Prefs.GetFloat("volume"), Prefs.HasKey("name")));
        Directory.Delete(folder, recursive: true);
    }
}
