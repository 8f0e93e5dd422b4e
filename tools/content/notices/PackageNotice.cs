namespace Lexora.Content;

/// <summary>
/// The notice that a NuGet package asks to travel with its files: the licences and third-party notices in its own folder,
/// and where it holds no licence text, the text of the licence that its manifest names. What a package carries beyond
/// what its files cover, such as a native library built from another project, is added from content/licences/packages.
/// </summary>
public static class PackageNotice
{
    const string TextsFolder = "licences/packages";

    static readonly string[] NoticeNames = ["LICENSE", "LICENCE", "COPYING", "NOTICE", "THIRD-PARTY-NOTICES", "THIRDPARTYNOTICES"];
    static readonly string[] NoticeExtensions = ["", ".txt", ".md"];
    static readonly string[] NotLicences = ["NOTICE", "THIRD"];

    /// <summary>Licences whose text names no holder, so that the manifest's copyright goes above it.</summary>
    static readonly string[] HolderFirst = ["MIT"];

    /// <summary>Writes the notice of each package folder into the output folder, named by the package's id.</summary>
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

    static string Header(PackageManifest manifest)
    {
        string?[] lines =
        [
            $"{manifest.Id} {manifest.Version}",
            manifest.Licence is { } licence ? $"Licence: {licence}" : null,
            manifest.Copyright,
            manifest.ProjectUrl,
        ];
        return string.Join(Environment.NewLine, lines.OfType<string>()) + Environment.NewLine;
    }

    static string Section(string title, string text) =>
        $"---- {title} ----{Environment.NewLine}{Environment.NewLine}{text.TrimEnd()}{Environment.NewLine}";

    static IEnumerable<string> OwnNotices(string folder, PackageManifest manifest)
    {
        var named = Directory.EnumerateFiles(folder).Where(IsNotice).Select(Path.GetFullPath);
        string[] declared = manifest.LicenceFile is { } path ? [Path.GetFullPath(Path.Combine(folder, path))] : [];
        return named.Union(declared).Order(StringComparer.Ordinal);
    }

    static bool IsNotice(string file) =>
        NoticeExtensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase) &&
        NoticeNames.Any(name => Path.GetFileName(file).StartsWith(name, StringComparison.OrdinalIgnoreCase));

    static bool IsLicence(string file) =>
        !NotLicences.Any(name => Path.GetFileName(file).StartsWith(name, StringComparison.OrdinalIgnoreCase));

    static string LicenceText(Workspace workspace, PackageManifest manifest)
    {
        if (manifest.Licence is null)
            throw new BakeException($"{manifest.Id} carries no licence text and names no licence.");

        string file = workspace.Content($"{TextsFolder}/{manifest.Licence}.txt");
        if (!File.Exists(file))
            throw new BakeException($"{manifest.Id} carries no licence text, and content/{TextsFolder} has none for {manifest.Licence}.");

        string text = File.ReadAllText(file);
        if (!HolderFirst.Contains(manifest.Licence))
            return text;

        string holder = manifest.Copyright ?? $"Copyright (c) {manifest.Authors}";
        return $"{holder}{Environment.NewLine}{Environment.NewLine}{text}";
    }
}
