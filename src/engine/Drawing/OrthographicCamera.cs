using System;
using System.Numerics;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// An orthographic camera over the design canvas. World units have y up; 100 design pixels make one unit at an
/// orthographic size of half the design height in units. Size is half the visible height, in units.
/// </summary>
public sealed class OrthographicCamera
{
    private readonly Screen screen;

    internal OrthographicCamera(Screen screen, float size, Vector2 position)
    {
        this.screen = screen;
        OrthographicSize = size;
        Position = position;
    }

    /// <summary>World point at the centre of the design canvas.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the visible height, in world units. Never below a tiny positive size.</summary>
    public float OrthographicSize
    {
        get;
        set => field = MathF.Max(value, 0.0001f);
    }

    /// <summary>Design pixels per world unit.</summary>
    public float PixelsPerUnit => screen.DesignHeight / (2f * OrthographicSize);

    /// <summary>Visible width and height, in world units.</summary>
    public Vector2 ViewSize => new(screen.DesignWidth / PixelsPerUnit, 2f * OrthographicSize);

    /// <summary>World to design pixels (y flipped).</summary>
    public Matrix3x2 ViewMatrix
    {
        get
        {
            float ppu = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-Position)
                * Matrix3x2.CreateScale(ppu, -ppu)
                * Matrix3x2.CreateTranslation(
                    screen.DesignWidth * 0.5f,
                    screen.DesignHeight * 0.5f
                );
        }
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            (world.X - Position.X) * ppu + screen.DesignWidth * 0.5f,
            screen.DesignHeight * 0.5f - (world.Y - Position.Y) * ppu
        );
    }

    public Vector2 ScreenToWorld(Vector2 design)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            (design.X - screen.DesignWidth * 0.5f) / ppu + Position.X,
            (screen.DesignHeight * 0.5f - design.Y) / ppu + Position.Y
        );
    }
}
