/*
 * Retries an attack through a StatusObject whose Stay update calls triggerAttackEvent and returns
 * to None on a hit. Nothing happens in Stay while no trigger is set, so the owner must supply one.
 */
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.States;

/// <summary>While in Stay, retries the state's hit every tick until it lands.</summary>
public sealed class FoeAttackAtkObject
{
    public FoeAttackAtkObject()
    {
        statusObj.statusActions[FoeAttackAtkStatus.Stay] = () => { };
        statusObj.updateActions[FoeAttackAtkStatus.Stay] = _ =>
        {
            if (triggerAttackEvent != null && triggerAttackEvent())
                statusObj.status = FoeAttackAtkStatus.None;
        };
    }

    public StatusObject statusObj { get; } = new();
    public FoeAttackAtkObjectTriggerAttack? triggerAttackEvent { get; set; }

    public void start() => statusObj.status = FoeAttackAtkStatus.None;

    public void update(float dt) => statusObj.update(dt);

    public void stop()
    {
        statusObj.status = FoeAttackAtkStatus.None;
        // Dropping the trigger keeps a finished state's attack from being called by a later Stay.
        triggerAttackEvent = null;
    }
}
