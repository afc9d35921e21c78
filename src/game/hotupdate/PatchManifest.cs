using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Zenthra.HotUpdate;

/// <summary>
/// The list of bundle files of one resource version. The file is little-endian: the version, the count, then per element
/// its name, MD5, size, version and tag; texts are UTF-8 behind a 7-bit encoded byte count.
/// </summary>
public sealed class PatchManifest
{
    private bool _isParse;

    public int Version { get; private set; }

    /// <summary>The elements by name, in the order the file lists them.</summary>
    public Dictionary<string, PatchElement> Elements { get; } = new(StringComparer.Ordinal);

    public void Parse(byte[] bytes)
    {
        using MemoryStream stream = new(bytes, writable: false);
        using BinaryReader reader = new(stream, Encoding.UTF8);
        ParseReader(reader);
    }

    public void ParseFile(string path)
    {
        using FileStream stream = new(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using BinaryReader reader = new(stream, Encoding.UTF8);
        ParseReader(reader);
    }

    private void ParseReader(BinaryReader? reader)
    {
        if (reader == null)
            throw new InvalidDataException("Fatal error : Param is null.");
        if (_isParse)
            Elements.Clear();
        _isParse = true;
        Version = reader.ReadInt32();
        int count = reader.ReadInt32();
        if (count < 0)
            throw new InvalidDataException("Fatal error : element count " + count);
        for (int i = 0; i < count; i++)
        {
            PatchElement element = PatchElement.Deserialize(reader);
            if (!Elements.TryAdd(element.Name, element))
                throw new InvalidDataException(
                    "Fatal error : has same pack file : " + element.Name
                );
        }
    }

    /// <summary>The whole file for a version and its elements; the content build and the tests write manifests with it.</summary>
    public static byte[] Write(int version, IEnumerable<PatchElement> elements)
    {
        using MemoryStream stream = new();
        using (BinaryWriter writer = new(stream, Encoding.UTF8, leaveOpen: true))
        {
            List<PatchElement> list = new(elements);
            writer.Write(version);
            writer.Write(list.Count);
            foreach (PatchElement element in list)
                element.Serialize(writer);
        }
        return stream.ToArray();
    }
}
