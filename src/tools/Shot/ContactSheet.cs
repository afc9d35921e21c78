/*
 * Collects labelled pictures through Add and paints them all when Draw is called. Draw sizes the
 * grid from the number of cells, then fills it row by row in the order of adding. Each picture
 * goes centred over a checkerboard, with its label, shortened by Fit, beneath it.
 */
using System;
using System.Collections.Generic;
using SkiaSharp;
using Zenthra.Engine.UI;

namespace Zenthra.Tools.Shot;

/// <summary>Lays pictures out in a grid of labelled cells, each scaled to fit its cell.</summary>
public sealed class ContactSheet
{
    const int Gap = 24;
    const int LabelHeight = 44;
    readonly List<(string Label, SKImage Image)> cells = [];

    public int CellSize { get; init; } = 360;

    public int Columns { get; init; } = 4;

    public int Count => cells.Count;

    /// <summary>Adds a picture; the sheet takes it over.</summary>
    public void Add(string label, SKImage image) => cells.Add((label, image));

    public SKImage Draw()
    {
        // A sheet with few pictures shrinks to as many columns as it has; the outer Max keeps an
        // empty sheet at one, so the division below cannot be by zero.
        int columns = Math.Max(1, Math.Min(Columns, cells.Count));
        // Rounds up: 10 cells in 4 columns give (10 + 3) / 4 = 3 rows.
        int rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        int width = Gap + columns * (CellSize + Gap);
        int height = Gap + rows * (CellSize + LabelHeight + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x3a, 0x2d, 0x26));
        using var checker = Checker();
        using var font = new SKFont(UIFonts.Primary(false), 30);
        using var text = new SKPaint { Color = new SKColor(0xf7, 0xed, 0xd3), IsAntialias = true };
        for (int i = 0; i < cells.Count; i++)
        {
            var (label, image) = cells[i];
            // With 360-pixel cells in 4 columns, cell 5 is column 1, row 1: left 24 + 384 = 408,
            // top 24 + 428 = 452.
            float left = Gap + i % columns * (CellSize + Gap);
            float top = Gap + i / columns * (CellSize + LabelHeight + Gap);
            // Capped at 1, so small pictures are not enlarged; a 720x360 one in a 360 cell is
            // halved to 360x180.
            float scale = Math.Min(
                1f,
                Math.Min(CellSize / (float)image.Width, CellSize / (float)image.Height)
            );
            float w = image.Width * scale,
                h = image.Height * scale;
            var target = SKRect.Create(left + (CellSize - w) / 2, top + (CellSize - h) / 2, w, h);
            canvas.DrawRect(target, checker);
            canvas.DrawImage(
                image,
                target,
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)
            );
            canvas.DrawText(
                Fit(label, font),
                left,
                top + CellSize + LabelHeight - 12,
                SKTextAlign.Left,
                font,
                text
            );
        }
        return surface.Snapshot();
    }

    string Fit(string label, SKFont font)
    {
        string shown = label;
        // Measured without the ellipsis; a shortened label then gives up one more character for
        // it.
        while (shown.Length > 1 && font.MeasureText(shown) > CellSize)
            shown = shown[..^1];
        return shown == label ? label : shown[..^1] + "…";
    }

    // A quiet checkerboard shows where a picture is transparent.
    static SKPaint Checker()
    {
        // Two dark squares on the tile's diagonal become a checkerboard once the tile repeats.
        using var tile = new SKBitmap(16, 16);
        using (var c = new SKCanvas(tile))
        {
            c.Clear(new SKColor(0x8f, 0x86, 0x7a));
            using var dark = new SKPaint { Color = new SKColor(0x7a, 0x70, 0x64) };
            c.DrawRect(0, 0, 8, 8, dark);
            c.DrawRect(8, 8, 8, 8, dark);
        }
        return new SKPaint
        {
            Shader = SKShader.CreateBitmap(tile, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat),
        };
    }
}
