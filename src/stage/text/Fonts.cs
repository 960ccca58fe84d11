/*
 * Hands out one shared Font per weight, loading it on demand. The first request unpacks the whole
 * bundle into a dictionary of file names and bytes; each weight is then parsed from its entry and
 * stored in an array. The bundle is itself a .NET assembly, so ReadBundle walks its metadata to
 * find the packed resource and Unpack splits that into files.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Stage.Text;

/// <summary>
/// The interface font in its weights, Latin and Cyrillic. Its TrueType files come packed in a resource bundle
/// inside this assembly; each weight is read on first use and kept.
/// </summary>
public static class Fonts
{
    private const string BundleName = "Stage.Text.InterfaceFont";
    private const string PackedResource = "!AvaloniaResources";

    private static readonly Lock Gate = new();
    /// <summary>
    /// Indexed by the weight's numeric value, so the enum must keep running from 0 without gaps.
    /// </summary>
    private static readonly Font?[] Loaded = new Font?[Enum.GetValues<FontWeight>().Length];
    /// <summary>
    /// Filled under the gate; if reading throws it stays null and the next call tries again.
    /// </summary>
    private static Dictionary<string, byte[]>? _files;

    public static Font Regular => Get(FontWeight.Regular);

    public static Font Bold => Get(FontWeight.Bold);

    public static Font Get(FontWeight weight)
    {
        if (Loaded[(int)weight] is { } done)
            return done;
        lock (Gate)
        {
            _files ??= ReadBundle();
            var name = $"Inter-{weight}.ttf";
            if (!_files.TryGetValue(name, out var data))
                throw new InvalidDataException($"The interface font has no file {name}.");
            // Another thread may have loaded this weight while this one waited for the gate, so
            // the slot is checked again and both get the same Font.
            return Loaded[(int)weight] ??= Font.Load(data, $"Inter {weight}");
        }
    }

    /// <summary>The file names in the bundle and their bytes.</summary>
    private static Dictionary<string, byte[]> ReadBundle()
    {
#pragma warning disable MA0045 // The bundle is a resource stream in memory: disposing it waits on nothing.
        using var bundle = typeof(Fonts).Assembly.GetManifestResourceStream(BundleName)
            ?? throw new InvalidDataException("The interface font is missing from the engine.");
#pragma warning restore MA0045
        using var pe = new PEReader(bundle);
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            // A nil implementation means the resource's bytes lie in this very assembly rather
            // than in another file.
            if (metadata.GetString(resource.Name) != PackedResource || !resource.Implementation.IsNil)
                continue;
            var directory = pe.PEHeaders.CorHeader!.ResourcesDirectory;
            // Resource offsets count from the start of the resources directory, and a four-byte
            // length precedes the bytes.
            var block = pe.GetSectionData(directory.RelativeVirtualAddress);
            var reader = block.GetReader((int)resource.Offset, block.Length - (int)resource.Offset);
            var length = reader.ReadInt32();
            return Unpack(reader.ReadBytes(length));
        }
        throw new InvalidDataException("The interface font bundle holds no packed files.");
    }

    // The packed index: its length, a version, a count, then (path, offset, size) per file, offsets counted from
    // the end of the index.
    internal static Dictionary<string, byte[]> Unpack(byte[] packed)
    {
        using var reader = new BinaryReader(new MemoryStream(packed));
        var indexLength = reader.ReadInt32();
        _ = reader.ReadInt32();
        var count = reader.ReadInt32();
        // The index length leaves out its own four bytes: with an index of 100, a file at offset
        // 20 starts at byte 124. Using long keeps the bounds check below from overflowing.
        var dataStart = 4L + indexLength;
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var path = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            if (offset < 0 || size < 0 || dataStart + offset + size > packed.Length)
                throw new InvalidDataException($"The packed file {path} lies outside its bundle.");
            // Folders are dropped from the key, so of two files with the same name the later one
            // stays.
            files[Path.GetFileName(path)] = packed.AsSpan((int)(dataStart + offset), size).ToArray();
        }
        return files;
    }
}
