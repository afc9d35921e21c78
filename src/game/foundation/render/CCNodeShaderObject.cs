namespace Zenthra.Foundation.Render;

/// <summary>The shader object every scene node owns.</summary>
public sealed class CCNodeShaderObject : ShaderObject
{
    public CCNodeShaderObject(string name)
        : base(name) => shaderName = name;
}
