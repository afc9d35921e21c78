/*
 * Puts the hero back to its starting condition and then waits to be moved on. DidEnter resets
 * data, look and skills, then sets Prepare, which plays the overlay's reset animation. Its
 * callback sets Anime, which passes straight to Over; Over requests no state, so the hero stays
 * here until HeroPrepare or no state is entered from outside.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.States;

/// <summary>The reset after a battle: the hero goes back to its start look while the main screen resets.</summary>
public sealed class HeroOver : HeroTimedState
{
    public static readonly HashSet<string> DidEnterRemoveTags = ["Dot", "Rage", "Revive"];

    public override string stateType => State.HeroOver;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        validNextStates.Add(State.HeroPrepare);
    }

    /// <summary>Leaving for no state at all is allowed too.</summary>
    public override bool IsValidNextState(State? next) =>
        next == null || base.IsValidNextState(next);

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        if (hero == null)
            return;
        hero.hideUIByState = true;
        hero.otherData.reset();
        hero.ins?.initParameters();
        // The node is reloaded after the parameters are reset, and the hold clip starts after the
        // reload so that it plays on the new node.
        hero.reloadHeroNode();
        hero.playHoldAnime(true);
        hero.clearTextAnime();
        hero.removeSkillsByTags(DidEnterRemoveTags, false);
        // The same words serve twice, first as tags and then as prefixes, to take out skills that
        // either lookup finds.
        foreach (string tag in DidEnterRemoveTags)
            hero.removeSkillByPrefix(tag, false);
        status = HeroOverStatus.Prepare;
    }

    protected override void onStatus(int value)
    {
        switch (value)
        {
            case HeroOverStatus.Prepare:
                IHeroOverlay? overlay = hero?.heroOverlay;
                // Without an overlay there is no callback to wait for, so the phase is passed at
                // once.
                if (overlay == null)
                    status = HeroOverStatus.Anime;
                else
                    overlay.playGameResetAni(() => status = HeroOverStatus.Anime);
                break;
            case HeroOverStatus.Anime:
                status = HeroOverStatus.Over;
                break;
        }
    }

    public override void WillExit(State? next, bool dispose)
    {
        // The reset animation may still be running if the state is left early.
        hero?.heroOverlay?.stopGameResetAni();
        base.WillExit(next, dispose);
    }
}
