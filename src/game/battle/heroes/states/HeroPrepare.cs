using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.States;

/// <summary>
/// The intro before a battle: the hero idles mid-field under a blinking speech bubble until the start button.
/// </summary>
public sealed class HeroPrepare : HeroTimedState
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Guide = 2;
    public const int Out = 3;
    public const int Wait = 4;
    public const int Over = 5;

    public const int AnimeNone = 0;
    public const int AnimeHold = 1;
    public const int AnimeShow = 2;

    /// <summary>Seconds the bubble stays shown, then hidden.</summary>
    public const float TextDelay = 3f;
    public const float FadeTime = 1f / 6f;
    public const float IntroUIScale = 1.2f;

    public float textDelay = TextDelay;
    public float currentAnimeDelay;
    public float animeDelay;
    private int _animeStatus;

    public int animeStatus
    {
        get => _animeStatus;
        set
        {
            _animeStatus = value;
            float length = hero?.playHoldAnime(value == AnimeShow) ?? 0f;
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
        if (battleScene != null && hero.nodeExist)
            hero.setMoveX(battleScene.container.width * 0.5f);
        hero.playHoldAnime(true);
        hero.clearTextAnime();
        IHeroOverlay? overlay = hero.heroOverlay;
        overlay?.setBattleUIScale(IntroUIScale);
        overlay?.setIntroButtons(onHeroClick, onStartClick);
        status = Guide;
    }

    protected override void onStatus(int value)
    {
        switch (value)
        {
            case Prepare:
                delay = textDelay;
                if (bubble != null)
                    bubble.visible = false;
                break;
            case Guide:
                delay = textDelay;
                showBubble();
                break;
            case Out:
                bubble?.fadeOut(FadeTime, null);
                IHeroOverlay? overlay = hero?.heroOverlay;
                overlay?.fadePrepareLabel(0f, FadeTime);
                if (overlay == null)
                    status = Wait;
                else
                    overlay.playGameStartAni(() => status = Wait);
                break;
            case Wait:
                if (bubble != null)
                    bubble.visible = false;
                delay = 0f;
                break;
            case Over:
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
        b.visible = true;
        b.alpha = 1f;
        b.setRight();
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        followBubble();
        if (battleObject == null || battleObject.actualChapterId == 0)
            return;
        if ((status == Guide || status == Prepare || status == Wait) && tick(dt))
            status = status switch
            {
                Guide => Prepare,
                Prepare => Guide,
                _ => Over,
            };
        currentAnimeDelay += dt;
        if (currentAnimeDelay >= animeDelay)
            animeStatus = animeStatus == AnimeHold ? AnimeShow : AnimeHold;
    }

    /// <summary>The bubble sits above the hero's head, a little toward its back.</summary>
    private void followBubble()
    {
        if (bubble == null || hero?.node == null)
            return;
        Vector2 p = hero.bodyCenter;
        bubble.moveTo(new Vector2(p.X - 0.2f * hero.node.width, hero.node.y + hero.node.height));
    }

    private void onHeroClick()
    {
        if (status == Guide)
            status = Prepare;
        else if (status == Prepare)
            status = Guide;
    }

    private void onStartClick()
    {
        battleBegin();
        hero?.heroOverlay?.playHiddenAni();
    }

    /// <summary>Leaves the intro; a second press while leaving changes nothing.</summary>
    public void battleBegin()
    {
        if (status is Out or Wait or Over)
            return;
        status = Out;
    }

    public override void WillExit(State? next, bool dispose)
    {
        IHeroOverlay? overlay = hero?.heroOverlay;
        overlay?.setBattleUIScale(1f);
        if (bubble != null)
            bubble.visible = false;
        overlay?.setIntroButtons(null, null);
        base.WillExit(next, dispose);
    }
}
