using System.IO;

namespace Zenthra.HotUpdate;

/// <summary>One bundle file of a patch manifest: its name, MD5, size, the version it last changed in, and its tag.</summary>
public sealed class PatchElement
{
    public PatchElement(string name, string md5, int version, long fileSize, string tag)
    {
        Name = name;
        MD5 = md5;
        Version = version;
        FileSize = fileSize;
        Tag = tag;
    }

    /// <summary>The file's name, relative to the built-in folder, to the update folder and to the download folder.</summary>
    public string Name { get; }

    /// <summary>The lower-case hexadecimal MD5 of the file.</summary>
    public string MD5 { get; }

    public int Version { get; }

    public long FileSize { get; }

    /// <summary>"buildin" or "ingame".</summary>
    public string Tag { get; }

    /// <summary>Writes the element in the manifest's field order: name, MD5, size, version, tag.</summary>
    public void Serialize(BinaryWriter writer)
    {
        writer.Write(Name);
        writer.Write(MD5);
        writer.Write(FileSize);
        writer.Write(Version);
        writer.Write(Tag);
    }

    public static PatchElement Deserialize(BinaryReader reader)
    {
        string name = reader.ReadString();
        string md5 = reader.ReadString();
        long fileSize = reader.ReadInt64();
        int version = reader.ReadInt32();
        string tag = reader.ReadString();
        return new PatchElement(name, md5, version, fileSize, tag);
    }

    public override string ToString() => Name + " v" + Version + " " + FileSize + " " + MD5;
}
