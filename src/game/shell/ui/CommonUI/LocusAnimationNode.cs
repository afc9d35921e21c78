using System.Collections.Generic;
using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Rewards;

namespace Zenthra.UI.CommonUI;

/// <summary>
/// The fly-in layer above every window: item pictures, rising counters and bursts, all taken from one pool and
/// swept back into it each frame once they have finished.
/// </summary>
public partial class LocusAnimationNode : IObjectPool
{
    public const string BurstSkeleton = "eft_ui_206";
    public const string BurstClip = "ui1";

    private readonly List<ObjectLocusNode> _objectLocusNodes = new();
    private readonly List<IncomeCountNode> _incomeCountNodes = new();
    private readonly List<EffectPoolNode> _effectPoolNodes = new();
    private readonly UIObjectPool _pool = new();
    private readonly System.Action<object?> _locusUpdate;

    public LocusAnimationNode() => _locusUpdate = LocusUpdate;

    public int LocusIndex { get; private set; }

    public IReadOnlyList<IncomeCountNode> incomeCountNodes => _incomeCountNodes;

    public IReadOnlyList<ObjectLocusNode> objectLocusNodes => _objectLocusNodes;

    public IReadOnlyList<EffectPoolNode> effectPoolNodes => _effectPoolNodes;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        UITimers.AddUpdate(_locusUpdate);
    }

    public UIObject? GetFromPool(string url)
    {
        UIObject? obj = _pool.Get(url);
        if (obj != null)
            obj.Visible = true;
        return obj;
    }

    public void ReturnToPool(UIObject obj) => _pool.Return(obj);

    /// <summary>An item's picture at a point of the screen, on the icon layer.</summary>
    public ObjectNode? CreateObjectNode(
        Vector2 startPos,
        ObjectConfig objectData,
        bool pivotAsAnchor,
        float scale
    )
    {
        if (GetFromPool(ObjectNode.URL) is not ObjectNode node)
            return null;
        node.objectData = objectData;
        node.iconNode.Url = objectData.FullUrl;
        node.iconNode.Visible = true;
        resourceAnimationNode.AddChild(node);
        if (pivotAsAnchor)
            node.SetPivot(0.5f, 0.5f, true);
        else
            node.SetPivot(0f, 0f, false);
        node.SetPosition(startPos.X, startPos.Y);
        node.SetScale(scale, scale);
        return node;
    }

    /// <summary>A flight for the picture: clip 1 to 9 at random, or the next in turn (1, 2, ... 9, 0, 1, ...).</summary>
    public ObjectLocusNode? CreateObjectLocusNode(
        ObjectNode objectNode,
        Vector2 startPos,
        Vector2 endPos,
        bool random,
        string? locusName
    )
    {
        if (GetFromPool(ObjectLocusNode.URL) is not ObjectLocusNode node)
            return null;
        locusAnimationNode.AddChild(node);
        node.obj = objectNode;
        int n;
        if (random)
            n = EngineRuntime.Current.Random.Range(1, 10);
        else
        {
            LocusIndex++;
            n = LocusIndex % 10;
        }
        node.Reload(startPos, endPos, "locus" + n, locusName);
        _objectLocusNodes.Add(node);
        return node;
    }

    /// <summary>A burst half the effect's height above the point.</summary>
    public EffectPoolNode? CreateEffectPoolNode(
        Vector2 startPos,
        Vector2 size,
        float scale,
        bool changePivot
    )
    {
        if (GetFromPool(EffectPoolNode.URL) is not EffectPoolNode node)
            return null;
        oreEffectNode.AddChild(node);
        node.objectPool = this;
        node.SetPosition(startPos.X, startPos.Y + size.Y * 0.5f);
        node.fileName = BurstSkeleton;
        if (changePivot)
            node.SetPivot(0.5f, 0.5f, false);
        else
        {
            node.SetPivot(0f, 0f, false);
            scale = 1f;
        }
        node.SetScale(scale, scale);
        node.Reload(BurstClip);
        _effectPoolNodes.Add(node);
        return node;
    }

    public IncomeCountNode? CreateIncomeCountNode(
        ObjectKeyCount product,
        int index,
        Vector2 startPos,
        bool isAdd,
        float scale,
        int mantoId
    )
    {
        if (GetFromPool(IncomeCountNode.URL) is not IncomeCountNode node)
            return null;
        oreAnimationNode.AddChild(node);
        node.objectPool = this;
        node.SetPosition(startPos.X, startPos.Y);
        node.isAdd = isAdd;
        node.Reload(product, index, scale);
        _incomeCountNodes.Add(node);
        return node;
    }

    public void PumpGoldResourceBar() { }

    /// <summary>Every frame: pictures follow their paths, and whatever has finished goes back to the pool.</summary>
    /// <remarks>
    /// Timed on real time, as the tweens and skeletons it waits for are: a reward window pauses the battle behind
    /// it, and the speed-up runs the battle faster, neither of which may hold a picture on the screen or take it
    /// away before it has arrived.
    /// </remarks>
    public void LocusUpdate(object? param)
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = _objectLocusNodes.Count - 1; i >= 0; i--)
        {
            ObjectLocusNode path = _objectLocusNodes[i];
            if (!path.isDone)
            {
                path.follow();
                path.currentDelay += dt;
                path.isDone = path.delay <= path.currentDelay;
            }
            if (!path.isDone)
                continue;
            if (path.obj != null)
            {
                path.obj.RemoveFromParent();
                ReturnToPool(path.obj);
            }
            path.RemoveFromParent();
            ReturnToPool(path);
            path.currentDelay = 0;
            path.obj = null;
            path.isDone = false;
            _objectLocusNodes.RemoveAt(i);
        }
        for (int i = _effectPoolNodes.Count - 1; i >= 0; i--)
        {
            EffectPoolNode burst = _effectPoolNodes[i];
            if (!burst.isDone)
            {
                burst.currentDelay += dt;
                burst.isDone = burst.delay <= burst.currentDelay;
            }
            if (!burst.isDone)
                continue;
            burst.Stop();
            _effectPoolNodes.RemoveAt(i);
        }
        for (int i = _incomeCountNodes.Count - 1; i >= 0; i--)
        {
            IncomeCountNode node = _incomeCountNodes[i];
            if (!node.isDone)
            {
                node.currentDelay += dt;
                node.isDone = node.delay <= node.currentDelay;
            }
            if (!node.isDone)
                continue;
            node.Stop();
            _incomeCountNodes.RemoveAt(i);
        }
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        UITimers.Remove(_locusUpdate);
        _incomeCountNodes.Clear();
        _objectLocusNodes.Clear();
        _effectPoolNodes.Clear();
        _pool.Clear();
        base.Dispose();
    }
}
