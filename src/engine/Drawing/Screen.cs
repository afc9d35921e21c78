using System;
using System.Numerics;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// The fixed design canvas (1500 x 2668 pixels unless the game says otherwise), letterboxed into whatever window
/// size the host draws at. Design pixels have their origin top-left and y down.
/// </summary>
public sealed class Screen
{
    internal Screen(int designWidth, int designHeight)
    {
        DesignWidth = designWidth;
        DesignHeight = designHeight;
        Resize(designWidth, designHeight);
    }

    public int DesignWidth { get; }

    public int DesignHeight { get; }

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>Window pixels per design pixel.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Where the design canvas starts in the window, in window pixels.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Recomputes the letterbox for a window size; the host calls it (drawing does too).</summary>
    public void Resize(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = MathF.Min(WindowWidth / (float)DesignWidth, WindowHeight / (float)DesignHeight);
        Offset = new Vector2(
            (WindowWidth - DesignWidth * Scale) * 0.5f,
            (WindowHeight - DesignHeight * Scale) * 0.5f
        );
    }

    public Vector2 WindowToDesign(Vector2 window) => (window - Offset) / Scale;

    public Vector2 DesignToWindow(Vector2 design) => design * Scale + Offset;

    public Matrix3x2 DesignToWindowMatrix =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Offset);
}
