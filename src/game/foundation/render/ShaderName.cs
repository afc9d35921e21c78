/*
 * Holds the names passed to Shader.Find; Shader's own static constructor registers only Blur, Glow
 * and OutLine of these.
 */
namespace Zenthra.Foundation.Render;

/// <summary>Names of the game's custom effect shaders.</summary>
public static class ShaderName
{
    public const string Bloom = "Custom/Bloom";
    public const string Blur = "Custom/Blur";
    public const string EdheDetection = "Custom/EdheDetection";
    public const string Glow = "Custom/Glow";
    public const string OutLine = "Custom/OutLine";
    public const string Twist = "Custom/Twist";
}
