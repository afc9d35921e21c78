/*
 * Adds a vanish and reappear sequence in front of the walk inherited from FoeMove.
 * enterPrepareAction starts it when the foe comes from a hurt, negative or attack state; otherwise
 * the base walk starts directly. The skillStatus setter does the work of each step on entry and
 * Update times it, from Disappear through Stay and Appear to Over, which returns the sequence to
 * None and hands control to the walk by setting the inherited status to Prepare.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States.Moves;

/// <summary>After being hit or after attacking, vanishes, reappears at its entrance place and walks in again.</summary>
public class FoeMove1 : FoeMove
{
    private new float _currentTime;
    private float _time;
    private int _skillStatus;

    public override string stateType => "FoeMove1";

    /// <summary>
    /// The sequence leaves _status alone until Over, so while it is still None only death may
    /// interrupt the vanishing.
    /// </summary>
    public override bool IsValidNextState(State? next) =>
        _status != FoeMoveStatus.None
            ? next != null
            : next != null && next.stateType == enemyIns.deathStateType;

    public override void enterPrepareAction(State? previous)
    {
        string? from = previous?.sourceStateType;
        if (
            previous != null
            && previous.stateType != "FoePrepare"
            && (from == Hurt || from == Negative || from == Attack)
        )
            skillStatus = FoeMove1Status.Disappear;
        else
            base.enterPrepareAction(previous);
    }

    private int skillStatus
    {
        get => _skillStatus;
        set
        {
            if (_skillStatus == value)
                return;
            _skillStatus = value;
            _currentTime = 0f;
            Foe foe = enemy!;
            switch (value)
            {
                case FoeMove1Status.Disappear:
                    enableUI = false;
                    enableShow = false;
                    enableCanBeHurt = false;
                    foe.visible = true;
                    _time = foe.playJump1Anime();
                    break;
                // Stay sets no _time of its own, so the foe remains hidden for as long as the
                // vanish clip's time: 0.4 s of clip gives another 0.4 s unseen.
                case FoeMove1Status.Stay:
                    foe.visible = false;
                    break;
                case FoeMove1Status.Appear:
                    foe.otherData.initStartPoint = false;
                    foe.resetStartXY();
                    enableUI = true;
                    enableShow = true;
                    enableCanBeHurt = true;
                    foe.visible = true;
                    _time = foe.playJump2Anime();
                    break;
                case FoeMove1Status.Over:
                    _skillStatus = FoeMove1Status.None;
                    status = FoeMoveStatus.Prepare;
                    break;
            }
        }
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (_skillStatus < FoeMove1Status.Disappear || _skillStatus > FoeMove1Status.Appear)
            return;
        _currentTime += dt;
        // The increment relies on FoeMove1Status numbering its steps consecutively.
        if (_currentTime >= _time)
            skillStatus = _skillStatus + 1;
    }

    public override void onUnitPosChanged()
    {
        if (_skillStatus == FoeMove1Status.None)
            base.onUnitPosChanged();
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e) { }

    public override void WillExit(State? next, bool dispose)
    {
        clearStatus();
        if (enemy != null)
            enemy.visible = true;
        // Written to the field to bypass the setter; a leftover Disappear would make the next
        // entry's assignment return early and skip the sequence.
        _skillStatus = FoeMove1Status.None;
        base.WillExit(next, dispose);
    }
}
