namespace Lexora.Content;

/// <summary>Copies a committed file or folder of content/ as it is.</summary>
sealed class CopyStep(string path) : IBakeStep
{
    public string Name => path;

    public IEnumerable<string> Inputs => [$"content/{path}"];

    public IEnumerable<string> Outputs => [path];

    public void Run(Workspace workspace)
    {
        foreach (string file in Workspace.FilesAt(workspace.Content(path)))
            File.Copy(file, workspace.NewAsset(Path.GetRelativePath(workspace.Content(), file)));
    }
}
