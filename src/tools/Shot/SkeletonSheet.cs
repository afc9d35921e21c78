using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Objects;

namespace Zenthra.Tools.Shot;

/// <summary>
/// A skeleton's clips as a sheet: each clip posed at its start, a sixth, a third, two thirds and its end, drawn by the
/// engine and cropped to the figure.
/// </summary>
public static class SkeletonSheet
{
    static readonly float[] Samples = [0f, 1f / 6f, 1f / 3f, 2f / 3f, 1f];
    const int FrameWidth = 1500;
    const int FrameHeight = 2668;
    const int Margin = 12;

    static EngineRuntime Engine(string contentOut)
    {
        var engine = new EngineRuntime(new EngineOptions { ContentRoot = contentOut, Seed = 1 });
        engine.MakeCurrent();
        string ui = UiContent.Folder(contentOut);
        if (Directory.Exists(ui))
            foreach (var folder in Directory.GetDirectories(ui))
                engine.Images.AddFolder(Path.GetFileName(folder), folder);
        return engine;
    }

    /// <summary>
    /// Each clip posed at the given shares of its length (the setup pose for a skeleton without clips), each picture
    /// cropped to its own figure: for sheets of many skeletons, where one shared box would not fit them all.
    /// </summary>
    public static List<(string Label, SKImage Image)> Frames(
        string name,
        string contentOut,
        IReadOnlyList<float> samples
    )
    {
        using var engine = Engine(contentOut);
        var data = engine.Skeletons.GetData(name)
            ?? throw new ShotException($"the skeleton {name} cannot be read");
        var clips = new List<string>(data.Clips.Keys);
        clips.Sort(StringComparer.Ordinal);
        var frames = new List<(string, SKImage)>();
        void add(string label, SKBitmap frame)
        {
            using (frame)
                frames.Add((label, Crop(frame, Bounds([(label, frame)]))));
        }
        if (clips.Count == 0)
            add("setup", Pose(engine, name, "", 0));
        foreach (var clip in clips)
        foreach (float share in samples)
        {
            float time = data.Clips[clip].Duration * share;
            add($"{clip} {time:0.00}s", Pose(engine, name, clip, time));
        }
        return frames;
    }

    static SKImage Crop(SKBitmap frame, SKRectI crop)
    {
        using var whole = SKImage.FromBitmap(frame);
        using var surface = SKSurface.Create(
            new SKImageInfo(crop.Width + 2 * Margin, crop.Height + 2 * Margin)
        );
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(
            whole,
            crop,
            SKRect.Create(Margin, Margin, crop.Width, crop.Height),
            new SKSamplingOptions(SKFilterMode.Nearest)
        );
        return surface.Snapshot();
    }

    public static SKImage Draw(string name, string contentOut)
    {
        using var engine = Engine(contentOut);
        var data = engine.Skeletons.GetData(name)
            ?? throw new ShotException($"the skeleton {name} cannot be read");
        var clips = new List<string>(data.Clips.Keys);
        clips.Sort(StringComparer.Ordinal);

        var frames = new List<(string Label, SKBitmap Frame)>();
        if (clips.Count == 0)
            frames.Add(("setup", Pose(engine, name, "", 0)));
        foreach (var clip in clips)
        foreach (float share in Samples)
        {
            float time = data.Clips[clip].Duration * share;
            frames.Add(($"{clip} {time:0.00}s", Pose(engine, name, clip, time)));
        }

        var crop = Bounds(frames);
        var sheet = new ContactSheet
        {
            CellSize = Math.Max(crop.Width, crop.Height) + 2 * Margin,
            Columns = Samples.Length,
        };
        foreach (var (label, frame) in frames)
        {
            using (frame)
                sheet.Add(label, Crop(frame, crop));
        }
        return sheet.Draw();
    }

    // One pose, drawn on the whole design canvas; the figure stands at the world's origin.
    static SKBitmap Pose(EngineRuntime engine, string name, string clip, float time)
    {
        var renderer = engine.Skeletons.Create(name)
            ?? throw new ShotException($"the skeleton {name} cannot be made");
        try
        {
            if (clip.Length > 0)
            {
                renderer.Play(clip, loop: false);
                renderer.State!.Update(time);
                renderer.Pose();
            }
            var frame = new SKBitmap(
                new SKImageInfo(FrameWidth, FrameHeight, SKColorType.Rgba8888, SKAlphaType.Premul)
            );
            using (var canvas = new SKCanvas(frame))
                // Over nothing, so that a fading figure keeps its colours instead of darkening into a backdrop.
                engine.Draw(canvas, FrameWidth, FrameHeight, SKColors.Transparent);
            return frame;
        }
        finally
        {
            GameObject.DestroyImmediate(renderer.GameObject);
        }
    }

    static Span<byte> Bytes(SKBitmap frame) =>
        MemoryMarshal.CreateSpan(
            ref MemoryMarshal.GetReference(frame.GetPixelSpan()),
            frame.ByteCount
        );

    // The smallest box holding every frame's figure.
    static SKRectI Bounds(List<(string, SKBitmap)> frames)
    {
        int left = FrameWidth,
            top = FrameHeight,
            right = 0,
            bottom = 0;
        foreach (var (_, frame) in frames)
        {
            var pixels = Bytes(frame);
            for (int y = 0; y < frame.Height; y++)
            for (int x = 0; x < frame.Width; x++)
            {
                if (pixels[(y * frame.Width + x) * 4 + 3] == 0)
                    continue;
                left = Math.Min(left, x);
                top = Math.Min(top, y);
                right = Math.Max(right, x + 1);
                bottom = Math.Max(bottom, y + 1);
            }
        }
        return right <= left
            ? new SKRectI(0, 0, FrameWidth, FrameHeight)
            : new SKRectI(left, top, right, bottom);
    }
}
