using System;
using Zenthra.MainScreen;

namespace Zenthra.UI.EducationUI;

/// <summary>One of the ten rune slots.</summary>
public partial class HeroRuneSlotNode
{
    public EducationNode? mainNode { get; private set; }
    public int slotId { get; private set; }

    /// <summary>Told of a touch on a slot that holds a rune: (rune, slot id, slot node).</summary>
    public Action<object, int, HeroRuneSlotNode>? callback { get; private set; }

    /// <summary>The rune shown, or null; the rune system fills it.</summary>
    public object? runeObj { get; protected set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(clickSlotNode);
    }

    public void reload(EducationNode? node, int slot, Action<object, int, HeroRuneSlotNode>? onRune)
    {
        mainNode = node;
        slotId = slot;
        callback = onRune;
        // An empty slot says which kind of rune it takes: only runes of its category go in.
        kindLabel.Text = Zenthra.Systems.Runes.RuneCategory.GetBySlot(slot)?.name ?? "";
    }

    public void reloadNoEquip()
    {
        runeObj = null;
        status.SelectedPage = "NO";
    }

    private void clickSlotNode()
    {
        if (runeObj != null && callback != null)
            callback(runeObj, slotId, this);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        mainNode = null;
        base.Dispose();
    }
}
