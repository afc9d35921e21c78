using System;
using System.Runtime.CompilerServices;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Engine.Tweening;
using Zenthra.Foundation.Sound;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that change how the hero looks.

/// <summary>Attack and dodge, and the hero takes her female look.</summary>
public class BookSkill15 : BookSkill
{
    private HeroNode? _lookHooked;

    public virtual string mainProperty => "attackRate";

    public virtual string mainText => "攻击力";

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        setHeroProperty(mainProperty, rate);
        setHeroProperty("dodge", rate2);
        addRiseText(mainText, 100);
        addRiseText("闪避", 0);
        femaleLook();
        _lookHooked = heroNode;
        if (_lookHooked != null)
            _lookHooked.changeSaEvent += femaleLook;
        if (hero?.stateMachine?.TryEnter("HeroChange") == true)
            hero.visible = false;
    }

    public override void stop(bool dispose)
    {
        setAttachments(
            ("hair", "hair"),
            ("fadai", null),
            ("girlhair", null),
            ("body1", "body1"),
            ("l_hand2", "l_hand2"),
            ("r_hand2", "r_hand2"),
            ("weijin", "weijin")
        );
        if (_lookHooked != null)
            _lookHooked.changeSaEvent -= femaleLook;
        _lookHooked = null;
        setHeroProperty(mainProperty, 0);
        setHeroProperty("dodge", 0);
        base.stop(dispose);
    }

    private void femaleLook() =>
        setAttachments(
            ("hair", null),
            ("fadai", "fadai1"),
            ("girlhair", "girlhair2"),
            ("body1", "body2"),
            ("l_hand2", "l_hand3"),
            ("r_hand2", "r_hand3"),
            ("weijin", "weijin1")
        );

    private void setAttachments(params (string slot, string? attachment)[] pairs)
    {
        if (heroNode?.sa is not { } sa)
            return;
        foreach ((string slot, string? attachment) in pairs)
            sa.setAttachment(slot, attachment);
    }
}

/// <summary>As the female-look book, with normal damage in place of attack.</summary>
public class BookSkill514_1 : BookSkill15
{
    public override string mainProperty => "normalDamageRate";

    public override string mainText => "普攻伤害";
}

/// <summary>The hero grows in six quick beats, with health and normal damage.</summary>
public class BookSkill513_1 : BookSkill
{
    public const float BeatSeconds = 1f / 15f;
    public const string GrowSound = "变大音效";

    private float _scale;

    public float scale
    {
        get => _scale;
        set
        {
            _scale = value;
            heroNode?.setBaseScale(value);
        }
    }

    /// <summary>The first and third beats' swell, as a factor of the starting size.</summary>
    public virtual float swell => 1.2f;

    public virtual bool shrinkWhenDisposed => false;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        grow();
        addProperties();
        GameSoundManager.playSFX(GrowSound, 1f);
    }

    public virtual void addProperties()
    {
        setHeroProperty("health", originMaxHealth * rate1);
        setHeroProperty("normalDamageRate", rate2);
    }

    public virtual void removeProperties()
    {
        setHeroProperty("health", 0);
        setHeroProperty("normalDamageRate", 0);
    }

    public void grow()
    {
        _scale = 1f;
        growBeats(heroNode, swell, rate, () => _scale, v => scale = v);
    }

    // The growth still playing on each hero, so that the next one can start from the size this one is heading for.
    private static readonly ConditionalWeakTable<HeroNode, Sequence> growing = new();

    /// <summary>
    /// Six beats on real time from the node's size b: b × swell, b, b × swell, b + rise, b, b + rise, each written
    /// through the book's own scale. A growth still playing on the node ends at once first, so two books taken
    /// together (or brought back together by a resumed run) both add their rise.
    /// </summary>
    public static void growBeats(
        HeroNode? node,
        float swell,
        float rise,
        Func<float> read,
        Action<float> write
    )
    {
        if (node == null)
            return;
        settleGrowth(node);
        float b = node.baseScale;
        float[] beats = [b * swell, b, b * swell, b + rise, b, b + rise];
        Sequence s = Tweens.Sequence().SetTarget(node).SetUnscaled();
        foreach (float to in beats)
            s.Append(Tweens.To(read, write, to, BeatSeconds));
        growing.AddOrUpdate(node, s);
    }

    /// <summary>Ends a growth still playing on the node, leaving the node at the size it was growing to.</summary>
    public static void settleGrowth(HeroNode? node)
    {
        if (node == null || !growing.TryGetValue(node, out Sequence? s))
            return;
        growing.Remove(node);
        s.Complete();
    }

    public override void stop(bool dispose)
    {
        // A book stopped while the hero still grows takes its rise off the size the growth ends at.
        settleGrowth(heroNode);
        if (heroNode != null && (!dispose || shrinkWhenDisposed))
            heroNode.setBaseScale(heroNode.baseScale - rate);
        removeProperties();
        base.stop(dispose);
    }
}

/// <summary>As the growing book, with attack in place of normal damage.</summary>
public class BookSkill52_1 : BookSkill513_1
{
    public override bool shrinkWhenDisposed => true;

    public override void addProperties()
    {
        setHeroProperty("health", originMaxHealth * rate1);
        setHeroProperty("attackRate", rate2);
    }

    public override void removeProperties()
    {
        setHeroProperty("health", 0);
        setHeroProperty("attackRate", 0);
    }
}

/// <summary>The hero grows, dodges more, and each dodge heals a share of the health the battle began with.</summary>
public class BookSkill55_1 : BookSkillByDodgeSucc
{
    private float _scale;

    public float scale
    {
        get => _scale;
        set
        {
            _scale = value;
            heroNode?.setBaseScale(value);
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _scale = 1f;
        BookSkill513_1.growBeats(heroNode, 0.8f, rate, () => _scale, v => scale = v);
        setHeroProperty("dodge", rate1);
        healthUnit?.addDodgeLoopEffectAnime();
        GameSoundManager.playSFX(BookSkill513_1.GrowSound, 1f);
    }

    public override void triggerDodgeSuccAction(UnitHurtParameters ps) =>
        healthUnit?.cureByOriginRate(rate2, UnitCureSource.None);

    public override void stop(bool dispose)
    {
        BookSkill513_1.settleGrowth(heroNode);
        heroNode?.setBaseScale(heroNode.baseScale - rate);
        setHeroProperty("dodge", 0);
        healthUnit?.removeDodgeLoopEffectAnime();
        base.stop(dispose);
    }
}
