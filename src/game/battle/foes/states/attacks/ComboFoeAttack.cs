/*
 * Strings FoeAttack's swings together with timed holds. The base class runs the wind-up and the
 * swing and then sets Hold; runHoldAction picks the hold time, Update counts it down, and the
 * skillStatus setter either ends the attack or turns the foe and swings again. The clip's move
 * marks put _skillStatus back to Attack or Hold between holds.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>Swings, holds, turns about and swings back, once per hold time of the attack.</summary>
public class ComboFoeAttack : FoeAttack
{
    public FoeAttackConfig? skillConfig;
    private int _holdIndex;
    private int _skillStatus;

    public override string stateType => "ComboFoeAttack";

    /// <summary>
    /// Lunge length plus reach: speed 200, moveTime 0.5 and damageRange 80 give 200 * 0.5 + 80 =
    /// 180.
    /// </summary>
    public override float warningRange =>
        speed * (config?.moveTime ?? 0f) + (enemyIns.atkSkillObj?.damageRange ?? 0f);

    public override void LoadConfig()
    {
        base.LoadConfig();
        skillConfig = config;
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        enemy!.checkResetDirection = false;
        _holdIndex = 0;
    }

    public override void runHoldAction()
    {
        enemy!.playAnime("hold", true, false);
        int holds = config?.holdTime.Count ?? 0;
        if (_holdIndex >= holds)
            _holdIndex = 0;
        _delay = holds == 0 ? 0f : config!.holdTime[_holdIndex];
        _holdIndex += 1;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (_status != FoeAttackStatus.Hold)
            return;
        // The tick that ends a swing also counts towards the hold, since base.Update may just have
        // set Hold.
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            skillStatus = ComboFoeAttackStatus.Over;
    }

    // Setting Over again does nothing: a later hold ends only after a swing that moved the combo on.
    private int skillStatus
    {
        get => _skillStatus;
        set
        {
            if (_skillStatus == value)
                return;
            _skillStatus = value;
            if (value != ComboFoeAttackStatus.Over)
                return;
            // _holdIndex already points past the hold just ended. With hold times [0.5, 0.3], the
            // first hold leaves it at 1, so the foe turns and swings; the second leaves it at 2,
            // so the attack ends. An empty list ends after one hold of zero length.
            if (_holdIndex >= (config?.holdTime.Count ?? 0))
            {
                status = FoeAttackStatus.Over;
                return;
            }
            Foe foe = enemy!;
            foe.setFacing(-foe.direction);
            status = FoeAttackStatus.Anime;
        }
    }

    public override void atkMoveStart()
    {
        base.atkMoveStart();
        _skillStatus = ComboFoeAttackStatus.Attack;
    }

    public override void atkMoveStop()
    {
        base.atkMoveStop();
        warningObject.deleteWarning();
        _skillStatus = ComboFoeAttackStatus.Hold;
    }

    public override void WillExit(State? next, bool dispose)
    {
        warningObject.deleteWarning();
        _skillStatus = ComboFoeAttackStatus.None;
        enemy!.checkResetDirection = true;
        base.WillExit(next, dispose);
    }
}
