using System.Collections.Generic;

namespace Zenthra.Foundation.Render;

/// <summary>A shader by name and the values of its properties, which the drawing code reads.</summary>
public sealed class Material(Shader shader)
{
    public Shader shader { get; set; } = shader;

    public Dictionary<string, object> properties { get; } = new();

    public void Set(string name, object value) => properties[name] = value;

    public T? Get<T>(string name) =>
        properties.TryGetValue(name, out object? v) && v is T t ? t : default;
}
