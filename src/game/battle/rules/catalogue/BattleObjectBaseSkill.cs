/*
 * Connects a skill to the battle passed in its parameters and answers the unit skill's lookups
 * from that battle. Starting subscribes the virtual handlers to the battle's events and stopping
 * removes them, so a derived rule overrides only what it needs and calls the base versions of
 * both. Without a battle, the lookups give null and nothing is subscribed.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Data;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// A rule of the running battle itself: it reaches the game through its battle rather than a unit, and hears the
/// battle's stage changes, foe deaths, book phase and run record.
/// </summary>
public class BattleObjectBaseSkill : UnitBaseSkill
{
    public const string BattleObjectKey = "battleObject";

    public BattleObject? bObject;

    public override UnitManager? unitMgr => bObject?.unitMgr;

    public override EducationData? mainData => bObject?.mainData;

    public override IUnitHost? mainNode => bObject?.mainNode;

    public override IUnitLayers? battleScene => bObject?.battleScene;

    public override CCNode? battleNode => bObject?.battleScene?.container;

    public override BattleObject? battleObject => bObject;

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        bObject = readBattle(parameters);
    }

    public override void resetElapsed(Dictionary<string, object?>? parameters)
    {
        base.resetElapsed(parameters);
        // The battle is read afresh: parameters that are null or lack the key leave bObject null
        // instead of keeping the previous one.
        bObject = readBattle(parameters);
    }

    /// <summary>
    /// The type test also turns an entry of another type into null, so a wrong value never throws
    /// here.
    /// </summary>
    private static BattleObject? readBattle(Dictionary<string, object?>? parameters) =>
        parameters != null
        && parameters.TryGetValue(BattleObjectKey, out object? value)
        && value is BattleObject battle
            ? battle
            : null;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (bObject == null)
            return;
        // These delegates call the most derived override. A subclass that subscribed the same
        // handler again would have it run twice for each event.
        bObject.enemyDeadEvent += enemyDeadEvent;
        bObject.battleChangeStageEvent += battleChangeStageEvent;
        bObject.battleBookEvent += battleBookEvent;
        bObject.loadByRecordEvent += loadByRecordEvent;
        bObject.saveRecordEvent += saveRecordEvent;
    }

    public override void stop(bool dispose)
    {
        // Needs the same bObject that was subscribed to at the start, since the handlers are
        // removed from whichever battle the field holds now.
        if (bObject != null)
        {
            bObject.saveRecordEvent -= saveRecordEvent;
            bObject.loadByRecordEvent -= loadByRecordEvent;
            bObject.enemyDeadEvent -= enemyDeadEvent;
            bObject.battleChangeStageEvent -= battleChangeStageEvent;
            bObject.battleBookEvent -= battleBookEvent;
        }
        base.stop(dispose);
    }

    public virtual void battleChangeStageEvent() { }

    public virtual void enemyDeadEvent(Foe foe, string state) { }

    public virtual void battleBookEvent() { }

    public virtual void loadByRecordEvent(IBattleRecord record) { }

    public virtual void saveRecordEvent(Dictionary<string, object?> cacheData) { }

    /// <summary>The hero's body in the effect layer's space: where pickups fly to.</summary>
    protected System.Numerics.Vector2 heroBodyInEffectNode()
    {
        CCNode? effect = bObject?.battleScene?.effectNode;
        // Without an effect layer or the hero's sa there is no bone to measure, so the hero's own
        // xy is used, or zero when there is no hero.
        if (effect == null || bObject?.hero?.sa is not { } sa)
            return bObject?.hero?.xy ?? System.Numerics.Vector2.Zero;
        return sa.getBonePosition(effect, "body1");
    }
}
