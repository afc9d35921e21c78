using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Foundation.Render;

/// <summary>The process-wide pool of materials and the cache of shaders found by name.</summary>
public sealed class ObjectMaterialManager : Singleton<ObjectMaterialManager>
{
    public const string defaultShaderName = "Sprites/Default";
    public const int count = 50;

    private readonly Dictionary<string, Shader?> shaders = new();
    private readonly List<Material> _materials = new();
    private Shader _defaultShader = Shader.Register(defaultShaderName);

    public int pooled => _materials.Count;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!isInstance)
            return;
        _defaultShader = Shader.Register(defaultShaderName);
        for (int i = 0; i < count; i++)
            _materials.Add(new Material(_defaultShader));
    }

    protected override void OnDestroy()
    {
        _materials.Clear();
        base.OnDestroy();
    }

    /// <summary>The first pooled material, or a new one with the default shader.</summary>
    public Material popMaterial()
    {
        if (_materials.Count == 0)
            return new Material(_defaultShader);
        Material material = _materials[0];
        _materials.RemoveAt(0);
        return material;
    }

    /// <summary>Back into the pool as it is.</summary>
    public void pushMaterial(Material material) => _materials.Add(material);

    /// <summary>A name nothing draws is looked up again on the next call.</summary>
    public Shader? getShader(string name)
    {
        Shader? cached = DictionaryConvert.objectValue(shaders, name, null);
        if (cached != null)
            return cached;
        Shader? found = Shader.Find(name);
        if (found != null)
            shaders[name] = found;
        return found;
    }
}
