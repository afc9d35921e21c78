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
    private readonly List<IncomeCountNode> _incomeCountNodes = new();
    private readonly UIObjectPool _pool = new();
    private readonly System.Action<object?> _locusUpdate;

    public LocusAnimationNode() => _locusUpdate = LocusUpdate;

    public int LocusIndex { get; private set; }

    public IReadOnlyList<IncomeCountNode> incomeCountNodes => _incomeCountNodes;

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

    /// <summary>Every frame: finished counters go back to the pool.</summary>
    public void LocusUpdate(object? param)
    {
        float dt = Time.DeltaTime;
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
        _pool.Clear();
        base.Dispose();
    }
}
