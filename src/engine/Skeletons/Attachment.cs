using System;
using System.Numerics;
using System.Threading;
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.Skeletons;

/// <summary>
/// What a slot shows: a region (an image placed in the bone's space) or a box (a polygon in the bone's space).
/// Lengths are already in units (the data's scale applied).
/// </summary>
public sealed class Attachment
{
    private Sprite? sprite;
    private bool spriteLooked;
    private SKVertices? meshVertices;

    public Attachment(string name, AttachmentKind kind, Vector2[] points)
    {
        Name = name;
        Kind = kind;
        Points = points;
    }

    public string Name { get; }

    public AttachmentKind Kind { get; }

    /// <summary>Image name in the image store (regions only).</summary>
    public string? Image { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Region size in units.</summary>
    public float Width { get; init; }

    public float Height { get; init; }

    /// <summary>Region placement: image space (centred, y up, units) to bone space.</summary>
    public Matrix3x2 Placement { get; init; } = Matrix3x2.Identity;

    /// <summary>
    /// Corners in bone space: for a region its four corners (bottom-left first, counter-clockwise); for a box its
    /// polygon; for a mesh its vertices.
    /// </summary>
    public Vector2[] Points { get; }

    /// <summary>A mesh's texture coordinates, one per vertex, 0..1 from the image's top-left.</summary>
    public Vector2[] Uvs { get; init; } = [];

    /// <summary>A mesh's triangles, three vertex indices each.</summary>
    public ushort[] Triangles { get; init; } = [];

    internal Sprite? ResolveSprite(ImageStore images)
    {
        if (!spriteLooked)
        {
            spriteLooked = true;
            sprite = images.Get(Image);
        }
        return sprite;
    }

    /// <summary>
    /// A mesh's triangles as the renderer draws them, its uvs laid on the sprite's pixels. Points, uvs and sprite
    /// never change, so they are made on the first draw and kept.
    /// </summary>
    internal SKVertices MeshVertices(Sprite on)
    {
        if (meshVertices is { } made)
            return made;
        int count = Points.Length;
        var positions = new SKPoint[count];
        var coords = new SKPoint[count];
        for (int i = 0; i < count; i++)
        {
            positions[i] = new SKPoint(Points[i].X, Points[i].Y);
            coords[i] = new SKPoint(
                on.Rect.Left + Uvs[i].X * on.Width,
                on.Rect.Top + Uvs[i].Y * on.Height
            );
        }
        var vertices = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            positions,
            coords,
            null,
            Triangles
        );
        // Two threads drawing the same data at once both make one; the first kept wins.
        SKVertices? kept = Interlocked.CompareExchange(ref meshVertices, vertices, null);
        if (kept is null)
            return vertices;
        vertices.Dispose();
        return kept;
    }

    internal static Vector2[] RegionCorners(float width, float height, Matrix3x2 placement)
    {
        float hw = width * 0.5f;
        float hh = height * 0.5f;
        return new[]
        {
            Vector2.Transform(new Vector2(-hw, -hh), placement),
            Vector2.Transform(new Vector2(hw, -hh), placement),
            Vector2.Transform(new Vector2(hw, hh), placement),
            Vector2.Transform(new Vector2(-hw, hh), placement),
        };
    }

    public override string ToString() => $"{Kind} {Name}";

    internal static Matrix3x2 MakePlacement(
        float x,
        float y,
        float rotation,
        float scaleX,
        float scaleY
    ) =>
        Matrix3x2.CreateScale(scaleX, scaleY)
        * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(x, y);
}
