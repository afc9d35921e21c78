using System;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/>, textured with <see cref="Texture"/> when one is set and
/// tinted by its vertex colours, the renderer's colour and opacity; <see cref="Clip"/> limits it to a local path.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    // What the last draw made, and from what: most meshes stay as they are for many frames.
    private SKVertices? vertices;
    private Mesh? verticesOf;
    private int verticesVersion;
    private SKImage? verticesTexture;
    private SKRect verticesRect;
    private SKShader? shader;
    private SKImage? shaderTexture;
    private SKSamplingOptions shaderSampling;

    /// <summary>The image the uvs pick from, or none for colours alone.</summary>
    public SKImage? Texture { get; set; }

    /// <summary>The part of the image the uvs span, in its pixels; the whole image when empty.</summary>
    public SKRect TextureRect { get; set; }

    /// <summary>A path in local units the mesh is cut to, or none.</summary>
    public SKPath? Clip { get; set; }

    public override void Draw(SKCanvas canvas, DrawContext context)
    {
        filter ??= GameObject.GetComponent<MeshFilter>();
        Mesh? mesh = filter?.Mesh;
        if (mesh == null || mesh.VertexCount == 0 || mesh.Triangles.Count == 0)
            return;
        float alpha = Math.Clamp(Color.A * Opacity, 0f, 1f);
        if (alpha <= 0f)
            return;
        context.SetLocal(canvas, Transform.WorldMatrix);
        SKPaint paint = context.Paint;
        paint.Shader = ShaderFor(context.Sampling);
        paint.Color = new SKColor(255, 255, 255, (byte)(alpha * 255f + 0.5f));
        paint.ColorFilter =
            Color.R < 1f || Color.G < 1f || Color.B < 1f ? TintFilters.For(Color) : null;
        int saved = canvas.Save();
        if (Clip != null)
            canvas.ClipPath(Clip, antialias: true);
        DrawTally.Images++;
        canvas.DrawVertices(VerticesFor(mesh), SKBlendMode.Modulate, paint);
        canvas.RestoreToCount(saved);
        paint.Shader = null;
        paint.ColorFilter = null;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        vertices?.Dispose();
        vertices = null;
        verticesOf = null;
        shader?.Dispose();
        shader = null;
        shaderTexture = null;
    }

    private SKShader? ShaderFor(SKSamplingOptions sampling)
    {
        if (Texture != shaderTexture || !sampling.Equals(shaderSampling))
        {
            shader?.Dispose();
            shader = Texture?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
            shaderTexture = Texture;
            shaderSampling = sampling;
        }
        return shader;
    }

    private SKVertices VerticesFor(Mesh mesh)
    {
        if (
            vertices != null
            && verticesOf == mesh
            && verticesVersion == mesh.Version
            && verticesTexture == Texture
            && verticesRect == TextureRect
        )
            return vertices;
        vertices?.Dispose();
        vertices = MakeVertices(mesh);
        verticesOf = mesh;
        verticesVersion = mesh.Version;
        verticesTexture = Texture;
        verticesRect = TextureRect;
        return vertices;
    }

    private SKVertices MakeVertices(Mesh mesh)
    {
        int n = mesh.VertexCount;
        var positions = new SKPoint[n];
        var coords = Texture == null ? null : new SKPoint[n];
        var colors = new SKColor[n];
        SKRect r =
            TextureRect.IsEmpty && Texture != null
                ? SKRect.Create(0f, 0f, Texture.Width, Texture.Height)
                : TextureRect;
        for (int i = 0; i < n; i++)
        {
            positions[i] = new SKPoint(mesh.Vertices[i].X, mesh.Vertices[i].Y);
            if (coords != null)
            {
                var uv = i < mesh.Uvs.Count ? mesh.Uvs[i] : default;
                coords[i] = new SKPoint(r.Left + uv.X * r.Width, r.Top + uv.Y * r.Height);
            }
            colors[i] = i < mesh.Colors.Count ? mesh.Colors[i] : SKColors.White;
        }
        var indices = new ushort[mesh.Triangles.Count];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)mesh.Triangles[i];
        return SKVertices.CreateCopy(SKVertexMode.Triangles, positions, coords, colors, indices);
    }
}
