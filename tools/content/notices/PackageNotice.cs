namespace Lexora.Content;

/// <summary>
/// The notice that a NuGet package asks to travel with its files: what its own folder holds of licences and third-party
/// notices, and where it holds no licence text, the text of the licence that its manifest names. Anything that a package
/// carries beyond what its files cover, such as a native library built from another project, is added from
/// content/licences/packages.
/// </summary>
public static class PackageNotice
{
    const string TextsFolder = "licences/packages";

    static readonly string[] NoticeNames = ["LICENSE", "LICENCE", "COPYING", "NOTICE", "THIRD-PARTY-NOTICES", "THIRDPARTYNOTICES"];
    static readonly string[] NoticeExtensions = ["", ".txt", ".md"];

    /// <summary>Licences whose text names no holder, so that the manifest's copyright goes above it.</summary>
    static readonly string[] HolderFirst = ["MIT"];

    /// <summary>Writes the notice of each package folder into the output folder, as the package's id and ".txt".</summary>
    public static void WriteAll(Workspace workspace, IEnumerable<string> packageFolders, string outputFolder)
    {
        Directory.CreateDirectory(outputFolder);
        foreach (var folder in packageFolders)
        {
            var (id, text) = Compose(workspace, folder);
            File.WriteAllText(Path.Combine(outputFolder, id + ".txt"), text);
        }
    }

    public static (string Id, string Text) Compose(Workspace workspace, string packageFolder)
    {
        var manifest = PackageManifest.Read(packageFolder);
        var own = OwnNotices(packageFolder, manifest).ToList();
        var parts = new List<string> { Header(manifest) };
        parts.AddRange(own.Select(file => Section(Path.GetRelativePath(packageFolder, file), File.ReadAllText(file))));
        if (!own.Any(IsLicence))
            parts.Add(Section($"The {manifest.Licence} licence", LicenceText(workspace, manifest)));

        string extra = workspace.Content($"{TextsFolder}/{manifest.Id}.txt");
        if (File.Exists(extra))
            parts.Add(Section("Also in this package", File.ReadAllText(extra)));

        return (manifest.Id, string.Join(Environment.NewLine, parts));
    }

    static string Header(PackageManifest manifest) => string.Join(Environment.NewLine, new[]
    {
        $"{manifest.Id} {manifest.Version}",
        manifest.Licence is { } licence ? $"Licence: {licence}" : null,
        manifest.Copyright,
        manifest.ProjectUrl,
    }.OfType<string>()) + Environment.NewLine;

    static string Section(string title, string text) =>
        $"---- {title} ----{Environment.NewLine}{Environment.NewLine}{text.TrimEnd()}{Environment.NewLine}";

    static IEnumerable<string> OwnNotices(string folder, PackageManifest manifest)
    {
        var named = Directory.EnumerateFiles(folder).Where(file =>
            NoticeExtensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase) &&
            NoticeNames.Any(name => Path.GetFileNameWithoutExtension(file).StartsWith(name, StringComparison.OrdinalIgnoreCase)));
        var declared = manifest.LicenceFile is { } path ? [Path.GetFullPath(Path.Combine(folder, path))] : Array.Empty<string>();
        return named.Select(Path.GetFullPath).Union(declared).Order(StringComparer.Ordinal);
    }

    static bool IsLicence(string file)
    {
        string name = Path.GetFileName(file);
        return !name.StartsWith("THIRD", StringComparison.OrdinalIgnoreCase) && !name.StartsWith("NOTICE", StringComparison.OrdinalIgnoreCase);
    }

    static string LicenceText(Workspace workspace, PackageManifest manifest)
    {
        string file = workspace.Content($"{TextsFolder}/{manifest.Licence}.txt");
        if (manifest.Licence is null || !File.Exists(file))
        {
            throw new BakeException(manifest.Licence is null
                ? $"{manifest.Id} carries no licence text and its manifest names no licence: keep its notice in content/{TextsFolder}/{manifest.Id}.txt."
                : $"{manifest.Id} carries no licence text, and there is none for \"{manifest.Licence}\" in content/{TextsFolder}.");
        }

        string text = File.ReadAllText(file);
        return HolderFirst.Contains(manifest.Licence) ? $"{manifest.Copyright ?? $"Copyright (c) {manifest.Authors}"}{Environment.NewLine}{Environment.NewLine}{text}" : text;
    }
}
