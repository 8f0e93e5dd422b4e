/*
 * Opens real assemblies with both AssemblyFile and System.Reflection.Metadata and demands equal
 * answers, then gives AssemblyFile damaged files, which it must refuse. ReferencesOf computes the
 * expected side: it filters the member references by their parent and returns their metadata
 * tokens, the form in which AssemblyFile reports its own.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Quillory.Tests;

/// <summary>What the warm-up reads of an assembly's file, against the framework's reader of the whole format.</summary>
public class AssemblyFileTests
{
    public static TheoryData<string> Assemblies => new(
        typeof(CodeWarmUp).Assembly.Location, // the game's, with its generic instantiations and its calls into the drawing library
        typeof(Node).Assembly.Location,
        typeof(object).Assembly.Location, // compiled ahead, with more rows than short indexes reach
        typeof(Enumerable).Assembly.Location,
        typeof(SkiaSharp.SKCanvas).Assembly.Location,
        typeof(AssemblyFileTests).Assembly.Location);

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void ReadsWhatTheFrameworksReaderReads(string path)
    {
        using var expected = new PEReader(File.OpenRead(path));
        var metadata = expected.GetMetadataReader();
        using var file = AssemblyFile.Open(path);

        // Code compiled ahead is announced by a managed native header in the CLR header; an
        // assembly of plain IL has a size of 0 there.
        Assert.Equal(expected.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0, file.IsCompiledAhead);
        // A member of a constructed type such as List<int> has a type specification as its parent,
        // not a type reference.
        Assert.Equal(ReferencesOf(metadata, parent => parent.Kind == HandleKind.TypeSpecification), file.ReferencesOnInstantiatedTypes());
        Assert.Equal(ReferencesOf(metadata, parent => parent.Kind == HandleKind.TypeReference && IsOf(metadata, (TypeReferenceHandle)parent, "SkiaSharp")),
            file.ReferencesInto("SkiaSharp"));
    }

    [Fact]
    public void TellsTheAssembliesCompiledAheadFromTheOthers() =>
        Assert.Equal([true, false], new[] { typeof(object), typeof(AssemblyFileTests) }.Select(type => AssemblyFile.Open(type.Assembly.Location).IsCompiledAhead));

    [Theory]
    [InlineData(0)] // empty
    [InlineData(200)] // its headers cut short
    [InlineData(-1)] // not an assembly at all
    public void AFileThatIsNoAssemblyIsBadlyFormed(int keptBytes)
    {
        var path = Path.GetTempFileName();
        try
        {
            var bytes = keptBytes < 0 ? "not an assembly"u8.ToArray() : File.ReadAllBytes(typeof(AssemblyFileTests).Assembly.Location)[..keptBytes];
            File.WriteAllBytes(path, bytes);

            // Disposing inside the lambda releases the file should Open succeed, so that the
            // delete below is not hindered.
            Assert.Throws<BadImageFormatException>(() => AssemblyFile.Open(path).Dispose());
        }
        finally
        {
            File.Delete(path);
        }
    }

    static HashSet<int> ReferencesOf(MetadataReader metadata, Func<EntityHandle, bool> isWanted) =>
        [.. metadata.MemberReferences.Where(handle => isWanted(metadata.GetMemberReference(handle).Parent)).Select(handle => MetadataTokens.GetToken(handle))];

    /// <summary>
    /// The scope of a nested type is the reference to its enclosing type, so the search climbs
    /// outwards until it meets an assembly. A scope of another kind counts as no match.
    /// </summary>
    static bool IsOf(MetadataReader metadata, TypeReferenceHandle type, string assembly)
    {
        var scope = metadata.GetTypeReference(type).ResolutionScope;
        return scope.Kind == HandleKind.AssemblyReference
            ? metadata.StringComparer.Equals(metadata.GetAssemblyReference((AssemblyReferenceHandle)scope).Name, assembly)
            : scope.Kind == HandleKind.TypeReference && IsOf(metadata, (TypeReferenceHandle)scope, assembly);
    }
}
