using System.Security.Cryptography;
using System.Text;

namespace Lexora.Content;

/// <summary>Hashes of content, which unlike time stamps survive a checkout or a rebase.</summary>
static class Fingerprint
{
    public static string OfText(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Covers the names and bytes of the given files, and of all files in the given folders.</summary>
    public static string OfPaths(string root, IEnumerable<string> paths)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var files = paths.SelectMany(path => Workspace.FilesAt(Path.Combine(root, path)));
        foreach (string file in files.Order(StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(root, file) + '\0'));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
