using System.Collections.Generic;

namespace Zenthra.Foundation.Render;

/// <summary>A drawing effect known by name; only the effects the drawing code implements can be found.</summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> known = new();

    private Shader(string name) => this.name = name;

    public string name { get; }

    static Shader()
    {
        foreach (
            string name in new[]
            {
                "Sprites/Default",
                ShaderName.Blur,
                ShaderName.Glow,
                ShaderName.OutLine,
                "Custom/GaussianBlur",
            }
        )
            Register(name);
    }

    /// <summary>Makes an effect findable (the drawing code registers what it can draw).</summary>
    public static Shader Register(string name)
    {
        lock (known)
        {
            if (!known.TryGetValue(name, out Shader? shader))
                known[name] = shader = new Shader(name);
            return shader;
        }
    }

    /// <summary>The effect of that name, or null when nothing draws it.</summary>
    public static Shader? Find(string? name)
    {
        if (name == null)
            return null;
        lock (known)
            return known.TryGetValue(name, out Shader? shader) ? shader : null;
    }
}
