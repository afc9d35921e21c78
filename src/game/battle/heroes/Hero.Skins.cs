using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Objects;
using Zenthra.Scene.Nodes;
using Zenthra.Systems.Skins;

namespace Zenthra.Battle.Heroes;

// The stack of skins the hero wears: its own, plus the weapon's. It picks the skeleton, the attack timing and the body points.
public partial class Hero
{
    public const int SkinTypeDefault = 1;
    public const int SkinPriorityDefault = 0;

    public event Action<SkinIns>? skinAddEvent;
    public event Action<SkinIns>? skinRemoveEvent;
    public event Action? changeSaEvent;
    public event Action? changeGenderEvent;

    public List<SkinIns> skinInses { get; set; } = new();
    public SkinIns? weaponSkinIns { get; set; }
    public SkinIns? skinIns { get; set; }

    /// <summary>"male" or "female"; set before the unit's own construction runs.</summary>
    public string gender { get; set; } = HeroGender.male;
    public int defaultEquipmentSkinPriority { get; set; }
    public int currentEquipmentSkinPriority { get; set; }

    private static readonly Comparison<SkinIns> ByRowPriority = (a, b) =>
        (a.config.Basic?.Priority ?? 0).CompareTo(b.config.Basic?.Priority ?? 0);

    public void startSkin()
    {
        gender = HeroGender.male;
        skinInses = new();
        skinIns = null;
        weaponSkinIns = null;
        addSkin(heroConfig?.basic?.skinConfig, SkinTypeDefault, SkinPriorityDefault, false);
    }

    public void stopSkin()
    {
        skinAddEvent = null;
        skinRemoveEvent = null;
        changeSaEvent = null;
        changeGenderEvent = null;
    }

    public SkinIns? addSkin(SkinConfig? row, int type, int priority, bool reloadSa)
    {
        if (row == null)
            return null;
        return addSkin(new SkinIns(row, type, priority), reloadSa);
    }

    public SkinIns addSkin(SkinIns ins, bool reloadSa)
    {
        skinInses.Add(ins);
        reloadSkinSa(reloadSa);
        skinAddEvent?.Invoke(ins);
        return ins;
    }

    public void removeSkin(SkinIns? ins, bool dispose)
    {
        if (ins == null)
            return;
        skinInses.Remove(ins);
        if (!dispose)
            reloadSkinSa(true);
        skinRemoveEvent?.Invoke(ins);
    }

    /// <summary>The chosen skin is one of the highest instance priority; the later in row order wins a tie.</summary>
    public void reloadSkinSa(bool reloadSa)
    {
        skinInses.Sort(ByRowPriority);
        skinIns = null;
        weaponSkinIns = null;
        foreach (SkinIns s in skinInses)
        {
            if (string.IsNullOrEmpty(s.config.Basic?.Sa))
                continue;
            if (skinIns != null && s.priority < skinIns.priority)
                continue;
            skinIns = s;
            if (s.priority == 1)
                weaponSkinIns = s;
        }
        if (!reloadSa || heroNode == null)
            return;
        stopSkeletonBody();
        heroNode.reloadSa(() =>
        {
            if (heroNode == null)
                return;
            sa = heroNode.sa;
            startSkeletonBody();
            changeSaEvent?.Invoke();
        });
    }

    public SkinIns? getSkinIns() => skinIns;

    public bool disableSlot() => skinIns?.config.Basic?.DisableSlot ?? false;

    public bool isFemale => gender == HeroGender.female;

    public void changeMale() => changeGender(HeroGender.male);

    public void changeFemale() => changeGender(HeroGender.female);

    private void changeGender(string value)
    {
        if (gender == value)
            return;
        gender = value;
        changeGenderEvent?.Invoke();
    }

    /// <summary>
    /// The body size in world units: the worn skin's size row. Before a skin with such a row is worn, the hero
    /// row's size stands in (given in design pixels).
    /// </summary>
    public override Vector2 size =>
        skinIns?.config.other is { } other
            ? new Vector2(other.Width, other.Height)
            : BattleUtilsConvert.toUnitsPerPixel(heroConfig?.basic?.size ?? Vector2.Zero);

    /// <summary>The farthest node distance at which an attack picks its foe, in world units.</summary>
    public float attackRange =>
        BattleUtilsConvert.toUnitsPerPixel(heroConfig?.basic?.attackRange ?? 0f);

    private Vector2 headLocal => new(0f, nodeExist ? node!.height : 0f);

    public override Vector2 getHeadXY(UIObject target, Vector2 offset) =>
        getBodyOffsetXY(target, headLocal, offset);

    public override Vector2 getHeadXY(INode target, Vector2 offset) =>
        getBodyOffsetXY(target, headLocal, offset);

    public override Vector2 getHurtXY(UIObject target, Vector2 offset) =>
        (heroNode?.getHurtPos(target) ?? Vector2.Zero) - offset;

    public override Vector2 getHurtXY(INode target, Vector2 offset) =>
        (heroNode?.getHurtPos(target) ?? Vector2.Zero) + offset;

    public override Vector2 getTouXY(UIObject target, Vector2 offset) =>
        (heroNode?.getTouPos(target) ?? Vector2.Zero) - offset;

    public override Vector2 getTouXY(INode target, Vector2 offset) =>
        (heroNode?.getTouPos(target) ?? Vector2.Zero) - offset;

    public override Vector2 getXYBySkinOffset() =>
        (nodeExist ? node!.xy : Vector2.Zero) + (heroNode?.getSkinOffset() ?? Vector2.Zero);
}
