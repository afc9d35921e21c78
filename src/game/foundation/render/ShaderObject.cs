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

    /// <summary>Entries of an unknown type are skipped.</summary>
    public virtual void setParameter(ShaderParameters[] parameters)
    {
        foreach (ShaderParameters p in parameters)
        {
            switch (p.type)
            {
                case ShaderParameterType.colorType when p.value is Color c:
                    setColor(p.name, c);
                    break;
                case ShaderParameterType.intType when p.value is int i:
                    setInt(p.name, i);
                    break;
                case ShaderParameterType.floatType when p.value is float f:
                    setFloat(p.name, f);
                    break;
                case ShaderParameterType.vec2Type when p.value is Vector2 v2:
                    setVec2(p.name, v2);
                    break;
                case ShaderParameterType.vec3Type when p.value is Vector3 v3:
                    setVec3(p.name, v3);
                    break;
                case ShaderParameterType.vec4Type when p.value is Vector4 v4:
                    setVec4(p.name, v4);
                    break;
                case ShaderParameterType.matrixType when p.value is Matrix4x4 m:
                    SetMatrix(p.name, m);
                    break;
                case ShaderParameterType.textureType when p.value != null:
                    SetTexture(p.name, p.value);
                    break;
            }
        }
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
