using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Sound;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.States;

/// <summary>The transformation show after a gender-changing book: the hero is invincible while it plays.</summary>
public sealed class HeroChange : HeroTimedState
{
    public const string EffectSheet = "eft_skill_20";
    public const string EffectClip = "skill1";

    private static readonly HashSet<string> Allowed =
    [
        State.HeroHold,
        State.HeroDeath,
        State.HeroJumpStage,
        State.HeroAttack,
        State.HeroBack,
    ];

    private bool _invincibleVote;

    public SkeletonAnimation? effectSa { get; private set; }

    public override string stateType => State.HeroChange;

    /// <summary>
    /// A show asked for but not yet begun keeps its place against a swing, a back-step or a hold asked in the same
    /// frame: the book hid the hero for the show, and only the show shows it again. Once it plays, its own rule
    /// lets them cut it short. A fall or a stage leap still comes first.
    /// </summary>
    public override bool IsValidNextStateWhenNext(State? next) =>
        next?.stateType is State.HeroDeath or State.HeroJumpStage;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        validNextStates.UnionWith(Allowed);
        effectSa?.removeFromParent();
        effectSa = null;
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(EffectSheet, 1f, made =>
        {
            if (made == null || hero?.node == null)
                return;
            hero.node.addChild(made, "UnitEffect", 0);
            made.enableSort = false;
            made.visible = false;
            effectSa = made;
        });
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        if (hero == null)
            return;
        hero.visible = true;
        hero.invincibleCount++;
        _invincibleVote = true;
        SoundManager.playSFX(CommonDefine.KuihuabaodianSFX, 1f);
        status = HeroChangeStatus.Anime;
    }

    protected override void onStatus(int value)
    {
        if (value == HeroChangeStatus.Anime)
        {
            if (effectSa != null)
                effectSa.visible = true;
            delay = hero?.playAnime("girlshow", false, false) ?? 0f;
            effectSa?.setAnimation(EffectClip, false);
        }
        else if (value == HeroChangeStatus.Over)
            machine?.TryEnter(State.HeroHold);
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (status == HeroChangeStatus.Anime && tick(dt))
            status = HeroChangeStatus.Over;
    }

    public override void WillExit(State? next, bool dispose)
    {
        if (_invincibleVote && hero != null)
            hero.invincibleCount--;
        _invincibleVote = false;
        if (effectSa != null)
            effectSa.visible = false;
        base.WillExit(next, dispose);
    }

    public override void Dispose()
    {
        effectSa?.removeFromParent();
        effectSa = null;
        base.Dispose();
    }
}
