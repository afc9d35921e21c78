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

    /// <summary>
    /// Floating numbers kept built while no run is on. A crowded fight (thirty foes, a hundred and fifty bullets and
    /// fifteen books) has some 660 of them up at once, and a number built from its layout on the frame its hit lands
    /// costs about a third of a millisecond, so a burst of hits in a session's first run built dozens in one frame.
    /// </summary>
    public const int UnitTextStock = 704;

    /// <summary>Numbers built ahead in one frame of the main screen.</summary>
    public const int UnitTextStockPerFrame = 2;

    /// <summary>Numbers waiting in the pool.</summary>
    public int unitTextsStocked =>
        _gObjectStacks[GObjectStack.UnitTextNodeId]
            .CountOf(GObjectStack.Urls[GObjectStack.UnitTextNodeId]);

    // Between runs the main screen builds numbers ahead, a few a frame, until the pool holds the stock; a run takes
    // them from the pool and gives them back. A pool that already holds more is left as it is.
    internal void stockUnitTexts()
    {
        if (battleRunning)
            return;
        for (int i = 0; i < UnitTextStockPerFrame && unitTextsStocked < UnitTextStock; i++)
        {
            UIObject? built = UIPackage.CreateObjectFromUrl(
                GObjectStack.Urls[GObjectStack.UnitTextNodeId]
            );
            if (built is not UnitTextNode number)
            {
                built?.Dispose();
                return;
            }
            pushUnitTextNode(number);
        }
    }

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
