using System.Xml.Linq;

namespace Lexora.Content;

/// <summary>What a package's .nuspec says of it.</summary>
sealed record PackageManifest(string Id, string Version, string? Licence, string? LicenceFile, string? Copyright, string? Authors, string? ProjectUrl)
{
    public static PackageManifest Read(string folder)
    {
        string path = Directory.GetFiles(folder, "*.nuspec") is [var only] ? only
            : throw new BakeException($"{folder} is not a package folder: it holds no single .nuspec.");
        var metadata = XDocument.Load(path).Root?.Elements().FirstOrDefault(element => element.Name.LocalName == "metadata")
            ?? throw new BakeException($"{path} has no metadata.");
        string? Value(string name) => metadata.Elements().FirstOrDefault(element => element.Name.LocalName == name)?.Value.Trim();

        var licence = metadata.Elements().FirstOrDefault(element => element.Name.LocalName == "license");
        bool isFile = licence?.Attribute("type")?.Value == "file";
        return new PackageManifest(
            Value("id") ?? throw new BakeException($"{path} names no id."),
            Value("version") ?? "",
            isFile ? null : licence?.Value.Trim(),
            isFile ? licence?.Value.Trim() : null,
            Value("copyright"),
            Value("authors"),
            Value("projectUrl"));
    }
}
