using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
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

    /// <summary>Where the figure is hit, in <paramref name="target"/>'s space.</summary>
    public Vector2 GetHurtPos(UIObject target) => bonePosition(target, "hurt");

    /// <summary>Where the figure's shots leave from, in <paramref name="target"/>'s space.</summary>
    public Vector2 GetShootPos(UIObject target) => bonePosition(target, "shoot");

    public Vector2 GetShoot1Pos(UIObject target) => bonePosition(target, "shoot1");

    /// <summary>The figure's head, in <paramref name="target"/>'s space.</summary>
    public Vector2 GetHeadPos(UIObject target) => bonePosition(target, "tou");

    // A bone of the figure in another object's space; the node's own place while no skeleton is shown.
    private Vector2 bonePosition(UIObject target, string bone)
    {
        SKPoint root =
            sa != null
                ? SkeletonGraph.boneInRoot(graph, sa, bone, 1f)
                : LocalToRoot(new SKPoint(0f, 0f));
        SKPoint local = target.RootToLocal(root);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A w by h box centred on the figure's middle, from its position.</summary>
    public SKRect getContactArea(float w, float h) =>
        SKRect.Create(X - w / 2f, Y - Height / 2f - h / 2f, w, h);

    /// <summary>Faces the whole node left (-1) or right (1).</summary>
    public void setDirection(float d) => SetScale(d, 1f);

    /// <summary>Faces only the figure left (-1) or right (1), leaving the node's frame as it is.</summary>
    public void changeHeroSa(float d) => graph.SetScale(d, 1f);

    /// <summary>How far the hero's own size is from the skin's.</summary>
    public Vector2 getSkinOffset() =>
        (heroData?.config?.basic?.size ?? Vector2.Zero) - new Vector2(Width, Height);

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
