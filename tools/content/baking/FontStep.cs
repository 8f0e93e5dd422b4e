/*
 * Copies four font files from the installed npm packages into the Fonts asset folder under short
 * names. It needs that folder emptied beforehand, as Baker does, because File.Copy throws when the
 * target exists.
 */
namespace Lexora.Content;

/// <summary>Picks the three weights of the game's typeface, and a fallback for the letters that it lacks.</summary>
sealed class FontStep : IBakeStep
{
    public const string BlackFont = "@expo-google-fonts/nunito/900Black/Nunito_900Black.ttf";

    static readonly (string Name, string Source)[] Fonts =
    [
        ("Nunito-700", "@expo-google-fonts/nunito/700Bold/Nunito_700Bold.ttf"),
        ("Nunito-800", "@expo-google-fonts/nunito/800ExtraBold/Nunito_800ExtraBold.ttf"),
        ("Nunito-900", BlackFont),
        ("Fallback", "dejavu-fonts-ttf/ttf/DejaVuSans-Bold.ttf"),
    ];

    public string Name => "fonts";

    /// <summary>
    /// The table above is part of this source file, so editing a row reruns the step.
    /// </summary>
    public IEnumerable<string> Inputs => ["tools/content/baking/FontStep.cs"];

    public IEnumerable<string> Outputs => ["Fonts"];

    public void Run(Workspace workspace)
    {
        foreach (var (name, source) in Fonts)
            File.Copy(workspace.Package(source), workspace.NewAsset($"Fonts/{name}.ttf"));
    }
}
