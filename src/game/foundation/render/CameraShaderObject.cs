namespace Zenthra.Foundation.Render;

/// <summary>The shader object of a camera effect.</summary>
public sealed class CameraShaderObject : ShaderObject
{
    public CameraShaderObject(string name)
        : base(name) => shaderName = name;
}
