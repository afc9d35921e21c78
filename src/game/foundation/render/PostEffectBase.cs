using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Render;

/// <summary>
/// A full-screen effect on an offscreen camera: each picture the camera takes is drawn through a material; without
/// one it passes unchanged.
/// </summary>
public class PostEffectBase : Component, IImageEffect
{
    private Shader? _shader;
    private Material? _material;

    /// <summary>Drawn instead of the camera's picture when set.</summary>
    public RenderTexture? sourceTexture;

    /// <summary>Receives the result instead of the camera's target when set.</summary>
    public RenderTexture? targetTexture;

    public string shaderName = "";

    public virtual string defaultShaderName => "Custom/Marching";

    public Shader? shader
    {
        get =>
            _shader ??= Shader.Find(
                string.IsNullOrEmpty(shaderName) ? defaultShaderName : shaderName
            );
        set
        {
            if (value == null)
                return;
            _shader = value;
            if (material is { } m)
                m.shader = value;
        }
    }

    public Material? material => _material ??= CreateMaterial(shader);

    /// <summary>A new material for the shader; none without one.</summary>
    public static Material? CreateMaterial(Shader? shader) =>
        shader == null ? null : new Material(shader);

    /// <summary>Sets the material's values before each picture; nothing in the base.</summary>
    public virtual void setMaterialParameter(Material material) { }

    public void changeShader(string name)
    {
        if (Shader.Find(name) is { } found)
            shader = found;
    }

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        RenderTexture from = sourceTexture ?? source;
        RenderTexture to = targetTexture ?? destination;
        Material? m = material;
        if (m != null)
            setMaterialParameter(m);
        ShaderBlit.blit(from, to, m);
        if (to != destination)
            ShaderBlit.blit(to, destination, null);
    }
}
