/*
 * Runs the parts shared by attacks around a foe's chosen skill: its config, a suicide clock, an
 * optional blink and stun immunity. LoadConfig has to come before DidEnter, which reads the config
 * to decide which helpers to build; Update then ticks them, and WillExit saves the clock, stops
 * both helpers and undoes the immunity. The clock's progress lives on the foe in otherData, so it
 * outlasts a single visit. When the clock fires it calls stateOver, and nextStateType then answers
 * with the suicide state.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>
/// The base of the attack states: loads the chosen attack, runs its suicide clock, makes the foe stun-proof when the
/// attack says so, and hands over to the rest state (or the suicide state once the clock has fired).
/// </summary>
public class FoeBaseAttack : FoeBaseState
{
    public FoeAttackConfig? config;
    public FoeSuicideObject? suicideObject;
    public FoeBlinkObject? blinkObject;
    public float speed;

    public override string stateType => "FoeBaseAttack";
    public override string sourceStateType => Attack;
    public override bool canMix => false;
    public override string _nextStateType => enemyIns.dullStateType;

    /// <summary>
    /// Reach is measured from the foe's middle, so half its width is added: a damageRange of 4 and
    /// a width of 2 give 5. Without a live node only the damageRange counts.
    /// </summary>
    public override float warningRange =>
        (enemyIns.atkSkillObj?.damageRange ?? 0f)
        + (enemy is { nodeExist: true } e ? e.node!.width * 0.5f : 0f);

    /// <summary>
    /// When true, the blink plays no appear clip and its Appear step lasts only until the next
    /// update.
    /// </summary>
    public virtual bool blinkCustomAppear => false;
    /// <summary>
    /// When true, the blink never moves the foe itself; a subclass has to do so in its step hooks.
    /// </summary>
    public virtual bool blinkCustomMove => false;
    public virtual int BlinkTiming => FoeBlinkObjectBlinkTiming.Wait;
    public virtual bool needBlink => config?.blink ?? false;
    public virtual string blinkDisappearAnime => "disappear";
    public virtual string blinkAppearAnime => "appear";
    public virtual float blinkWaitDelay => 0f;

    public virtual bool needIgnoreStun => config?.ignoreStun ?? false;

    // The attack's own steps of its blink; none of the plain attacks adds any.
    public virtual void BlinkObject_RunDisappearAction() { }

    public virtual void BlinkObject_RunAppearAction() { }

    public virtual void BlinkObject_RunWaitAction() { }

    public virtual void BlinkObject_RunStayAction() { }

    public virtual void BlinkObject_UpdateDisappearAction(float dt) { }

    public virtual void BlinkObject_UpdateAppearAction(float dt) { }

    public virtual void BlinkObject_UpdateWaitAction(float dt) { }

    public virtual void BlinkObject_UpdateStayAction(float dt) { }

    public override bool IsValidNextState(State? next) =>
        next != null && next.stateType != enemyIns.attackStateType;

    /// <summary>
    /// The order is the priority: an inactive foe goes to its death state even if its suicide clock
    /// has fired, and a fired clock beats a next state requested on enemyIns. The dull state is the
    /// fallback.
    /// </summary>
    public override string nextStateType
    {
        get
        {
            if (enemy == null)
                return "";
            if (!enemy.active)
                return enemyIns.deathStateType;
            if (suicideObject is { isSuicide: true })
                return enemyIns.suicideStateType;
            return enemyIns.nextStateType ?? _nextStateType;
        }
    }

    public override void LoadConfig()
    {
        config = enemyIns.atkSkillObj?.attackConfig;
        speed = config?.speed ?? 0f;
    }

    public override void UnloadConfig() => config = null;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        enemyIns.nextAttackKey = null;
        if (config?.suicide != null)
        {
            suicideObject = new FoeSuicideObject(config.suicide) { suicideAction = stateOver };
            // Resumes from the time stored by earlier visits: with a duration of 10 and 4 already
            // stored, the clock fires after 6 more.
            suicideObject.start(enemy!.otherData.suicideDelay);
        }
        if (needBlink)
            startBlinkObject();
        if (needIgnoreStun)
            enemyIns.ignoreStun = true;
    }

    private void startBlinkObject()
    {
        var blink = new FoeBlinkObject
        {
            enemy = enemy,
            attackTarget = enemy?.battleObject?.hero,
            config = config,
            customAppear = blinkCustomAppear,
            customBlinkMove = blinkCustomMove,
            disappearAnime = blinkDisappearAnime,
            appearAnime = blinkAppearAnime,
            waitDelay = blinkWaitDelay,
            blinkTiming = BlinkTiming,
        };
        // Each hook runs after the blink's own handling of that step, so it sees the foe already
        // moved and the delay already set.
        blink.statusActions[FoeBlinkObjectStatus.Disappear] = BlinkObject_RunDisappearAction;
        blink.statusActions[FoeBlinkObjectStatus.Wait] = BlinkObject_RunWaitAction;
        blink.statusActions[FoeBlinkObjectStatus.Appear] = BlinkObject_RunAppearAction;
        blink.statusActions[FoeBlinkObjectStatus.Stay] = BlinkObject_RunStayAction;
        blink.updateActions[FoeBlinkObjectStatus.Disappear] = BlinkObject_UpdateDisappearAction;
        blink.updateActions[FoeBlinkObjectStatus.Wait] = BlinkObject_UpdateWaitAction;
        blink.updateActions[FoeBlinkObjectStatus.Appear] = BlinkObject_UpdateAppearAction;
        blink.updateActions[FoeBlinkObjectStatus.Stay] = BlinkObject_UpdateStayAction;
        // While gone the foe shows no head bar and takes no harm.
        blink.enableChanged = shown =>
        {
            enableUI = shown;
            enableCanBeHurt = shown;
        };
        // This only subscribes to the skeleton's events. The status stays None and updates do
        // nothing until startBlink is called.
        blink.start();
        blinkObject = blink;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        suicideObject?.update(dt);
        // Should the fired clock leave the state at once, WillExit has already cleared
        // blinkObject, and the null test skips this tick.
        blinkObject?.update(dt);
    }

    public override void WillExit(State? next, bool dispose)
    {
        if (suicideObject != null)
        {
            // The time has to be read before stop(), which sets it to zero.
            enemy!.otherData.suicideDelay = suicideObject.currentDelay;
            suicideObject.stop();
            suicideObject = null;
        }
        blinkObject?.stop();
        blinkObject = null;
        // The test reads config again, so the config must still be loaded here or the immunity
        // stays on.
        if (needIgnoreStun)
            enemyIns.ignoreStun = false;
        base.WillExit(next, dispose);
    }
}
