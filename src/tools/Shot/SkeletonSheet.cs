using System;
using System.Collections.Generic;
using System.IO;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Tools.Shot;

/// <summary>A skeleton's clips as a sheet: each clip posed at its start, thirds and end, drawn by the engine.</summary>
public static class SkeletonSheet
{
    const int Samples = 4;
    const int FrameWidth = 750;
    const int FrameHeight = 1334;
    const int Margin = 12;

    public static SKImage Draw(string name, string contentOut)
    {
        using var engine = new EngineRuntime(
            new EngineOptions { ContentRoot = contentOut, Seed = 1 }
        );
        engine.MakeCurrent();
        string ui = UiContent.Folder(contentOut);
        if (Directory.Exists(ui))
            foreach (var folder in Directory.GetDirectories(ui))
                engine.Images.AddFolder(Path.GetFileName(folder), folder);
        var data = engine.Skeletons.GetData(name)
            ?? throw new ShotException($"the skeleton {name} cannot be read");
        var clips = new List<string>(data.Clips.Keys);
        clips.Sort(StringComparer.Ordinal);
        if (clips.Count == 0)
            clips.Add("");

        var frames = new List<(string Label, SKBitmap Frame)>();
        foreach (var clip in clips)
        {
            float length = clip.Length == 0 ? 0 : data.Clips[clip].Duration;
            for (int i = 0; i < (clip.Length == 0 ? 1 : Samples); i++)
            {
                float time = length * i / (Samples - 1);
                frames.Add(
                    (
                        clip.Length == 0 ? "setup" : $"{clip} {time:0.00}s",
                        Pose(engine, name, clip, time)
                    )
                );
            }
        }
        var crop = Bounds(frames);
        var sheet = new ContactSheet
        {
            CellSize = Math.Max(crop.Width, crop.Height) + 2 * Margin,
            Columns = Samples,
        };
        foreach (var (label, frame) in frames)
        {
            using (frame)
            using (var cropped = new SKBitmap(crop.Width + 2 * Margin, crop.Height + 2 * Margin))
            {
                using (var canvas = new SKCanvas(cropped))
                {
                    canvas.Clear(SKColors.Transparent);
                    using var image = SKImage.FromBitmap(frame);
                    canvas.DrawImage(
                        image,
                        crop,
                        SKRect.Create(Margin, Margin, crop.Width, crop.Height),
                        new SKSamplingOptions(SKFilterMode.Nearest)
                    );
                }
                sheet.Add(label, SKImage.FromBitmap(cropped));
            }
        }
        return sheet.Draw();
    }

    // One pose, drawn full-canvas on transparent black; the figure stands at the world's origin.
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
            using var canvas = new SKCanvas(frame);
            engine.Draw(canvas, FrameWidth, FrameHeight);
            return frame;
        }
        finally
        {
            GameObject.DestroyImmediate(renderer.GameObject);
        }
    }

    // The smallest box holding every frame's figure (anything not the black the engine clears to).
    static SKRectI Bounds(List<(string, SKBitmap)> frames)
    {
        int left = FrameWidth,
            top = FrameHeight,
            right = 0,
            bottom = 0;
        foreach (var (_, frame) in frames)
            for (int y = 0; y < frame.Height; y++)
            for (int x = 0; x < frame.Width; x++)
            {
                var c = frame.GetPixel(x, y);
                if (c.Red + c.Green + c.Blue == 0)
                    continue;
                left = Math.Min(left, x);
                top = Math.Min(top, y);
                right = Math.Max(right, x + 1);
                bottom = Math.Max(bottom, y + 1);
            }
        return right <= left
            ? new SKRectI(0, 0, FrameWidth, FrameHeight)
            : new SKRectI(left, top, right, bottom);
    }
}
