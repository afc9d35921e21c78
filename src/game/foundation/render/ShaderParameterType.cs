/*
 * ShaderObject.setParameter matches these strings exactly to pick a typed setter, and skips a
 * parameter whose type string matches none of them.
 */
namespace Zenthra.Foundation.Render;

/// <summary>Keywords of <see cref="ShaderParameters.type"/>.</summary>
public static class ShaderParameterType
{
    public const string colorType = "color";
    public const string intType = "int";
    public const string floatType = "float";
    public const string vec2Type = "float2";
    public const string vec3Type = "float3";
    public const string vec4Type = "float4";
    public const string matrixType = "matrix";
    public const string textureType = "texture";
}
