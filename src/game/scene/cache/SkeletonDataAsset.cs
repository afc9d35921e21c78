using System;
using Zenthra.Engine.Skeletons;
using Zenthra.Foundation;

namespace Zenthra.Scene.Cache;

/// <summary>
/// A skeleton file as it was loaded: its name, its bytes, the scale its data is made at and the default mix of the
/// animation states made from it. The data itself is made on first request and kept.
/// </summary>
public sealed class SkeletonDataAsset(string name, byte[] bytes)
{
    private SkeletonData? _data;
    private readonly System.Collections.Generic.Dictionary<float, SkeletonData?> _otherScales =
        new();

    /// <summary>The skeleton's name: the key its data and pool bin go by.</summary>
    public string name { get; set; } = name;

    public byte[] bytes { get; } = bytes;

    /// <summary>Units per authored pixel of the data made from this asset.</summary>
    public float scale { get; set; } = 0.01f;

    /// <summary>Seconds of crossfade between clips when a caller asks for none; 0 here.</summary>
    public float defaultMix { get; set; }

    /// <summary>The data, made once at <see cref="scale"/>; none (logged unless quiet) when the file is malformed.</summary>
    public SkeletonData? GetSkeletonData(bool quiet)
    {
        if (_data != null && _data.Scale == scale)
            return _data;
        try
        {
            _data = SkeletonLoader.Parse(name, bytes, scale);
        }
        catch (FormatException e)
        {
            _data = null;
            if (!quiet)
                LogUtils.Error("skeleton " + name + " cannot be read: " + e.Message);
        }
        return _data;
    }

    /// <summary>
    /// The data at a scale of the caller's: the asset's own data at its scale, else made once from the same file
    /// (a skeleton drawn at two sizes, in battle and in a window).
    /// </summary>
    public SkeletonData? dataAt(float unitScale)
    {
        if (unitScale == scale)
            return GetSkeletonData(false);
        if (_otherScales.TryGetValue(unitScale, out SkeletonData? made))
            return made;
        try
        {
            made = SkeletonLoader.Parse(name, bytes, unitScale);
        }
        catch (FormatException e)
        {
            LogUtils.Error("skeleton " + name + " cannot be read: " + e.Message);
        }
        _otherScales[unitScale] = made;
        return made;
    }

    /// <summary>Forgets the data made from the file; the next request makes it again.</summary>
    public void Clear()
    {
        _data = null;
        _otherScales.Clear();
    }

    /// <summary>The skeleton's name from one of its file names: "Hero.json", "Hero.skel.bytes", "Hero_SkeletonData.asset".</summary>
    public static string keyOf(string fileName)
    {
        string name = fileName;
        int slash = name.LastIndexOf('/');
        if (slash >= 0)
            name = name[(slash + 1)..];
        foreach (string suffix in new[] { "_SkeletonData.asset", ".skel.bytes", ".json", ".skel" })
        {
            if (name.EndsWith(suffix, StringComparison.Ordinal))
                return name[..^suffix.Length];
        }
        return name;
    }
}
