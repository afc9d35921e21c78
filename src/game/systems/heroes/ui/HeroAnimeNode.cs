using System;
using System.Numerics;
using Zenthra.Data;
using Zenthra.Engine.Skeletons;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Skins;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.EducationUI;

/// <summary>The hero's figure in its skin: the hero's own, or the one that comes with the weapon worn.</summary>
public partial class HeroAnimeNode
{
    public const string IdleClip = "holdshow";

    public event Action? changeSaEvent;

    public EducationData? educationData { get; private set; }
    public HeroData? heroData { get; private set; }
    public SkinConfig? skinConfig { get; private set; }
    public SkeletonRenderer? sa { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        Touchable = false;
    }

    public void reload(EducationData data, HeroData? hero)
    {
        educationData = data;
        heroData = hero;
        subscribeLoadout();
        reloadSa();
    }

    /// <summary>Shows the hero's own skin, replaced by the weapon's when the weapon slot holds one with a skin.</summary>
    public void reloadSa()
    {
        skinConfig = heroData?.config?.basic?.skinConfig;
        SkinConfig? weapon = null;
        readWeaponSkin(ref weapon);
        if (weapon != null)
            skinConfig = weapon;
        Vector2 size = getSkinSize();
        SetSize(size.X, size.Y);
        sa = string.IsNullOrEmpty(getSkinAnimeName())
            ? null
            : SkeletonGraph.host(graph, getSkinAnimeName(), 1f);
        if (sa == null)
            return;
        if (!disableSlot() && skinConfig?.MaleSpine is { } spine)
            foreach (var group in spine.Spine)
            foreach (var slot in group.Value.Slot)
                sa.SetAttachment(slot.Key, slot.Value.Length > 0 ? slot.Value : null);
        sa.Play(IdleClip, true);
        changeSaEvent?.Invoke();
    }

    /// <summary>The skin's unit size in design pixels: the table holds it in world units.</summary>
    public Vector2 getSkinSize() =>
        skinConfig?.other is { } other
            ? new Vector2(other.Width * UnitsToPixels, other.Height * UnitsToPixels)
            : Vector2.Zero;

    private const float UnitsToPixels = 100f;

    public string getSkinAnimeName() => skinConfig?.basic?.Sa ?? "";

    public bool disableSlot() => skinConfig?.basic?.DisableSlot ?? false;

    // Called by the loadout when a piece goes into or out of a slot: only the weapon changes the figure.
    public void equipEquipmentEvent(int slotId)
    {
        if (slotId == 1)
            reloadSa();
    }

    public void unequipEquipmentEvent(int slotId) => equipEquipmentEvent(slotId);

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (educationData != null)
            unsubscribeLoadout();
        changeSaEvent = null;
        SkeletonGraph.release(graph);
        sa = null;
        base.Dispose();
    }

    // The equipment system supplies these: the skin of the piece in the weapon slot of the hero's loadout, and
    // the loadout's equip and unequip events, which call the two handlers above.
    partial void readWeaponSkin(ref SkinConfig? skin);

    partial void subscribeLoadout();

    partial void unsubscribeLoadout();
}
