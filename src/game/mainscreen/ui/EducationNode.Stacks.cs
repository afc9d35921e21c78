using Zenthra.Engine.UI;
using Zenthra.MainScreen;

namespace Zenthra.UI.EducationUI;

// Pools of the battle's short-lived widgets: health bars, floating numbers, flying reward icons.
public partial class EducationNode
{
    private UIObjectPool[] _gObjectStacks = [];

    private void startStack()
    {
        _gObjectStacks = new UIObjectPool[GObjectStack.ItemNodeId + 1];
        for (int i = 0; i < _gObjectStacks.Length; i++)
            _gObjectStacks[i] = new UIObjectPool();
    }

    private void stopStack()
    {
        foreach (UIObjectPool pool in _gObjectStacks)
            pool.Clear();
    }

    /// <summary>A visible widget of the kind, parked or new; none when it cannot be built or is of another class.</summary>
    public T? popGObject<T>(int index)
        where T : UIObject
    {
        UIObject? o = _gObjectStacks[index].Get(GObjectStack.Urls[index]);
        if (o == null)
            return null;
        o.Visible = true;
        return o as T;
    }

    /// <summary>Hides the widget, stops its tweens and parks it for reuse.</summary>
    public void pushGObject(UIObject o, int index)
    {
        o.Visible = false;
        UITweens.Kill(o);
        _gObjectStacks[index].Return(o);
    }

    public EnemyHealthNode? popEnemyHealthNode() =>
        popGObject<EnemyHealthNode>(GObjectStack.EnemyHealthNodeId);

    public void pushEnemyHealthNode(EnemyHealthNode node) =>
        pushGObject(node, GObjectStack.EnemyHealthNodeId);

    public FoeRageCountNode? popFoeRageCountNode() =>
        popGObject<FoeRageCountNode>(GObjectStack.FoeRageCountNodeId);

    public void pushFoeRageCountNode(FoeRageCountNode node) =>
        pushGObject(node, GObjectStack.FoeRageCountNodeId);

    public WeaponEffectNode? popWeaponEffectNode() =>
        popGObject<WeaponEffectNode>(GObjectStack.WeaponEffectNodeId);

    public void pushWeaponEffectNode(WeaponEffectNode node) =>
        pushGObject(node, GObjectStack.WeaponEffectNodeId);

    public UnitTextNode? popUnitTextNode() => popGObject<UnitTextNode>(GObjectStack.UnitTextNodeId);

    public void pushUnitTextNode(UnitTextNode node) =>
        pushGObject(node, GObjectStack.UnitTextNodeId);

    public UnitItemNode? popUnitItemNode() => popGObject<UnitItemNode>(GObjectStack.UnitItemNodeId);

    /// <summary>A flight may have scaled the icon; it comes back at its own size.</summary>
    public void pushUnitItemNode(UnitItemNode node)
    {
        node.SetScale(1f, 1f);
        pushGObject(node, GObjectStack.UnitItemNodeId);
    }

    /// <summary>The battle stage's layers, on which units place their widgets and effects.</summary>
    public UIComponent downLayer => battleNode.stageNode.downLayer;

    public UIComponent effectLayer => battleNode.stageNode.effectLayer;

    public UIComponent numberLayer => battleNode.stageNode.numberLayer;
}
