using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Nimbro.Tools;

/// <summary>The one way from outside text (a user id, a product's picture, a name from a server) to a file.</summary>
public static partial class SafePath
{
    const int MaxNameLength = 160;

    /// <summary>
    /// A name that stays in its folder on every system. A plain name such as "Word_12.json" is kept;
    /// anything else is percent-escaped, so different texts give different names.
    /// </summary>
    public static string FileName(string? text)
    {
        var name = Hazard().Replace(Uri.EscapeDataString(text ?? ""), match => $"%{(int)match.Value[0]:X2}");
        return name.Length is 0 or > MaxNameLength
            ? "%-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(name)))
            : name;
    }

    /// <summary>The path of the file that <paramref name="text"/> names directly inside <paramref name="folder"/>.</summary>
    public static string Combine(string folder, string? text) => Path.Combine(folder, FileName(text));

    public static bool IsInside(string folder, string path) => Path.GetFullPath(path).StartsWith(
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>Only http and https addresses may be downloaded.</summary>
    public static bool IsWebAddress([NotNullWhen(true)] string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    // What escaping leaves: a dot at either end, and the first letter of a name that Windows keeps for a device.
    [GeneratedRegex(@"^\.|\.$|^(?=(con|prn|aux|nul|com\d|lpt\d)(\.|$)).", RegexOptions.IgnoreCase)]
    private static partial Regex Hazard();
}
