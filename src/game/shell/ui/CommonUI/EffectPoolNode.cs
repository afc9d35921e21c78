using Zenthra.Engine.Skeletons;

namespace Zenthra.UI.CommonUI;

/// <summary>One burst where collected resources land; back to its pool when its clip has played.</summary>
public partial class EffectPoolNode
{
    private const float BurstScale = 2f;

    private string _fileName = "";
    private SkeletonRenderer? _sa;

    public IObjectPool? objectPool { get; set; }
    public bool isDone { get; set; }
    public float delay { get; private set; }
    public float currentDelay { get; set; }

    /// <summary>The effect's skeleton; setting it builds the skeleton into the graph.</summary>
    public string fileName
    {
        get => _fileName;
        set
        {
            _fileName = value;
            _sa = SkeletonGraph.host(graph, value, BurstScale);
        }
    }

    public float Reload(string animationName)
    {
        isDone = false;
        delay = _sa?.Play(animationName, false) ?? 0f;
        return delay;
    }

    public void Stop()
    {
        objectPool?.ReturnToPool(this);
        currentDelay = 0;
        objectPool = null;
        isDone = false;
        RemoveFromParent();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        SkeletonGraph.release(graph);
        _sa = null;
        base.Dispose();
    }
}
