/*
 * Copies the tree below content/LevelFiles to the assets with its relative paths kept, into a
 * folder that Baker has just cleared.
 */
namespace Lexora.Content;

/// <summary>Copies the committed levels as they are.</summary>
sealed class LevelFileStep : IBakeStep
{
    const string Folder = "LevelFiles";

    public string Name => "levels";

    public IEnumerable<string> Inputs => [$"content/{Folder}"];

    public IEnumerable<string> Outputs => [Folder];

    public void Run(Workspace workspace)
    {
        string source = workspace.Content(Folder);
        // Made even without a source, since Baker reruns a step whose output is missing.
        Directory.CreateDirectory(workspace.Asset(Folder));
        if (!Directory.Exists(source))
            return;
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            File.Copy(file, workspace.NewAsset(Path.Combine(Folder, Path.GetRelativePath(source, file))));
    }
}
