/*
 * Displays the hero with the skeleton of its current skin and keeps it in step with skin and
 * gender changes. reload binds the node to its unit and subscribes to the hero; each change then
 * goes through reloadSa, which swaps the skeleton, applies slot attachments and relays animation
 * events to the hero's actions. Scales are exposed relative to baseScale, so callers can turn or
 * resize the figure without knowing it. remove releases the skeleton, while onDisable releases the
 * hero and the listeners.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;
using Zenthra.Systems.Skins;

namespace Zenthra.Battle.Core.View;

/// <summary>The hero's figure: the skeleton of the skin it wears, turned by x scale and drawn at a base scale.</summary>
public class HeroNode : UnitContactNode
{
    public const string zLayerName = "Hero";
    public const string weaponSlotGroup = "hand";

    public event Action? changeSaEvent;
    public Hero? hero;
    public SkeletonAnimation? sa;
    public bool ignoreHideSkin;
    public string? weaponSlotName;
    public string? saName;
    public string? spineName;
    public float baseScale = 1f;

    /// <summary>
    /// Callers see the scale without the base: with baseScale 2, setting 3 stores 6 and reads back
    /// 3. baseScale must not be 0, as the getters divide by it.
    /// </summary>
    public override float scale
    {
        get => base.scale / baseScale;
        set => base.scale = baseScale * value;
    }

    public override float scaleX
    {
        get => base.scaleX / baseScale;
        set => base.scaleX = baseScale * value;
    }

    public override float scaleY
    {
        get => base.scaleY / baseScale;
        set => base.scaleY = baseScale * value;
    }

    /// <summary>
    /// Needs unit to be set first. The previous hero is unsubscribed before the new one is bound,
    /// so repeated reloads do not stack handlers. A unit that is not a Hero leaves hero null and
    /// shows the default skeleton.
    /// </summary>
    public void reload(Action? callback)
    {
        unsubscribeHero();
        hero = unit as Hero;
        if (hero != null)
        {
            hero.skinAddEvent += onSkinAdded;
            hero.skinRemoveEvent += onSkinRemoved;
            hero.changeGenderEvent += onGenderChanged;
        }
        baseScale = 1f;
        reloadSa(callback);
    }

    private void onSkinAdded(SkinIns _) => reloadSa(null);

    private void onSkinRemoved(SkinIns _) => reloadSa(null);

    private void onGenderChanged() => reloadSa(null);

    private void unsubscribeHero()
    {
        if (hero == null)
            return;
        hero.skinAddEvent -= onSkinAdded;
        hero.skinRemoveEvent -= onSkinRemoved;
        hero.changeGenderEvent -= onGenderChanged;
    }

    public void reloadSa(Action? callback)
    {
        size = getSkinSize();
        string name = getSkinAnimeName();
        // The old skeleton goes before the new one is requested, so sa is null until the callback
        // runs.
        releaseSa();
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(name, 1f, made =>
        {
            sa = made;
            saName = name;
            if (made != null)
            {
                addChild(made, zLayerName, 0);
                made.enableSort = false;
                // Needs sa to be assigned already, since changeSlot returns before setting
                // attachments without it.
                changeSlot();
                made.setAnimation("hold", true);
                subscribeAnimation(made);
            }
            // Both notifications also run when loading gave null, so listeners must check sa.
            changeSaEvent?.Invoke();
            callback?.Invoke();
        });
    }

    /// <summary>
    /// Works in two parts: it finds the weapon's attachment name, then dresses the skeleton in the
    /// body skin's slots. The first part runs even when the hero disables slots or no skeleton is
    /// present, so weaponSlotName stays current.
    /// </summary>
    public void changeSlot()
    {
        weaponSlotName = null;
        if (hero?.weaponSkinIns?.config is { } weapon)
        {
            SpineConfig? weaponSpine = getSpineConfig(weapon, null);
            if (
                weaponSpine != null
                && weaponSpine.Spine.TryGetValue(weaponSlotGroup, out SlotConfig? hand)
            )
            {
                foreach (var pair in hand.Slot)
                {
                    if (string.IsNullOrEmpty(pair.Value))
                        continue;
                    // Takes the first non-empty value, not its key: a hand group of a = "" and b =
                    // "sword" gives "sword".
                    weaponSlotName = pair.Value;
                    break;
                }
            }
        }
        if (hero == null || hero.disableSlot() || sa == null)
            return;
        SkinConfig? body = hero.getSkinIns()?.config;
        SpineConfig? spine = body != null ? getSpineConfig(body, null) : null;
        if (spine == null)
            return;
        // An empty value passes null as the attachment instead of skipping the slot.
        foreach (var group in spine.Spine)
        foreach (var slot in group.Value.Slot)
            sa.setAttachment(slot.Key, string.IsNullOrEmpty(slot.Value) ? null : slot.Value);
    }

    /// <summary>The named variant when asked by name and present, else the variant of the hero's gender.</summary>
    public SpineConfig? getSpineConfig(SkinConfig config, string? name)
    {
        if (!string.IsNullOrEmpty(name) && config.Spines.TryGetValue(name, out SpineConfig? named))
            return named;
        // Without a hero the male variant is used.
        return hero?.isFemale == true ? config.FemaleSpine : config.MaleSpine;
    }

    /// <summary>
    /// Falls back to "hero" when the hero, its skin or the skin's skeleton name is missing.
    /// </summary>
    public string getSkinAnimeName() => hero?.getSkinIns()?.config.Basic?.Sa ?? "hero";

    /// <summary>The skin's size from the unit table's hero entry of the skin id, else that of id 1.</summary>
    public Vector2 getSkinSize()
    {
        // With no skin worn the lookup starts at id 1; if the table has no entry there either, the
        // size is zero.
        int skinId = hero?.getSkinIns()?.config.Id ?? 1;
        UnitOtherDataHandler handler = UnitOtherDataHandler.Instance;
        UnitOtherConfig? other = handler.getHeroOtherConfig(skinId)
            ?? handler.getHeroOtherConfig(1);
        return other == null ? Vector2.Zero : new Vector2(other.Width, other.Height);
    }

    /// <summary>
    /// Zero right after reloadSa, and non-zero once size is changed from outside: (3, 5) against a
    /// skin of (2, 4) gives (1, 1).
    /// </summary>
    public Vector2 getSkinOffset() => size - getSkinSize();

    public void setBaseScale(float value)
    {
        // Read under the old base and written back under the new one, so the relative scales,
        // including the facing sign, survive. Going from base 1 to 2 with scaleX -1 stores -2 and
        // still reads -1.
        float sx = scaleX;
        float sy = scaleY;
        baseScale = value;
        scaleX = sx;
        scaleY = sy;
    }

    public void setDirection(float sx) => scaleX = sx;

    private void subscribeAnimation(SkeletonAnimation node)
    {
        if (node.AnimationState is not { } state)
            return;
        state.Start += onAnimationStart;
        state.Event += onAnimationEvent;
        state.Complete += onAnimationComplete;
    }

    private void unsubscribeAnimation(SkeletonAnimation node)
    {
        if (node.AnimationState is not { } state)
            return;
        state.Start -= onAnimationStart;
        state.Event -= onAnimationEvent;
        state.Complete -= onAnimationComplete;
    }

    /// <summary>
    /// The hero and its action are looked up when the event fires, so either can be swapped without
    /// subscribing again.
    /// </summary>
    private void onAnimationStart(TrackEntry entry) =>
        hero?.animationStateStartAction?.Invoke(entry);

    private void onAnimationEvent(TrackEntry entry, SkeletonEvent e) =>
        hero?.animationStateEventAction?.Invoke(entry, e);

    private void onAnimationComplete(TrackEntry entry) =>
        hero?.animationStateCompleteAction?.Invoke(entry);

    /// <summary>
    /// The paired bone getters differ only in whether the point is given in a scene node's space or
    /// a UI object's.
    /// </summary>
    public Vector2 getCenterPos(INode target) => ViewBones.inNode(sa, target, "center");

    public Vector2 getCenterPos(UIObject target) => ViewBones.inUI(this, sa, target, "center");

    public Vector2 getHurtPos(INode target) => ViewBones.inNode(sa, target, "hurt");

    public Vector2 getHurtPos(UIObject target) => ViewBones.inUI(this, sa, target, "hurt");

    public Vector2 getShootPos(INode target) => ViewBones.inNode(sa, target, "shoot");

    public Vector2 getShootPos(UIObject target) => ViewBones.inUI(this, sa, target, "shoot");

    public Vector2 getShoot1Pos(INode target) => ViewBones.inNode(sa, target, "shoot1");

    public Vector2 getShoot1Pos(UIObject target) => ViewBones.inUI(this, sa, target, "shoot1");

    /// <summary>
    /// The head is the bone "top" here, while FoeNode and PetNode use "yun".
    /// </summary>
    public Vector2 getHeadPos(INode target) => ViewBones.inNode(sa, target, "top");

    public Vector2 getHeadPos(UIObject target) => ViewBones.inUI(this, sa, target, "top");

    public Vector2 getTouPos(INode target) => ViewBones.inNode(sa, target, "tou");

    public Vector2 getTouPos(UIObject target) => ViewBones.inUI(this, sa, target, "tou");

    /// <summary>
    /// Taken out of use, the node lets its skeleton go: the skeleton returns to its own pool with the node's other
    /// children, and a hold kept on it would take it back from whoever the pool hands it to next.
    /// </summary>
    public override void remove()
    {
        releaseSa();
        base.remove();
    }

    private void releaseSa()
    {
        if (sa == null)
            return;
        SkeletonAnimation old = sa;
        sa = null;
        saName = null;
        // Handlers come off before the skeleton is given back, or its next user's animations would
        // reach this hero.
        unsubscribeAnimation(old);
        old.remove();
    }

    public override void onEnable()
    {
        base.onEnable();
        ignoreHideSkin = false;
    }

    public override void onDisable()
    {
        base.onDisable();
        // Drops every listener, so whoever wants skeleton changes must subscribe again after the
        // node is reused.
        changeSaEvent = null;
        unsubscribeHero();
        hero = null;
    }
}
