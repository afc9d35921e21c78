/*
 * Runs the intro from idle to the start of the fight. Guide and Prepare alternate to show and hide
 * the bubble, by timer or by a click on the hero, while Update separately alternates the idle
 * clips. The start button calls battleBegin, which sets Out; the overlay's start animation then
 * leads to Wait, and the next timed tick to Over, which sets the battle status to Start. The
 * overlay holds this state's click handlers from DidEnter until WillExit takes them back.
 */
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.States;

/// <summary>
/// The intro before a battle: the hero idles mid-field under a blinking speech bubble until the start button.
/// </summary>
public sealed class HeroPrepare : HeroTimedState
{
    /// <summary>Seconds the bubble stays shown, then hidden.</summary>
    public const float TextDelay = 3f;
    public const float FadeTime = 1f / 6f;
    public const float IntroUIScale = 1.2f;

    /// <summary>
    /// One length serves both halves of the blink, so a full cycle takes 6 s: 3 shown and 3 hidden.
    /// </summary>
    public float textDelay = TextDelay;
    public float currentAnimeDelay;
    public float animeDelay;
    private int _animeStatus;

    /// <summary>
    /// Every assignment starts a clip and restarts its clock, even when the value is unchanged. The
    /// clip's length becomes the time until Update switches again; with no hero it is 0.
    /// </summary>
    public int animeStatus
    {
        get => _animeStatus;
        set
        {
            _animeStatus = value;
            float length = hero?.playHoldAnime(value == HeroPrepareAnimeStatus.Show) ?? 0f;
            animeDelay = length;
            currentAnimeDelay = 0f;
        }
    }

    public override string stateType => State.HeroPrepare;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        validNextStates.Add(State.HeroAwake);
        validNextStates.Add(State.HeroDeath);
    }

    private IHeroBubble? bubble => hero?.dialogNode;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        textDelay = TextDelay;
        if (hero == null)
            return;
        hero.setDirection(1f);
        // The middle is half the container's width, so a container 20 wide puts the hero at 10.
        if (battleScene != null && hero.nodeExist)
            hero.setMoveX(battleScene.container.width * 0.5f);
        hero.playHoldAnime(true);
        hero.clearTextAnime();
        IHeroOverlay? overlay = hero.heroOverlay;
        overlay?.setBattleUIScale(IntroUIScale);
        overlay?.setIntroButtons(onHeroClick, onStartClick);
        status = HeroPrepareStatus.Guide;
    }

    protected override void onStatus(int value)
    {
        switch (value)
        {
            case HeroPrepareStatus.Prepare:
                delay = textDelay;
                if (bubble != null)
                    bubble.visible = false;
                break;
            case HeroPrepareStatus.Guide:
                delay = textDelay;
                showBubble();
                break;
            case HeroPrepareStatus.Out:
                bubble?.fadeOut(FadeTime, null);
                IHeroOverlay? overlay = hero?.heroOverlay;
                overlay?.fadePrepareLabel(0f, FadeTime);
                // Out has no timer of its own: it ends through the overlay's callback, or at once
                // when there is no overlay.
                if (overlay == null)
                    status = HeroPrepareStatus.Wait;
                else
                    overlay.playGameStartAni(() => status = HeroPrepareStatus.Wait);
                break;
            case HeroPrepareStatus.Wait:
                if (bubble != null)
                    bubble.visible = false;
                // A zero delay hands the move to Over to Update, so the battle does not start
                // inside the overlay's callback.
                delay = 0f;
                break;
            case HeroPrepareStatus.Over:
                // The hero leaves the intro only at his next tick, and a window the fight's start opens at once
                // holds him in it: the status panel is back at its size before that.
                hero?.heroOverlay?.setBattleUIScale(1f);
                if (battleObject != null)
                    battleObject.battleStatus = BattleStatus.Start;
                break;
        }
    }

    private void showBubble()
    {
        IHeroBubble? b = bubble;
        if (b == null)
            return;
        // The chapter's line for this run; a bubble with nothing to say stays hidden.
        string line = battleObject is { } battle
            ? battle.services?.getChapterDialogue(battle.currentChapterId, battle.battleModeInfo)
                ?? ""
            : "";
        b.setDescLabel(line);
        b.visible = line.Length > 0;
        // Leaving the intro fades the bubble out, so a new showing has to restore its full alpha.
        b.alpha = 1f;
        b.setRight();
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        followBubble();
        // Until a battle with a chapter is set, the bubble still follows the hero but the blink,
        // the idle clips and the move from Wait to Over all stand still.
        if (battleObject == null || battleObject.actualChapterId == 0)
            return;
        // Out is left out because the overlay decides when it ends. Of the timed phases, Guide and
        // Prepare swap with each other and Wait goes on to Over.
        if (
            (
                status == HeroPrepareStatus.Guide
                || status == HeroPrepareStatus.Prepare
                || status == HeroPrepareStatus.Wait
            ) && tick(dt)
        )
            status = status switch
            {
                HeroPrepareStatus.Guide => HeroPrepareStatus.Prepare,
                HeroPrepareStatus.Prepare => HeroPrepareStatus.Guide,
                _ => HeroPrepareStatus.Over,
            };
        currentAnimeDelay += dt;
        // On a new state animeDelay is 0, so the first pass switches at once and replaces the clip
        // begun in DidEnter.
        if (currentAnimeDelay >= animeDelay)
            animeStatus =
                animeStatus == HeroPrepareAnimeStatus.Hold
                    ? HeroPrepareAnimeStatus.Show
                    : HeroPrepareAnimeStatus.Hold;
    }

    /// <summary>The bubble sits above the hero's head, a little toward its back.</summary>
    private void followBubble()
    {
        if (bubble == null || hero?.node == null)
            return;
        // The hero faces right here, so a smaller X is toward its back: a body centre at 5 and a
        // width of 2 put the bubble at 4.6.
        Vector2 p = hero.bodyCenter;
        bubble.moveTo(new Vector2(p.X - 0.2f * hero.node.width, hero.node.y + hero.node.height));
    }

    private void onHeroClick()
    {
        // A click flips the bubble before its time is up. Once the intro is being left, neither
        // branch matches and the click does nothing.
        if (status == HeroPrepareStatus.Guide)
            status = HeroPrepareStatus.Prepare;
        else if (status == HeroPrepareStatus.Prepare)
            status = HeroPrepareStatus.Guide;
    }

    private void onStartClick()
    {
        battleBegin();
        hero?.heroOverlay?.playHiddenAni();
    }

    /// <summary>Leaves the intro; a second press while leaving changes nothing.</summary>
    public void battleBegin()
    {
        // Setting Out again would play the overlay's start animation a second time.
        if (status is HeroPrepareStatus.Out or HeroPrepareStatus.Wait or HeroPrepareStatus.Over)
            return;
        status = HeroPrepareStatus.Out;
    }

    public override void WillExit(State? next, bool dispose)
    {
        IHeroOverlay? overlay = hero?.heroOverlay;
        // The scale is restored here as well as in Over, because a death can end the intro before
        // Over is reached.
        overlay?.setBattleUIScale(1f);
        if (bubble != null)
            bubble.visible = false;
        // Clearing the handlers keeps later clicks from changing the status of a state that has
        // been left.
        overlay?.setIntroButtons(null, null);
        base.WillExit(next, dispose);
    }
}
