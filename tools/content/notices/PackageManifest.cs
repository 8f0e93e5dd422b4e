/*
 * Reads the one .nuspec in a package's folder into a record from which PackageNotice composes its
 * notice. A missing manifest, metadata or id stops the run, a missing version becomes empty text,
 * and other missing values stay null.
 */
using System.Xml.Linq;

namespace Lexora.Content;

/// <summary>What a package's .nuspec says of it. A licence is an expression, such as MIT, or a file in the package.</summary>
sealed record PackageManifest(string Id, string Version, string? Licence, string? LicenceFile, string? Copyright,
    string? Authors, string? ProjectUrl)
{
    public static PackageManifest Read(string folder)
    {
        string path = Directory.GetFiles(folder, "*.nuspec") is [var only]
            ? only
            : throw new BakeException($"{folder} is not a package's folder: it holds no single .nuspec.");
        var metadata = XDocument.Load(path).Root?.Elements().FirstOrDefault(element => element.Name.LocalName == "metadata")
            ?? throw new BakeException($"{path} has no metadata.");
        // Matching by local name ignores the XML namespace, which differs between .nuspec schemas.
        XElement? Element(string name) => metadata.Elements().FirstOrDefault(element => element.Name.LocalName == name);
        string? Value(string name) => Element(name)?.Value.Trim();

        // At most one of Licence and LicenceFile is set, so a file's path is never taken for a
        // licence's name.
        bool isFile = Element("license")?.Attribute("type")?.Value == "file";
        return new PackageManifest(
            Value("id") ?? throw new BakeException($"{path} names no id."),
            Value("version") ?? "",
            isFile ? null : Value("license"),
            isFile ? Value("license") : null,
            Value("copyright"),
            Value("authors"),
            Value("projectUrl"));
    }
}
