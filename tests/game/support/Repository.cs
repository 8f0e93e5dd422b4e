/*
 * Climbs from the folder the test binaries run in, that folder included, to the first that holds
 * Lexora.slnx, and throws when no parent is left.
 */
namespace Quillory.Tests;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(folder.FullName, "Lexora.slnx")))
                folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the checkout.");
            return folder.FullName;
        }
    }
}
