using System;
using System.IO;
using SkiaSharp;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

/// <summary>A design-sized stage with the game's UI packages, driven by real touches and a stepped clock.</summary>
internal sealed class UIStage
{
    public UIStage()
    {
        UIPackage.ContentFolder = ContentFolder;
        Root = new UIRoot(UIPackage.DesignWidth, UIPackage.DesignHeight);
    }

    public UIRoot Root { get; }

    public static string ContentFolder
    {
        get
        {
            string? dir = AppContext.BaseDirectory;
            while (dir != null && !Directory.Exists(Path.Combine(dir, "content", "ui")))
                dir = Path.GetDirectoryName(dir);
            return Path.Combine(
                dir ?? throw new DirectoryNotFoundException("content/ui"),
                "content",
                "ui"
            );
        }
    }

    /// <summary>Runs frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Root.Update(1f / 60f, 1f / 60f);
    }

    /// <summary>Taps the centre of an object through the root's hit test.</summary>
    public void Tap(UIObject target)
    {
        SKPoint p = Center(target);
        Root.Tap(p.X, p.Y);
        Step();
    }

    public static SKPoint Center(UIObject target) =>
        target.LocalToGlobal(target.Width / 2f, target.Height / 2f);

    /// <summary>Drags a finger from a point by an offset in steps, as a hand would.</summary>
    public void Drag(float x, float y, float dx, float dy, int steps = 10)
    {
        Root.TouchBegin(0, x, y);
        for (int i = 1; i <= steps; i++)
        {
            Root.TouchMove(0, x + dx * i / steps, y + dy * i / steps);
            Step();
        }
        Root.TouchEnd(0, x + dx, y + dy);
    }

    /// <summary>Draws the stage to a PNG for a human to look at.</summary>
    public string Snapshot(string name, float scale = 0.5f)
    {
        int w = (int)(Root.Width * scale);
        int h = (int)(Root.Height * scale);
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Scale(scale);
        Root.DrawStage(surface.Canvas);
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        string path = Path.Combine(Path.GetTempPath(), "zenthra-ui", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }
}
