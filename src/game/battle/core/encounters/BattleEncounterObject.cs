using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Format;

namespace Zenthra.Battle.Core.Encounters;

/// <summary>
/// An NPC met on the battlefield: it comes on stage, may wait for the hero with a countdown, holds and shields
/// the hero while its window is open, then leaves.
/// </summary>
public abstract class BattleEncounterObject : EducationObject, IBattleEventObject, IWarningObject
{
    private const float DefaultWait = 30f;
    private const float CountdownAbove = 3f;
    private const float ArriveDistance = 1f;
    private const float SurvivalShieldSeconds = 2f;

    private readonly Dictionary<string, bool> _sides = new()
    {
        ["left"] = false,
        ["right"] = false,
    };
    private int _status;
    private bool _paused;

    // This encounter is the one holding the hero (its stayByEvent), from the hero's arrival to the NPC's leave.
    private bool _holdsHero;

    public Hero? hero;
    public IEncounterFigure? sa;
    public IEncounterCountdown? timeNode;
    public float currentDelay;
    public float delay;
    public int currentOption;
    public bool removeByDelay;
    public float totalDelay;
    public System.Numerics.Vector2 heroXYByStayPrepare;
    public bool needEnterStay;

    protected IEncounterHost? host => mainNode;

    /// <summary>Setting a new status runs its enter action; setting the same one again does nothing.</summary>
    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status = value;
            currentDelay = 0f;
            enterStatus(value);
        }
    }

    /// <summary>A paused encounter holds the hero: no attacks, no damage.</summary>
    public bool paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
                return;
            _paused = value;
            if (hero == null)
                return;
            hero.canAttack = !value;
            hero.invincibleCount += value ? 1 : -1;
        }
    }

    public override void start() => battleObject?.addWarningObject(this, "other");

    public override void stop()
    {
        battleObject?.removeWarningObject(this, "other");
        paused = false;
        // An encounter stopped between the hero's arrival and its window (the wave ended under it) lets the hero
        // go, or no later NPC could ever hold the hero again.
        if (_holdsHero && hero != null)
            hero.stayByEvent = false;
        _holdsHero = false;
        if (hero != null)
        {
            hero.animationStateStartAction -= AnimationStateStart;
            hero.animationStateCompleteAction -= AnimationStateComplete;
        }
        sa?.remove();
        sa = null;
        timeNode?.remove();
        timeNode = null;
    }

    public void prepare() => status = BattleObjectCheckStatus.Prepare;

    public bool checkCanPrepare() => status == BattleObjectCheckStatus.None;

    public bool checkCanOver() => status == BattleObjectCheckStatus.Over;

    protected abstract string figureKey { get; }

    protected virtual bool figureBlack => false;

    /// <summary>The wait before the NPC leaves unvisited.</summary>
    protected virtual float waitSeconds => DefaultWait;

    protected abstract void openWindow();

    protected abstract void placeFigure(IEncounterFigure figure);

    protected virtual void onStayOver() { }

    protected virtual void enterStatus(int value)
    {
        switch (value)
        {
            case BattleObjectCheckStatus.Prepare:
                enterPrepare();
                break;
            case BattleObjectCheckStatus.StayPrepareByDistance:
                enterStayPrepareByDistance();
                break;
            case BattleObjectCheckStatus.StayWaitByDistance:
                delay = 0f;
                break;
            case BattleObjectCheckStatus.Stay:
                enterStay();
                break;
            case BattleObjectCheckStatus.StayOver:
                enterStayOver();
                break;
            case BattleObjectCheckStatus.Over:
                sa?.remove();
                sa = null;
                break;
        }
    }

    private void enterPrepare()
    {
        delay = removeByDelay ? 0f : 1f;
        IEncounterFigure? figure = host?.createEncounterFigure(figureKey, figureBlack);
        if (figure == null)
            return;
        sa = figure;
        placeFigure(figure);
        figure.play("appear", false);
        figure.queue("hold1", true);
    }

    private void enterStayPrepareByDistance()
    {
        delay = float.MaxValue;
        totalDelay = waitSeconds;
        timeNode = host?.createEncounterCountdown();
        if (timeNode != null && sa != null)
        {
            timeNode.follow(sa.x, sa.y, CountdownAbove);
            timeNode.setText(clock(totalDelay));
        }
        heroXYByStayPrepare = hero?.xy ?? default;
        needEnterStay = false;
        if (hero == null)
            return;
        hero.animationStateStartAction += AnimationStateStart;
        hero.animationStateCompleteAction += AnimationStateComplete;
    }

    private void enterStay()
    {
        paused = false;
        if (battleObject is { battleMode: BattleMode.Chapter, chapterConfig.isSurvival: true })
            hero?.triggerInviAction?.Invoke(SurvivalShieldSeconds);
        if (timeNode != null)
            timeNode.visible = false;
        openWindow();
    }

    private void enterStayOver()
    {
        // Only the NPC that holds the hero lets it go: one leaving unvisited would free the hero for a third while
        // another still holds it.
        if (_holdsHero && hero != null)
            hero.stayByEvent = false;
        _holdsHero = false;
        if (timeNode != null)
            timeNode.visible = false;
        delay = sa?.play("disappear", false) ?? 0f;
        onStayOver();
    }

    public override void update(float dt)
    {
        switch (status)
        {
            case BattleObjectCheckStatus.Prepare:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = removeByDelay
                        ? BattleObjectCheckStatus.StayPrepareByDistance
                        : BattleObjectCheckStatus.Stay;
                break;
            case BattleObjectCheckStatus.StayPrepareByDistance:
                updateWait(dt);
                break;
            case BattleObjectCheckStatus.StayWaitByDistance:
                // The hero's window may have stopped the clock; the wait still runs in real time.
                currentDelay +=
                    Zenthra.Engine.Time.TimeScale == 0f
                        ? Zenthra.Engine.Time.UnscaledDeltaTime
                        : dt;
                if (currentDelay >= delay)
                    status = BattleObjectCheckStatus.Stay;
                break;
            case BattleObjectCheckStatus.StayOver:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = BattleObjectCheckStatus.Over;
                break;
        }
        if (timeNode != null && sa != null)
            timeNode.follow(sa.x, sa.y, CountdownAbove);
    }

    private void updateWait(float dt)
    {
        currentDelay += dt;
        if (!needEnterStay)
        {
            // An NPC whose figure never loaded cannot be reached, but its countdown still sends it away.
            if (hero != null && sa != null && arrived(hero, sa))
            {
                hero.stayByEvent = true;
                _holdsHero = true;
                needEnterStay = true;
                paused = true;
                showTimeNodeFlag();
            }
            else if (currentDelay >= totalDelay)
            {
                status = BattleObjectCheckStatus.StayOver;
                return;
            }
        }
        timeNode?.setText(clock(MathF.Max(0f, totalDelay - currentDelay)));
    }

    // The hero has walked up to the NPC since the wait began, and no other NPC holds it.
    private bool arrived(Hero walker, IEncounterFigure figure) =>
        MathF.Abs(figure.x - walker.xy.X) < ArriveDistance
        && walker.xy.X != heroXYByStayPrepare.X
        && !walker.stayByEvent;

    private static string clock(float seconds) =>
        DateTimeFormatter.ClockMinute.GetFormatString((int)seconds);

    public void showTimeNodeFlag() => timeNode?.showFlag();

    // The stay begins at the hero's next animation start or end after it reached the NPC.
    public void AnimationStateStart(object? entry) => enterStayOnHeroAnimation();

    public void AnimationStateComplete(object? entry) => enterStayOnHeroAnimation();

    private void enterStayOnHeroAnimation()
    {
        if (!needEnterStay || status != BattleObjectCheckStatus.StayPrepareByDistance)
            return;
        needEnterStay = false;
        status = BattleObjectCheckStatus.StayWaitByDistance;
    }

    public Dictionary<string, bool> updateNode()
    {
        _sides["left"] = false;
        _sides["right"] = false;
        if (sa == null || host == null)
            return _sides;
        (float left, float right) = host.screenEdgesInHeroSpace;
        if (sa.x - sa.width > right)
            _sides["right"] = true;
        else if (sa.x + sa.width < left)
            _sides["left"] = true;
        return _sides;
    }

    /// <summary>Without a wait: two units in front of the hero.</summary>
    protected void placeInFrontOfHero(IEncounterFigure figure)
    {
        if (hero == null)
            return;
        figure.x = hero.xy.X + (hero.isFaceRight ? 2f : -2f);
        figure.y = hero.xy.Y;
    }

    /// <summary>With a wait: 4 to 7 units from the hero, on the side with fewer foes.</summary>
    protected void setSaXYByEnemyCount(IEncounterFigure figure)
    {
        if (hero == null)
            return;
        int right = 0;
        int left = 0;
        if (battleObject?.unitMgr != null)
            foreach (Unit unit in battleObject.unitMgr.activeEnemies)
            {
                if (unit.footCenter.X > hero.footCenter.X)
                    right++;
                else
                    left++;
            }
        float distance = (float)Mathd.GetRandom(4.0, 7.0);
        float x = right > left ? hero.xy.X - distance : hero.xy.X + distance;
        figure.x = hero.getMoveX(x);
        figure.y = hero.xy.Y;
    }
}
