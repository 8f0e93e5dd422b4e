/*
 * Finds its way through an assembly's file by offsets, reading only the pieces it needs. Open runs
 * ReadHeaders, which locates the CLI header through the section table, and ReadTables, which works
 * out where each metadata table starts and how wide its rows are. The two queries rely on that
 * layout: they read single columns with ReadColumn and filter member references in References. The
 * file stays open for those reads until Dispose, and malformed structures are reported as
 * BadImageFormatException.
 */
using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quillory;

/// <summary>
/// The little that the warm-up reads of an assembly's file, straight from its headers and its tables of metadata: whether
/// its code was compiled ahead, and which of its member references name a generic type given its arguments or a type of
/// another assembly. A reader of the whole format is a library of its own, whose megabyte of pages the process would keep
/// for what it only needs as it starts.
/// </summary>
sealed class AssemblyFile : IDisposable
{
    const int HeadersBytes = 4096, PeHeaderAt = 0x3C, CoffBytes = 20, SectionBytes = 40, DirectoryBytes = 8;
    /// <summary>
    /// The directories start 16 bytes later in a PE32+ file, whose optional header has wider
    /// fields.
    /// </summary>
    const int CliDirectory = 14, Pe32DirectoriesAt = 96, Pe32PlusDirectoriesAt = 112;
    const ushort Pe32Plus = 0x20B;
    const int CliHeaderBytes = 72, MetadataAt = 8, AheadCodeAt = 64;
    const uint PeSignature = 0x4550, MetadataSignature = 0x424A5342;
    const int RootBytes = 1024, TablesHeaderBytes = 24, ExtraData = 0x40, TableKinds = 64;
    const int ChunkRows = 4096, NameBytes = 256;

    // The tables, by their numbers in the format.
    const int Module = 0x00, TypeRef = 0x01, TypeDef = 0x02, Field = 0x04, MethodDef = 0x06, Param = 0x08,
        InterfaceImpl = 0x09, MemberRef = 0x0A, DeclSecurity = 0x0E, StandAloneSig = 0x11, Event = 0x14,
        Property = 0x17, ModuleRef = 0x1A, TypeSpec = 0x1B, Assembly = 0x20, AssemblyRef = 0x23, File = 0x26,
        ExportedType = 0x27, ManifestResource = 0x28, GenericParam = 0x2A, MethodSpec = 0x2B, GenericParamConstraint = 0x2C;

    // What a reference's parent or a type reference's scope is, as their coded indexes tag it.
    const int ParentIsTypeRef = 1, ParentIsTypeSpec = 4, ParentTagBits = 3;
    const int ScopeIsAssemblyRef = 2, ScopeIsTypeRef = 3, ScopeTagBits = 2;

    readonly SafeFileHandle file;
    /// <summary>
    /// The start of the file, where the PE header and the section table are looked for; anything of
    /// them beyond these bytes is not seen.
    /// </summary>
    readonly byte[] headers = new byte[HeadersBytes];
    readonly int[] rows = new int[TableKinds];
    readonly long[] tableAt = new long[TableKinds];
    readonly int[] rowBytes = new int[TableKinds];
    /// <summary>
    /// Set while the file is opened. The three heap widths, 2 or 4 bytes, must be known before
    /// RowBytes is asked.
    /// </summary>
    int sections, sectionsAt, stringBytes, guidBytes, blobBytes;
    long stringsAt;

    AssemblyFile(string path)
    {
        // Spelled out in full because the constant File hides the class of that name.
        file = System.IO.File.OpenHandle(path);
        Read(0, headers, allowShort: true);
    }

    /// <summary>Whether the file holds code compiled ahead beside its instructions.</summary>
    public bool IsCompiledAhead { get; private set; }

    /// <summary>The file's headers; it is no assembly where they are not those of one.</summary>
    /// <exception cref="BadImageFormatException">It is no assembly, or a damaged one.</exception>
    public static AssemblyFile Open(string path)
    {
        var assembly = new AssemblyFile(path);
        try
        {
            assembly.ReadHeaders();
            return assembly;
        }
        catch
        {
            // The caller never receives the object when reading fails, so the handle has to be
            // closed here.
            assembly.Dispose();
            throw;
        }
    }

    public void Dispose() => file.Dispose();

    /// <summary>The tokens of the member references whose parent is a type given its type arguments.</summary>
    public HashSet<int> ReferencesOnInstantiatedTypes() => References((tag, _) => tag == ParentIsTypeSpec);

    /// <summary>The tokens of the member references whose parent is a type of the assembly named, or nested in one.</summary>
    public HashSet<int> ReferencesInto(string assemblyName)
    {
        var scopes = ReadColumn(TypeRef, 0, Coded(ScopeTagBits, Module, ModuleRef, AssemblyRef, TypeRef));
        // The name follows 12 bytes of version and flags and the index of the public key.
        var names = ReadColumn(AssemblyRef, 12 + blobBytes, stringBytes);
        // A nested type's scope is the type around it, so this climbs outward until it meets an
        // assembly. The depth limit ends a damaged chain that loops.
        bool IsOf(int typeRef, int depth)
        {
            var scope = scopes[typeRef - 1];
            // The low bits tell the table and the rest the row, counted from 1: 14 is tag 2 and
            // row 3, the third assembly reference.
            var (tag, row) = (scope & ((1 << ScopeTagBits) - 1), scope >> ScopeTagBits);
            return tag == ScopeIsAssemblyRef && row >= 1 && row <= names.Length ? NameAt(names[row - 1]) == assemblyName
                : tag == ScopeIsTypeRef && row >= 1 && row <= scopes.Length && depth < scopes.Length && IsOf(row, depth + 1);
        }

        return References((tag, row) => tag == ParentIsTypeRef && row >= 1 && row <= scopes.Length && IsOf(row, 0));
    }

    HashSet<int> References(Func<int, int, bool> isWanted)
    {
        HashSet<int> tokens = [];
        var parents = ReadColumn(MemberRef, 0, Coded(ParentTagBits, TypeDef, TypeRef, ModuleRef, MethodDef, TypeSpec));
        for (var i = 0; i < parents.Length; i++)
        {
            // A parent of 12 splits into tag 4 and row 1, the first type specification. The token
            // has the table's number in its top byte, so the first member reference is 0x0A000001.
            if (isWanted(parents[i] & ((1 << ParentTagBits) - 1), parents[i] >> ParentTagBits))
                tokens.Add(MemberRef << 24 | (i + 1));
        }

        return tokens;
    }

    void ReadHeaders()
    {
        var pe = Int(headers, PeHeaderAt);
        // The signature and the COFF header after it must lie wholly within the bytes read.
        if (pe < 0 || pe + CoffBytes + 4 > headers.Length || (uint)Int(headers, pe) != PeSignature)
            throw new BadImageFormatException("no PE header");
        var optionalAt = pe + 4 + CoffBytes;
        sections = Short(headers, pe + 6);
        // The section table follows the optional header, whose size the COFF header states.
        sectionsAt = optionalAt + Short(headers, pe + 20);
        var directoriesAt = optionalAt + (Short(headers, optionalAt) == Pe32Plus ? Pe32PlusDirectoriesAt : Pe32DirectoriesAt);
        var cli = new byte[CliHeaderBytes];
        Read(FileOffset(Int(headers, directoriesAt + CliDirectory * DirectoryBytes)), cli);
        // A directory entry is an address and then a size; a size above zero means there is
        // precompiled code.
        IsCompiledAhead = Int(cli, AheadCodeAt + 4) > 0;
        ReadTables(FileOffset(Int(cli, MetadataAt)));
    }

    void ReadTables(long metadataAt)
    {
        var root = new byte[RootBytes];
        Read(metadataAt, root, allowShort: true);
        if ((uint)Int(root, 0) != MetadataSignature)
            throw new BadImageFormatException("no metadata");
        // The version text has a variable length, stated at 12. With a length of 12, the stream
        // count is at 30 and the first stream header at 32.
        var at = 16 + Int(root, 12) + 2;
        var streams = Short(root, at);
        long tablesAt = -1;
        for (at += 2; streams-- > 0;)
        {
            var (offset, end) = (Int(root, at), Array.IndexOf(root, (byte)0, at + 8));
            if (end < 0)
                throw new BadImageFormatException("a stream's name runs on");
            var name = Encoding.ASCII.GetString(root, at + 8, end - at - 8);
            if (name is "#~" or "#-")
                tablesAt = metadataAt + offset;
            else if (name == "#Strings")
                stringsAt = metadataAt + offset;
            // Steps past the terminating zero to the next multiple of 4: a name that ends at 42 or
            // 43 leads to 44, one that ends at 44 leads to 48.
            at = (end + 4) & ~3;
        }

        if (tablesAt < 0)
            throw new BadImageFormatException("no tables");
        var header = new byte[TablesHeaderBytes + TableKinds * 4];
        Read(tablesAt, header, allowShort: true);
        var heaps = header[6];
        (stringBytes, guidBytes, blobBytes) = ((heaps & 1) != 0 ? 4 : 2, (heaps & 2) != 0 ? 4 : 2, (heaps & 4) != 0 ? 4 : 2);
        var present = BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(8));
        var next = TablesHeaderBytes;
        // Counts are stored only for the tables present, one after another. If just tables 0, 1
        // and 2 are, their counts sit at 24, 28 and 32, and next ends at 36.
        for (var table = 0; table < TableKinds; table++)
        {
            if ((present & (1UL << table)) != 0)
                (rows[table], next) = (Int(header, next), next + 4);
        }

        var position = tablesAt + next + ((heaps & ExtraData) != 0 ? 4 : 0);
        // A separate pass, because a row's width depends on the row counts of other tables, later
        // ones included. It stops at the last table that is read, as nothing needs the position of
        // those behind it.
        for (var table = 0; table <= AssemblyRef; table++)
        {
            (rowBytes[table], tableAt[table]) = (RowBytes(table), position);
            position += (long)rows[table] * rowBytes[table];
        }
    }

    /// <summary>The value of one column in each of the table's rows.</summary>
    int[] ReadColumn(int table, int columnAt, int columnBytes)
    {
        var values = new int[rows[table]];
        // One buffer serves all the chunks, which bounds the memory for large tables: 10,000 rows
        // are read as 4096, 4096 and 1808.
        var chunk = new byte[Math.Min(rows[table], ChunkRows) * rowBytes[table]];
        for (var first = 0; first < values.Length; first += ChunkRows)
        {
            var count = Math.Min(ChunkRows, values.Length - first);
            Read(tableAt[table] + (long)first * rowBytes[table], chunk.AsSpan(0, count * rowBytes[table]));
            for (var i = 0; i < count; i++)
            {
                var at = i * rowBytes[table] + columnAt;
                // A column is either 2 or 4 bytes wide, as Index, Coded and the heap widths give
                // no other size.
                values[first + i] = columnBytes == 2 ? Short(chunk, at) : Int(chunk, at);
            }
        }

        return values;
    }

    /// <summary>
    /// Takes the text up to its terminating zero, or all that was read if there is none within
    /// NameBytes.
    /// </summary>
    string NameAt(int offset)
    {
        var bytes = new byte[NameBytes];
        var read = Read(stringsAt + offset, bytes, allowShort: true);
        var end = Array.IndexOf(bytes, (byte)0, 0, read);
        return Encoding.UTF8.GetString(bytes, 0, end < 0 ? read : end);
    }

    // The tables' columns as the format lays them out, up to the references to other assemblies.
    int RowBytes(int table) => table switch
    {
        0x00 => 2 + stringBytes + 3 * guidBytes,
        0x01 => Coded(ScopeTagBits, Module, ModuleRef, AssemblyRef, TypeRef) + 2 * stringBytes,
        0x02 => 4 + 2 * stringBytes + TypeDefOrRef + Index(Field) + Index(MethodDef),
        0x03 => Index(Field),
        0x04 => 2 + stringBytes + blobBytes,
        0x05 => Index(MethodDef),
        0x06 => 8 + stringBytes + blobBytes + Index(Param),
        0x07 => Index(Param),
        0x08 => 4 + stringBytes,
        0x09 => Index(TypeDef) + TypeDefOrRef,
        0x0A => Coded(ParentTagBits, TypeDef, TypeRef, ModuleRef, MethodDef, TypeSpec) + stringBytes + blobBytes,
        0x0B => 2 + Coded(2, Field, Param, Property) + blobBytes,
        0x0C => Coded(5, MethodDef, Field, TypeRef, TypeDef, Param, InterfaceImpl, MemberRef, Module, DeclSecurity,
            Property, Event, StandAloneSig, ModuleRef, TypeSpec, Assembly, AssemblyRef, File, ExportedType,
            ManifestResource, GenericParam, GenericParamConstraint, MethodSpec) + Coded(3, MethodDef, MemberRef) + blobBytes,
        0x0D => Coded(1, Field, Param) + blobBytes,
        0x0E => 2 + Coded(2, TypeDef, MethodDef, Assembly) + blobBytes,
        0x0F => 6 + Index(TypeDef),
        0x10 => 4 + Index(Field),
        0x11 => blobBytes,
        0x12 => Index(TypeDef) + Index(Event),
        0x13 => Index(Event),
        0x14 => 2 + stringBytes + TypeDefOrRef,
        0x15 => Index(TypeDef) + Index(Property),
        0x16 => Index(Property),
        0x17 => 2 + stringBytes + blobBytes,
        0x18 => 2 + Index(MethodDef) + Coded(1, Event, Property),
        0x19 => Index(TypeDef) + 2 * Coded(1, MethodDef, MemberRef),
        0x1A => stringBytes,
        0x1B => blobBytes,
        0x1C => 2 + Coded(1, Field, MethodDef) + stringBytes + Index(ModuleRef),
        0x1D => 4 + Index(Field),
        0x1E => 8,
        0x1F => 4,
        0x20 => 16 + blobBytes + 2 * stringBytes,
        0x21 => 4,
        0x22 => 12,
        _ => 12 + 2 * blobBytes + 2 * stringBytes,
    };

    int TypeDefOrRef => Coded(2, TypeDef, TypeRef, TypeSpec);

    /// <summary>
    /// Two bytes suffice up to 65,535 rows; from 65,536 on, an index takes four.
    /// </summary>
    int Index(int table) => rows[table] < 1 << 16 ? 2 : 4;

    /// <summary>
    /// The largest of the possible tables sets the width, and the tag uses up some of the 16 bits.
    /// With 3 tag bits, 8191 rows still fit two bytes and 8192 need four.
    /// </summary>
    int Coded(int tagBits, params ReadOnlySpan<int> tables)
    {
        var most = 0;
        foreach (var table in tables)
            most = Math.Max(most, rows[table]);
        return most < 1 << (16 - tagBits) ? 2 : 4;
    }

    /// <summary>
    /// Turns an address in the loaded image into a position in the file. For a section loaded at
    /// 0x2000 and stored at 0x200, address 0x2008 gives 0x208.
    /// </summary>
    long FileOffset(int rva)
    {
        for (var i = 0; i < sections; i++)
        {
            var at = sectionsAt + i * SectionBytes;
            if (at + SectionBytes > headers.Length)
                break;
            // A section's size in memory and in the file may differ, so the larger one bounds the
            // search.
            var (size, address, raw) = (Math.Max(Int(headers, at + 8), Int(headers, at + 16)), Int(headers, at + 12), Int(headers, at + 20));
            if (rva >= address && rva < address + size)
                return (long)rva - address + raw;
        }

        throw new BadImageFormatException("an address outside the file's sections");
    }

    /// <summary>
    /// Returns the number of bytes read. A negative offset counts as reading none, so it fails
    /// unless a short read is allowed.
    /// </summary>
    int Read(long offset, Span<byte> into, bool allowShort = false)
    {
        var read = offset < 0 ? 0 : RandomAccess.Read(file, into, offset);
        if (read < into.Length && !allowShort)
            throw new BadImageFormatException("the file ends early");
        return read;
    }

    /// <summary>
    /// The bounds check turns a damaged offset into the exception that Open documents, instead of
    /// an index error.
    /// </summary>
    static int Int(byte[] bytes, int at) =>
        at >= 0 && at + 4 <= bytes.Length ? BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at)) : throw new BadImageFormatException();

    /// <summary>
    /// Unsigned, so the result is 0 to 65,535 and an index above 32,767 does not turn negative.
    /// </summary>
    static int Short(byte[] bytes, int at) =>
        at >= 0 && at + 2 <= bytes.Length ? BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at)) : throw new BadImageFormatException();
}
