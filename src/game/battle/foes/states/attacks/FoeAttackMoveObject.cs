using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>The lunge of a swing: moves only between the clip's lunge marks, and only at a speed above 0.</summary>
public sealed class FoeAttackMoveObject
{
    public FoeAttackMoveObject()
    {
        statusObj.statusActions[FoeAttackMoveStatus.Prepare] = () =>
            statusObj.status = speed <= 0f ? FoeAttackMoveStatus.Over : FoeAttackMoveStatus.Stay;
        statusObj.statusActions[FoeAttackMoveStatus.Over] = () =>
            statusObj.status = FoeAttackMoveStatus.None;
    }

    public StatusObject statusObj { get; } = new();
    public float speed;

    public void start() => statusObj.status = FoeAttackMoveStatus.None;

    public void stop() => statusObj.status = FoeAttackMoveStatus.None;

    public void update(float dt) => statusObj.update(dt);
}

/// <summary>Steps of a swing's lunge.</summary>
public static class FoeAttackMoveStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}
