/*
 * Hosts a named particle effect as a child object of the node. Setting particleName does the work:
 * it destroys the old effect, loads and scales the new one, lists its systems and then applies
 * layer and visibility. The layer and draw-order methods walk that list and do nothing while it is
 * null, which is the case before an effect loads and after onExit.
 */
using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Particles;
using Zenthra.Foundation.Objects;
using Zenthra.Scene.Nodes;

namespace Zenthra.Scene.Particles;

/// <summary>
/// A node showing a particle effect by name, scaled from design pixels to the battle view, its renderers on the
/// node's sorting layer and, in the draw order, one after another.
/// </summary>
public class CCParticleSystem : CCNode
{
    private GameObject? _particle;
    private List<ParticleSystem>? _particleChildren;
    private string? _particleName;

    public GameObject? particle => _particle;

    public IReadOnlyList<ParticleSystem>? particleChildren => _particleChildren;

    public static CCParticleSystem? paticle(string particleName) =>
        paticle<CCParticleSystem>(particleName, "ParticleSystem");

    /// <summary>A node from the pool's template named after the effect, renamed.</summary>
    public static T? paticle<T>(string particleName, string name)
        where T : CCParticleSystem
    {
        T? node = GameObjectCreate.createByPrefab<T>(particleName);
        if (node == null)
            return null;
        node.particleName = particleName;
        node.go.Name = name;
        return node;
    }

    public string? particleName
    {
        get => _particleName;
        set
        {
            if (_particleName == value)
                return;
            _particleName = value;
            if (_particle != null)
            {
                // The old effect goes before the new one loads, and the references go with it, so
                // a failed load leaves the node empty instead of pointing at a destroyed object.
                GameObject.DestroyImmediate(_particle);
                _particle = null;
                _particleChildren = null;
                render = null;
            }
            if (!string.IsNullOrEmpty(value))
            {
                ParticleEffect? effect = EngineRuntime.Current.Assets.Load<ParticleEffect>(value);
                if (effect != null)
                {
                    _particle = effect.Instantiate();
                    _particle.Transform.SetParent(Transform, false);
                    ParticleSystem? root = _particle.GetComponent<ParticleSystem>();
                    if (root != null)
                    {
                        // A battle scale of 50 gives a factor of 2. The flag takes in the systems
                        // below the root as well.
                        root.Scale(100f / BattleUtils.Instance.scale, true);
                        _particleChildren = root.GetSystemsInChildren();
                    }
                    render = _particle.GetComponent<ParticleSystemRenderer>();
                }
            }
            // A new effect carries its own layer, so the node's must be applied again after each
            // switch.
            handleZLayerChanged();
            handleVisibleChanged();
        }
    }

    public override void handleZLayerChanged()
    {
        if (_particleChildren == null)
            return;
        foreach (ParticleSystem s in _particleChildren)
            if (s.GameObject.GetComponent<ParticleSystemRenderer>() is { } r)
                r.SortingLayerName = NodeName.sortingLayer(_zLayer);
    }

    public override void updateSortingList(ref int sortingOrder)
    {
        if (_particleChildren == null)
            return;
        // Three renderers starting from 5 take 5, 6 and 7 and leave the counter at 8; systems
        // without a renderer use no number.
        foreach (ParticleSystem s in _particleChildren)
            if (s.GameObject.GetComponent<ParticleSystemRenderer>() is { } r)
                r.SortingOrder = sortingOrder++;
    }

    public override void onExit()
    {
        go.Name = "";
        // From here on layer and draw-order calls skip the effect, though _particle itself is
        // kept.
        _particleChildren = null;
        base.onExit();
    }

    public override void onDisable()
    {
        userData = null;
        setParentByStayWorldPosition = false;
        clearEvent();
    }
}
