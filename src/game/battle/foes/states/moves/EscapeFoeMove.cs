using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Foes.States.Moves;

/// <summary>Walks away from the hero for a while before it walks in; it hands over only for its extra attack.</summary>
public class EscapeFoeMove : FoeMove
{
    private int _escapeStatus;

    public override string stateType => "EscapeFoeMove";

    // The extra attack is the one way out besides death.
    public override bool IsValidNextState(State? next) =>
        next != null
        && (
            next.stateType == enemyIns.deathStateType || next.stateType == enemyIns.attackStateType
        );

    public override void enterPrepareAction(State? previous)
    {
        if (previous == null)
        {
            base.enterPrepareAction(previous);
            return;
        }
        _escapeStatus = EscapeFoeMoveStatus.Anime;
        enemy!.playAnime("walk", true, false);
        _currentDelay = 0f;
        _delay = config?.escapeTime ?? 0f;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (_escapeStatus != EscapeFoeMoveStatus.Anime)
            return;
        Foe foe = enemy!;
        _currentDelay += dt;
        if (foe.nodeExist)
            foe.node!.x -= foe.node.scaleX * (config?.speed ?? 0f) * dt;
        // An escape time of 0 or less never ends by time.
        if (_delay > 0f && _currentDelay >= _delay)
        {
            _escapeStatus = EscapeFoeMoveStatus.None;
            status = FoeMoveStatus.Prepare;
        }
    }

    public override void updateCheckAttackAction(float dt) { }

    public override void WillExit(State? next, bool dispose)
    {
        _escapeStatus = EscapeFoeMoveStatus.None;
        base.WillExit(next, dispose);
    }
}
