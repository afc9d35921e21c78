/*
 * Takes a foe off the field without the death events that FoeDeath raises. DidEnter calls vanish
 * and then prepare, which sets Talk; talkEnd picks Anime when the foe has a leave clip and Over
 * when it has none. Update only times the Anime step, and runOverAction deletes the foe and calls
 * triggerBattleFail.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Foes.States.Endings;

/// <summary>Leaves the battle when the hero has fallen in a mode that restarts it: counted as gone, hidden, removed.</summary>
public class FoeLeave : FoeBaseState
{
    private float _currentDelay;
    private float _delay;
    private int _status;

    public override string stateType => "FoeLeave";
    public override string sourceStateType => Leave;
    public override string nextStateType => "";

    public override bool IsValidNextState(State? next) =>
        next != null && next.stateType == enemyIns.prepareStateType;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        vanish();
        prepare();
    }

    public virtual void prepare()
    {
        // Enters Talk only from another status, so a repeated call during Talk does not restart
        // it.
        if (_status != FoeLeaveStatus.Talk)
            status = FoeLeaveStatus.Talk;
    }

    private int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _currentDelay = 0f;
            // Must be stored before the switch: runTalkAction sets the next status through this
            // same setter, and that nested value has to be the one that remains.
            _status = value;
            switch (value)
            {
                case FoeLeaveStatus.Talk:
                    runTalkAction();
                    break;
                case FoeLeaveStatus.Anime:
                    runLeaveAction();
                    break;
                case FoeLeaveStatus.Over:
                    runOverAction();
                    break;
            }
        }
    }

    /// <summary>
    /// Ends the talk at once. An override that waits must call talkEnd later, because Update does
    /// not leave Talk by itself.
    /// </summary>
    public virtual void runTalkAction() => talkEnd();

    // A foe with no leave clip goes at once.
    public virtual void talkEnd() =>
        status = string.IsNullOrEmpty(enemy!.leaveAnime)
            ? FoeLeaveStatus.Over
            : FoeLeaveStatus.Anime;

    /// <summary>
    /// The value returned by the clip call becomes the wait that Update measures in summed dt.
    /// </summary>
    public virtual void runLeaveAction() => _delay = enemy!.playLeaveAnime();

    public virtual void runOverAction()
    {
        enemy!.deleteDirty();
        battleObject?.triggerBattleFail();
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (_status != FoeLeaveStatus.Anime)
            return;
        _currentDelay += dt;
        if (_delay <= _currentDelay)
            status = FoeLeaveStatus.Over;
    }

    public override void WillExit(State? next, bool dispose)
    {
        enemy?.show();
        // Bypasses the setter so that leaving starts no action, and lets the next prepare enter
        // Talk again.
        _status = FoeLeaveStatus.None;
        base.WillExit(next, dispose);
    }
}
