using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;

namespace Zenthra.Scene.Skeletons;

/// <summary>
/// Shows one skeletal-animation node inside a UI graph and fades it. Letting go of the node (a new target, or the
/// graph freeing the wrapper) stops its clips and hands its object back to the pool.
/// </summary>
public sealed class SaWrapper : UISkeleton
{
    // The node's skeleton is built at a hundredth of a unit per pixel; the graph's scale turns it into pixels.
    private const float skeletonUnitsPerGraphUnit = 0.01f;

    private float _saAlpha = 1f;
    private GameObject? wrapTarget;
    private bool disposed;

    /// <summary>The node shown; set by whoever made the wrapper.</summary>
    public SkeletonAnimation? sa;

    public SaWrapper()
    {
        Scale = skeletonUnitsPerGraphUnit;
    }

    public SaWrapper(GameObject go, bool cloneMaterial = false)
        : this()
    {
        _saAlpha = 1f;
        wrap(go);
    }

    /// <summary>The alpha last given to the skeleton.</summary>
    public float saAlpha
    {
        get => _saAlpha;
        set
        {
            _saAlpha = value;
            if (Component.IsAlive(sa) && sa!.skeleton is { } s)
                s.Color = s.Color.WithAlpha(value);
        }
    }

    public bool IsDisposed => disposed;

    /// <summary>Shows another object in the same wrapper; the node shown before goes back to its pool.</summary>
    public void updateWrapTarget(GameObject go)
    {
        saAlpha = 1f;
        letGo();
        wrap(go);
    }

    private void wrap(GameObject go)
    {
        wrapTarget = go;
        SetTarget(go.GetComponent<SkeletonRenderer>());
    }

    private void letGo()
    {
        SkeletonAnimation? node = sa;
        sa = null;
        GameObject? target = wrapTarget;
        wrapTarget = null;
        SetTarget(null);
        if (Component.IsAlive(node))
        {
            node!.graph = null;
            node.wrapper = null;
            // Releasing clears the clips and listeners, resets the pose and returns the object to its bin.
            node.remove();
            return;
        }
        if (target == null || target.IsDestroyed)
            return;
        RecyclingPool pool = EngineRuntime.Current.Pool;
        if (pool.IsPooled(target))
            pool.Despawn(target);
        else
            GameObject.Destroy(target);
    }

    /// <summary>Lets go of the node; a second call does nothing.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        letGo();
    }

    /// <summary>The graph frees its drawable.</summary>
    public override void Release() => Dispose();
}
