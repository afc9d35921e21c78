/*
 * Carries one value to ShaderObject.setParameter, where type picks the setter.
 */
namespace Zenthra.Foundation.Render;

/// <summary>One typed shader parameter.</summary>
public sealed class ShaderParameters(string type, string name, object? value)
{
    public string type = type;
    public string name = name;
    public object? value = value;
}
