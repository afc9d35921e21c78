/*
 * Builds a camera on its own game object, gives it a new texture as target and returns that
 * texture to the caller. The camera, the texture and the shader name and tag stay readable on this
 * object, and a second call replaces the camera and texture references with new ones. The shader
 * can be changed later through resetRender, which only updates the stored name and tag.
 */
using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Render;

/// <summary>Makes an offscreen camera that draws one engine layer into a new picture, every frame while enabled.</summary>
public sealed class RenderTextureObject
{
    // Layers a camera can be pointed at by name.
    private static int layerOf(string name) =>
        name switch
        {
            "Default" => 0,
            "UI" => 5,
            _ => int.TryParse(name, out int n) ? n : 0,
        };

    public RenderCamera? cam { get; private set; }

    public RenderTexture? targetRenderTexture { get; private set; }

    public string? shaderName { get; set; }

    /// <summary>The replacement look the camera draws with, by the shader tag it replaces.</summary>
    public string? shaderTag { get; private set; }

    public RenderTexture creatRenderTexBy2D(
        GameObject? parent = null,
        Vector2 position = default,
        Vector2 renderTextSize = default,
        float orthographicSize = 5f,
        string cullingMask = "UI",
        bool orthographic = true,
        int depth = 0,
        float aspect = 1f,
        CameraClearFlags clearFlags = CameraClearFlags.SolidColor,
        string? shaderName = null,
        string shaderTag = "RenderType",
        Color? color = null
    )
    {
        GameObject holder = new("renderCam");
        if (parent != null)
            holder.Transform.SetParent(parent.Transform, false);
        holder.Transform.LocalPosition = position;
        RenderCamera camera = holder.AddComponent<RenderCamera>();
        camera.Aspect = aspect;
        camera.ClearFlags = clearFlags;
        camera.Depth = depth;
        camera.Orthographic = orthographic;
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = color ?? new Color(0f, 0f, 0f, 0f);
        // The mask has one bit per layer: "UI" is layer 5 and gives 32, "8" gives 256, and a name
        // that is neither known nor a number falls back to layer 0, mask 1.
        camera.CullingMask = 1 << layerOf(cullingMask);
        camera.NearClipPlane = -30f;
        camera.FarClipPlane = 30f;
        // The default size of (0, 0) falls below this limit and selects 1024 by 1024; a given size
        // loses its fractions, so 300.7 becomes 300.
        bool sized = renderTextSize.LengthSquared() >= 1e-10f;
        targetRenderTexture = sized
            ? new RenderTexture((int)renderTextSize.X, (int)renderTextSize.Y)
            : new RenderTexture(1024, 1024);
        camera.TargetTexture = targetRenderTexture;
        cam = camera;
        if (!string.IsNullOrEmpty(shaderName))
        {
            // The name is kept even when no such shader is found, but the tag is set only for a
            // known one.
            this.shaderName = shaderName;
            if (Shader.Find(shaderName) != null)
                this.shaderTag = shaderTag;
        }
        // Renders once at once, so the caller need not wait for the next frame's drawing.
        camera.Render();
        return targetRenderTexture;
    }

    /// <summary>Draws with another look from now on, when the game knows it.</summary>
    public void resetRender(string shaderName, string shaderTag = "RenderType")
    {
        if (Shader.Find(shaderName) == null)
            return;
        this.shaderName = shaderName;
        this.shaderTag = shaderTag;
    }
}
