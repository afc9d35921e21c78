using System;
using System.Collections.Generic;
using System.Text.Json;

namespace Zenthra.Scene.Cache;

/// <summary>Where a file a caller may ask for lies.</summary>
public enum ResPathType
{
    /// <summary>A loose file of the built-in content, loaded by its path there.</summary>
    Resources = 0,

    /// <summary>An asset inside a bundle file.</summary>
    BundleAssets = 1,
}

/// <summary>How the bundle build stored a bundle; recorded only, nothing in the game reads it.</summary>
public enum EEncryptMethod
{
    None = 0,
    Quick = 1,
    Simple = 2,
    X = 3,
    QuickX = 4,
}

/// <summary>One asset held in a bundle.</summary>
public record struct AssetRef(string Name, int BundleId, int DirIdx);

/// <summary>One bundle file, by its name relative to the shipped content and to the downloaded copies.</summary>
public record struct BundleInfo(string Name, int[] Deps, string Hash, EEncryptMethod EncryptMethod);

/// <summary>One file callers may ask for: the name they pass, where it lies, and its path there.</summary>
public record struct ResInfo(string Name, int Type, string Path);

/// <summary>The table that turns a file name into a place: written by the content build, replaced by a hot update.</summary>
public sealed class BundleRelation
{
    public const string AssetPath = "Assets/AssetBundle/BundleRelation";
    public const string AssetName = AssetPath + ".asset";

    public string[] Dirs { get; set; } = [];
    public AssetRef[] AssetRefs { get; set; } = [];
    public BundleInfo[] Bundles { get; set; } = [];
    public ResInfo[] Reses { get; set; } = [];

    /// <summary>The relation file's name: the lower-case hexadecimal MD5 of the relation's asset path, then ".resource".</summary>
    public static string FileName { get; } =
        Convert.ToHexStringLower(
            System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(AssetPath))
        ) + ".resource";

    /// <summary>Reads the relation from its JSON form; none when the text is not one.</summary>
    public static BundleRelation? Parse(byte[] json)
    {
        try
        {
            BundleRelation? read = JsonSerializer.Deserialize<BundleRelation>(json, options);
            if (read == null)
                return null;
            read.Dirs ??= [];
            read.AssetRefs ??= [];
            read.Bundles ??= [];
            read.Reses ??= [];
            for (int i = 0; i < read.Bundles.Length; i++)
                read.Bundles[i] = read.Bundles[i] with
                {
                    Deps = read.Bundles[i].Deps ?? [],
                    Hash = read.Bundles[i].Hash ?? "",
                };
            return read;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The JSON form the content build writes.</summary>
    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, options);

    private static readonly JsonSerializerOptions options = new()
    {
        WriteIndented = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };
}
