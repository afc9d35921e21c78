using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Sound;

namespace Zenthra.Battle.Heroes.States;

/// <summary>The fall: the death clip plays, then the battle decides between a revive and the end.</summary>
public sealed class HeroDeath : HeroTimedState
{
    public static readonly HashSet<string> DidEnterRemoveTags = ["Dot"];

    public override string stateType => State.HeroDeath;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        validNextStates.Add(State.HeroOver);
        validNextStates.Add(State.HeroAwake);
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        if (hero == null)
            return;
        // A fall that comes before a transformation show asked for in the same frame is all the show gets, and the
        // book hid the hero for it: the hero is seen falling. A leap shows the hero again itself when it lands.
        if (previous?.stateType != State.HeroJumpStage)
            hero.visible = true;
        hero.enterDeathAction?.Invoke();
        hero.hideUIByState = true;
        hero.clearTextAnime();
        hero.removeSkillsByTags(DidEnterRemoveTags, false);
        status = HeroDeathStatus.Anime;
        SoundManager.playSFX(CommonDefine.HeroDieSFX, 1f);
    }

    protected override void onStatus(int value)
    {
        if (value == HeroDeathStatus.Anime)
            delay = hero?.playDeathAnime() ?? 0f;
        else if (value == HeroDeathStatus.Over)
            battleObject?.triggerHeroDeathOver();
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (status == HeroDeathStatus.Anime && tick(dt))
            status = HeroDeathStatus.Over;
    }
}
