using System.Numerics;
using Zenthra.Engine;

namespace Zenthra.Foundation.Render;

/// <summary>Gives its owner a pooled material with a named shader and sets the material's parameters.</summary>
public class ShaderObject
{
    public ShaderObject(string defaultShaderName) => this.defaultShaderName = defaultShaderName;

    public ObjectMaterialManager? manager { get; set; }

    public string defaultShaderName { get; set; }

    public string? shaderName { get; protected set; }

    public Material? material { get; private set; }

    public Shader? shader { get; private set; }

    /// <summary>An empty name keeps the current material; an unknown one leaves it too.</summary>
    public virtual void set(string? shaderName)
    {
        this.shaderName = shaderName;
        if (string.IsNullOrEmpty(shaderName))
            return;
        ObjectMaterialManager? pool = ObjectMaterialManager.Instance;
        Shader? found = pool?.getShader(shaderName);
        if (pool == null || found == null)
            return;
        shader = found;
        material = pool.popMaterial();
        material.shader = found;
    }

    /// <summary>The material goes back to the pool; this object still points at it.</summary>
    public virtual void stop()
    {
        if (material != null)
            ObjectMaterialManager.Instance?.pushMaterial(material);
    }

    public virtual void reset() => set(defaultShaderName);

    public virtual void update(float dt) { }

    /// <summary>Entries of an unknown type, or whose value is not of their type, are skipped.</summary>
    public virtual void setParameter(ShaderParameters[] parameters)
    {
        foreach (ShaderParameters p in parameters)
        {
            _ = p.type switch
            {
                ShaderParameterType.colorType => Apply<Color>(p, setColor),
                ShaderParameterType.intType => Apply<int>(p, setInt),
                ShaderParameterType.floatType => Apply<float>(p, setFloat),
                ShaderParameterType.vec2Type => Apply<Vector2>(p, setVec2),
                ShaderParameterType.vec3Type => Apply<Vector3>(p, setVec3),
                ShaderParameterType.vec4Type => Apply<Vector4>(p, setVec4),
                ShaderParameterType.matrixType => Apply<Matrix4x4>(p, SetMatrix),
                ShaderParameterType.textureType => Apply<object>(p, SetTexture),
                _ => false,
            };
        }
    }

    // One entry through its typed setter, when the value really is of that type (a texture just needs one).
    private static bool Apply<T>(ShaderParameters p, System.Action<string, T> set)
    {
        if (p.value is not T value)
            return false;
        set(p.name, value);
        return true;
    }

    // Without a material there is nothing to set: callers set a shader first.
    public void setColor(string name, Color value) => material?.Set(name, value);

    public void setFloat(string name, float value) => material?.Set(name, value);

    public void setInt(string name, int value) => material?.Set(name, value);

    public void setVec2(string name, Vector2 value) =>
        material?.Set(name, new Vector4(value, 0, 0));

    public void setVec3(string name, Vector3 value) => material?.Set(name, new Vector4(value, 0));

    public void setVec4(string name, Vector4 value) => material?.Set(name, value);

    public void SetMatrix(string name, Matrix4x4 value) => material?.Set(name, value);

    public void SetTexture(string name, object texture) => material?.Set(name, texture);
}
