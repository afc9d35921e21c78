/*
 * Requests for state changes, handed to the state machine's TryEnter and dropped without an error
 * when the machine is absent. Ordinary roles need an active foe, and the rage pair also returns
 * TryEnter's answer, while leaving and suicide skip the active check.
 */
namespace Zenthra.Battle.Foes;

// Entering states by the names the foe's record resolves; the current state may refuse.
public partial class Foe
{
    private void tryEnterWhileActive(string? name)
    {
        if (active && !string.IsNullOrEmpty(name))
            stateMachine?.TryEnter(name);
    }

    public virtual void enterAttackState() => tryEnterWhileActive(ins?.attackStateType);

    public virtual void enterMoveState() => tryEnterWhileActive(ins?.moveStateType);

    public void enterPrepareState() => tryEnterWhileActive(ins?.prepareStateType);

    public void enterTransformState() => tryEnterWhileActive(ins?.transformStateType);

    public void enterRetransformState() => tryEnterWhileActive(ins?.retransformStateType);

    public bool enterRagePrepareState() =>
        active
        && ins != null
        && stateMachine != null
        && stateMachine.TryEnter(ins.ragePrepareStateType);

    public bool enterRageOverState() =>
        active
        && ins != null
        && stateMachine != null
        && stateMachine.TryEnter(ins.rageOverStateType);

    public void enterDeathState(bool force)
    {
        // An active foe goes to death only when forced; one already inactive goes either way.
        if ((!active || force) && ins != null)
            stateMachine?.TryEnter(ins.deathStateType);
    }

    public void enterLeaveState()
    {
        if (ins != null)
            stateMachine?.TryEnter(ins.leaveStateType);
    }

    public void enterSuicideState()
    {
        if (ins != null)
            stateMachine?.TryEnter(ins.suicideStateType);
    }

    /// <summary>
    /// The name is fixed and stands in FoeConfig.StateTypes, so this entry works even while ins is
    /// null.
    /// </summary>
    public void enterHitDeathState() => stateMachine?.TryEnter("FoeHitDeath");
}
