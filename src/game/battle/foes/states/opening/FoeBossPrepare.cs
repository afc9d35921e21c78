using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Battle.Foes.Skills;
using Zenthra.Data.Modes;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States.Opening;

/// <summary>
/// What the two boss entrances share: the banner on the first appearance (skipped on a re-entry), the holds that keep
/// the boss untouchable until it has landed, and the landing that clears the field of every other foe.
/// </summary>
public abstract class FoeBossPrepare : FoeBaseState
{
    protected float _currentDelay;
    protected float _delay;
    public FoePrepareConfig? config;
    protected int _status;

    // Counts entrances and exits, so a banner that finishes after its entrance was left acts on nothing.
    private int _visit;

    public override string sourceStateType => Prepare;
    public override string _nextStateType => enemyIns.moveStateType;
    public override bool needAnimationEvent => true;

    public override bool IsValidNextState(State? next) =>
        next != null
        && (next.stateType == enemyIns.moveStateType || next.stateType == enemyIns.deathStateType);

    public override void LoadConfig() => config = enemyIns.prepareConfig;

    public override void UnloadConfig() => config = null;

    protected int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _currentDelay = 0f;
            _status = value;
            runStatus(value);
        }
    }

    protected abstract void runStatus(int value);

    /// <summary>What the boss does once its banner has appeared and held.</summary>
    protected abstract void onBannerStay();

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        Foe foe = enemy!;
        foe.textObject?.clearText();
        foe.resetStartXY();
        enableUI = false;
        enableUninvincible = false;
        enableCanBeHurt = false;
        if (previous != null)
        {
            stateOver();
            return;
        }
        foe.visible = false;
        IFoeOverlay? overlay = foeOverlay;
        if (overlay == null)
        {
            onBannerStay();
            return;
        }
        // The banner keeps the screen's time: by the time it has held, the boss may have fallen or the run ended.
        int visit = ++_visit;
        overlay.appearBossBanner(() =>
        {
            if (visit == _visit)
                onBannerStay();
        });
    }

    /// <summary>Takes the banner away; the battle shows the boss page once it has gone, except in a duel.</summary>
    protected void hideBanner(bool showBossPage)
    {
        IFoeOverlay? overlay = foeOverlay;
        if (overlay == null)
            return;
        overlay.disappearBossBanner(showBossPage ? showBossPageUnlessDuel : null);
    }

    private void showBossPageUnlessDuel()
    {
        BattleObject? battle = battleObject;
        if (battle != null && battle.battleMode != BattleMode.Duel)
            battle.overlay?.setEnemyTypePage("boss");
    }

    protected void releaseHolds()
    {
        enableUI = true;
        enableUninvincible = true;
        enableCanBeHurt = true;
    }

    protected void advanceAt(float dt, int next)
    {
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            status = next;
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        switch (e.Name)
        {
            case "event.jump.stop":
                landed();
                break;
            case "event.show.trigger":
                releaseHolds();
                break;
        }
    }

    // Landing: every other foe on the field is struck down.
    private void landed()
    {
        Foe boss = enemy!;
        UnitManager? manager = unitMgr;
        if (manager != null)
            foreach (Unit unit in manager.activeEnemies)
                if (unit != boss && unit is Foe other && other.active)
                    other.enterHitDeathState();
        foeOverlay?.shakeCamera(-boss.direction);
    }

    public override void WillExit(State? next, bool dispose)
    {
        _visit++;
        releaseHolds();
        _status = 0;
        base.WillExit(next, dispose);
    }
}
