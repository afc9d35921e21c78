/*
 * Copies sourceTexture into targetTexture through a named shader whenever the image callback runs,
 * ignoring the pictures passed to it. Start moves the object under a parent shared by name and
 * resolves the shader, so shaderName must be set before then.
 */
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Render;

/// <summary>On an offscreen camera: copies one picture into another through a shader, every picture the camera takes.</summary>
public sealed class MultipleSpriteRenderObject : Component, IImageEffect
{
    private const string parentName = "MultipleSpriteRenderObjectParent";

    public RenderTexture? sourceTexture;
    public RenderTexture? targetTexture;
    public string shaderName = "";

    public ShaderObject? shaderObject { get; private set; }

    protected override void Start()
    {
        GameObject parent = GameObject.Find(parentName) ?? new GameObject(parentName);
        Transform.SetParent(parent.Transform, false);
        GameObject.Name = "MultipleSpriteRenderObject";
        shaderObject = new ShaderObject(shaderName);
        // The constructor only stores the name; set takes the pooled material. An unknown name
        // leaves it null, which blit draws as a plain copy.
        shaderObject.set(shaderName);
    }

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (sourceTexture == null || targetTexture == null)
            return;
        ShaderBlit.blit(sourceTexture, targetTexture, shaderObject?.material);
    }
}
