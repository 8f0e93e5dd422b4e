/*
 * Shares one loaded copy of the word data among the content tests.
 */
namespace Lexora.Content.Tests;

/// <summary>The repository's own word data, loaded once for all tests.</summary>
static class Sources
{
    /// <summary>
    /// Static fields are set in the order they are written: Folder must come before its readers,
    /// and Answers after both its arguments.
    /// </summary>
    public static readonly string Folder = RestoredFolder();
    public static readonly Vocabulary Vocabulary = new(Folder);
    public static readonly Glossary Glossary = new(Folder);
    public static readonly AnswerRules Answers = new(Vocabulary, Glossary);

    static string RestoredFolder()
    {
        var workspace = Workspace.Find();
        // Restoring comes before the folder is handed out, so the loaders above never read it
        // earlier.
        Packages.Restore(workspace);
        return workspace.Content();
    }
}
