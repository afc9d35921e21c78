namespace Zenthra.Foundation.Render;

/// <summary>The shader object of a full-screen effect.</summary>
public sealed class ScreenShaderObject : ShaderObject
{
    public ScreenShaderObject(string name)
        : base(name) => shaderName = name;
}
