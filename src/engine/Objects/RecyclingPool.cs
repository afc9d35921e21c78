using System;
using System.Collections.Generic;
using System.Numerics;

namespace Zenthra.Engine.Objects;

/// <summary>
/// Recycles scene objects by template name. Spawning activates an instance (enable hooks run), places it and gives
/// it the template's rotation and scale; despawning deactivates it (disable hooks run) and unparents it. Every other
/// field stays as the last user left it.
/// </summary>
public sealed class RecyclingPool
{
    private readonly Dictionary<string, PoolBin> bins = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, PoolBin> owners = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>Spare instances above this are destroyed on despawn when the bin culls.</summary>
    public int CullAbove { get; set; } = 32;

    public bool HasBin(string name) => bins.ContainsKey(name);

    /// <summary>
    /// Registers a bin. The template is kept inactive and across scenes. New instances come from
    /// <paramref name="factory"/> when given, else from <see cref="GameObject.Instantiate"/> of the template.
    /// </summary>
    public void AddBin(
        GameObject template,
        int preallocate = 0,
        bool cull = false,
        Func<GameObject>? factory = null
    )
    {
        if (bins.ContainsKey(template.Name))
            return;
        template.SetActive(false);
        template.KeepAcrossScenes();
        var bin = new PoolBin(template, cull, factory);
        bins.Add(template.Name, bin);
        for (int i = 0; i < preallocate; i++)
            bin.Spare.Push(Make(bin));
    }

    /// <summary>An instance from the named bin at a position, or null (logged once) when there is no such bin.</summary>
    public GameObject? Spawn(string name, Vector2 position = default, Transform? parent = null)
    {
        if (!bins.TryGetValue(name, out PoolBin? bin))
        {
            EngineLog.Once(
                LogLevel.Error,
                "pool:" + name,
                $"The recycling pool has no bin '{name}'."
            );
            return null;
        }
        GameObject instance = Next(bin);
        Transform t = instance.Transform;
        t.CopyLocal(bin.Template.Transform);
        if (parent is not null)
            t.SetParent(parent);
        t.LocalPosition = position;
        bin.Live++;
        instance.SetActive(true);
        return instance;
    }

    /// <summary>Returns an instance: disable hooks run, its parent is cleared. Objects not from the pool are destroyed.</summary>
    public void Despawn(GameObject instance)
    {
        if (!GameObject.IsAlive(instance))
            return;
        if (!owners.TryGetValue(instance, out PoolBin? bin))
        {
            GameObject.Destroy(instance);
            return;
        }
        if (!instance.ActiveSelf)
            return;
        instance.SetActive(false);
        instance.Transform.SetParent(null);
        bin.Live--;
        if (bin.Cull && bin.Spare.Count >= CullAbove)
        {
            owners.Remove(instance);
            GameObject.Destroy(instance);
            return;
        }
        bin.Spare.Push(instance);
    }

    public bool IsPooled(GameObject instance) => owners.ContainsKey(instance);

    public int SpareCount(string name) =>
        bins.TryGetValue(name, out PoolBin? bin) ? bin.Spare.Count : 0;

    public int LiveCount(string name) => bins.TryGetValue(name, out PoolBin? bin) ? bin.Live : 0;

    private GameObject Next(PoolBin bin)
    {
        while (bin.Spare.Count > 0)
        {
            GameObject spare = bin.Spare.Pop();
            if (GameObject.IsAlive(spare))
                return spare;
            owners.Remove(spare);
        }
        return Make(bin);
    }

    private GameObject Make(PoolBin bin)
    {
        GameObject made = bin.Factory is null
            ? GameObject.Instantiate(bin.Template)
            : bin.Factory();
        made.SetActive(false);
        made.Transform.SetParent(null);
        made.KeepAcrossScenes();
        owners[made] = bin;
        return made;
    }

    private sealed class PoolBin(GameObject template, bool cull, Func<GameObject>? factory)
    {
        public GameObject Template { get; } = template;
        public bool Cull { get; } = cull;
        public Func<GameObject>? Factory { get; } = factory;
        public Stack<GameObject> Spare { get; } = new();
        public int Live { get; set; }
    }
}
