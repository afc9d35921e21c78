using System;
using System.Collections.Generic;
using System.IO;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Audio;
using Zenthra.Engine.Drawing;

namespace Zenthra.Scene.Cache;

/// <summary>
/// How the bytes of an asset become an object of the type a loader asks for. The type alone decides: text assets and
/// raw bytes take any file, pictures are the image formats, skeleton data the skeleton files, sounds the wave files.
/// </summary>
public static class AssetDecoders
{
    private static readonly Dictionary<Type, Decoder> decoders = new()
    {
        [typeof(byte[])] = new(null, (_, bytes) => bytes),
        [typeof(TextAsset)] = new(null, (name, bytes) => new TextAsset(name, bytes)),
        [typeof(SKImage)] = new([".png", ".jpg", ".jpeg", ".webp", ".resource"], (_, bytes) =>
            ImageStore.DecodeImage(bytes)
        ),
        [typeof(SkeletonDataAsset)] = new([".json", ".skel", ".bytes", ".asset"], (name, bytes) =>
            new SkeletonDataAsset(SkeletonDataAsset.keyOf(name), bytes)
        ),
        [typeof(SoundClip)] = new([".wav"], decodeSound),
        [typeof(BundleRelation)] = new([".resource", ".json", ".asset"], (_, bytes) =>
            BundleRelation.Parse(bytes)
        ),
    };

    /// <summary>Teaches the loaders another type (extensions with their dot; none accepts every file).</summary>
    public static void Register<T>(string[]? extensions, Func<string, byte[], T?> decode)
        where T : class =>
        decoders[typeof(T)] = new(extensions, (name, bytes) => decode(name, bytes));

    /// <summary>Whether a file of this name can be a T at all (used when a bundle is searched by type).</summary>
    public static bool Accepts<T>(string name)
    {
        if (!decoders.TryGetValue(typeof(T), out Decoder? decoder))
            return false;
        if (decoder.Extensions == null)
            return true;
        foreach (string extension in decoder.Extensions)
        {
            if (name.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    /// <summary>The asset made from the bytes, or none when there are none or they are not a T.</summary>
    public static T? Decode<T>(string name, byte[]? bytes)
        where T : class
    {
        if (bytes == null || !decoders.TryGetValue(typeof(T), out Decoder? decoder))
            return null;
        try
        {
            return decoder.Decode(name, bytes) as T;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or ArgumentException)
        {
            Foundation.LogUtils.Warning("asset " + name + " cannot be read: " + e.Message);
            return null;
        }
    }

    private static object? decodeSound(string name, byte[] bytes)
    {
        int rate = EngineRuntime.IsRunning ? EngineRuntime.Current.Audio.SampleRate : 48000;
        return WavReader.Read(Path.GetFileNameWithoutExtension(name), bytes, rate, out _);
    }

    private sealed record Decoder(string[]? Extensions, Func<string, byte[], object?> Decode);
}

/// <summary>A file's bytes with its text (UTF-8), as tables and texts are loaded.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    private string? _text;

    public string name { get; } = name;

    public byte[] bytes { get; } = bytes;

    public string text => _text ??= System.Text.Encoding.UTF8.GetString(bytes);
}
