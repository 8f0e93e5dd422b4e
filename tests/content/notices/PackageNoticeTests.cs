/*
 * Checks the licence notices written for packages, using made-up package folders in a temporary
 * workspace. The constructor lays down the shared licence texts, and Package writes a folder with
 * a nuspec and any files a case needs. Compose turns such a folder into a name and a text, or
 * throws when no licence text can be found, and WriteAll does the same for many folders, writing
 * one file each.
 */
namespace Lexora.Content.Tests;

public sealed class PackageNoticeTests : IDisposable
{
    readonly Workspace workspace = new(Directory.CreateTempSubdirectory("lexora-notices").FullName);

    public PackageNoticeTests()
    {
        Directory.CreateDirectory(workspace.Content("licences/packages"));
        File.WriteAllText(workspace.Content("licences/packages/MIT.txt"), "Permission is hereby granted");
        File.WriteAllText(workspace.Content("licences/packages/Apache-2.0.txt"), "Apache License, Version 2.0");
        // Named after a package and not a licence: the last row of Packages expects this text in
        // addition to the MIT one.
        File.WriteAllText(workspace.Content("licences/packages/Native.Inside.txt"), "zlib licence of the native library");
    }

    public void Dispose() => Directory.Delete(workspace.Root, recursive: true);

    public static TheoryData<string, string, string[], string[], string[]> Packages => new()
    {
        // package, its <license>, its files (name=text), what the notice must hold, what it must not
        { "Plain.Mit", "<license type=\"expression\">MIT</license>", [],
            ["Plain.Mit 1.2.3", "Licence: MIT", "Copyright (c) Holder\n\nPermission is hereby granted"], [] },
        { "Own.Text", "<license type=\"expression\">MIT</license>", ["LICENSE.txt=Own MIT text", "README.md=Read me"],
            ["---- LICENSE.txt ----", "Own MIT text"], ["Permission is hereby granted", "Read me"] },
        { "Licence.File", "<license type=\"file\">docs/TERMS</license>", ["docs/TERMS=Terms of the package"],
            ["---- docs/TERMS ----", "Terms of the package"], ["Licence:", "Permission is hereby granted"] },
        { "With.Notices", "<license type=\"expression\">Apache-2.0</license>", ["THIRD-PARTY-NOTICES.TXT=FreeType: BSD"],
            ["FreeType: BSD", "Apache License, Version 2.0"], ["Copyright (c) Holder\n\nApache"] },
        { "Notice.Only", "<license type=\"expression\">Apache-2.0</license>", ["NOTICE=Only a notice"],
            ["---- NOTICE ----", "Only a notice", "Apache License, Version 2.0"], [] },
        { "Native.Inside", "<license type=\"expression\">MIT</license>", [],
            ["Permission is hereby granted", "---- Also in this package ----", "zlib licence of the native library"], [] },
    };

    [Theory]
    [MemberData(nameof(Packages))]
    public void ANoticeHoldsThePackagesOwnTextsOrTheTextOfItsLicence(
        string id, string licence, string[] files, string[] holds, string[] lacks)
    {
        var (name, text) = PackageNotice.Compose(workspace, Package(id, licence, files));
        // The expected parts contain \n, so the text is brought to that form to match on Windows
        // too.
        text = text.ReplaceLineEndings("\n");
        // The name keeps the capitals of the nuspec's id, although the folder is in lower case.
        Assert.Equal(id, name);
        Assert.All(holds, part => Assert.Contains(part, text));
        Assert.All(lacks, part => Assert.DoesNotContain(part, text));
    }

    /// <summary>
    /// The first licence names a choice for which there is no shared text, and the second gives
    /// only an address.
    /// </summary>
    [Theory]
    [InlineData("<license type=\"expression\">MIT OR GPL-2.0-only</license>", "has none for MIT OR GPL-2.0-only")]
    [InlineData("<licenseUrl>https://example.invalid/terms</licenseUrl>", "names no licence")]
    public void APackageWithoutALicenceTextThatCanBeFoundStopsThePublish(string licence, string fault)
    {
        // The NOTICE file is there to show that a notice does not pass for a licence text.
        var folder = Package("No.Text", licence, ["NOTICE=Only a notice"]);
        var error = Assert.Throws<BakeException>(() => PackageNotice.Compose(workspace, folder));
        Assert.Contains(fault, error.Message);
        // The message starts with the package's id, so that a stopped publish shows which package
        // is at fault.
        Assert.StartsWith("No.Text ", error.Message);
    }

    [Fact]
    public void EachPackageGetsAFileOfItsOwn()
    {
        // This folder doesn't exist yet, so WriteAll has to create it.
        string output = Path.Combine(workspace.Root, "published", "Licences");
        string[] folders = [Package("First", "<license>MIT</license>", []), Package("Second", "<license>MIT</license>", [])];
        PackageNotice.WriteAll(workspace, folders, output);
        Assert.Equal(["First.txt", "Second.txt"], Directory.GetFiles(output).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Lays the package out as NuGet's package cache does: id in lower case, then version, with the
    /// nuspec inside. The licence is put in as a whole XML element, so a case can also pass a
    /// licenseUrl. The version is fixed, so two calls with one id write to the same folder.
    /// </summary>
    string Package(string id, string licence, string[] files)
    {
        string folder = Path.Combine(workspace.Root, "packages", id.ToLowerInvariant(), "1.2.3");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, id.ToLowerInvariant() + ".nuspec"), $"""
            <?xml version="1.0" encoding="utf-8"?>
            <package xmlns="http://schemas.microsoft.com/packaging/2013/05/nuspec.xsd">
              <metadata>
                <id>{id}</id>
                <version>1.2.3</version>
                <authors>Holder</authors>
                {licence}
                <copyright>Copyright (c) Holder</copyright>
              </metadata>
            </package>
            """);
        // Splits at the first equals sign only, so the text may hold more of them.
        foreach (var (path, text) in files.Select(file => file.Split('=', 2)).Select(pair => (pair[0], pair[1])))
        {
            // Makes the docs folder for a path such as docs/TERMS; for a plain name it is the
            // package's folder, which already exists.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, path))!);
            File.WriteAllText(Path.Combine(folder, path), text);
        }
        return folder;
    }
}
