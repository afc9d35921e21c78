using System;
using Zenthra.Battle.Core.World;

namespace Zenthra.Battle.Core.Encounters;

/// <summary>An NPC that offers an adventure: a short story with choices and rewards.</summary>
public sealed class BattleAdventureObject : BattleEncounterObject
{
    public object? poolData;
    public object? adventureConfig;
    public Action<BattleAdventureObject>? stayOverCallback;

    /// <summary>Made by the between-stage check, so its end moves the check on.</summary>
    public bool byCallback;

    protected override string figureKey => "npc4";

    protected override void placeFigure(IEncounterFigure figure)
    {
        if (removeByDelay)
            setSaXYByEnemyCount(figure);
        else
            placeInFrontOfHero(figure);
        figure.scaleX = 1f;
    }

    protected override void openWindow()
    {
        adventureConfig = poolData != null ? offerOf(poolData) : null;
        if (host == null)
        {
            status = BattleObjectCheckStatus.StayOver;
            return;
        }
        host.showEncounterAdventureWindow(adventureConfig, () =>
            status = BattleObjectCheckStatus.StayOver
        );
    }

    private IAdventurePoolSource? source =>
        battleObject?.skillManager?.getSkillByTag("BattleObjectAdventureSkill")
        as IAdventurePoolSource;

    // The rule that put this NPC on the field keeps its offer until it is answered; without one the pool draws.
    private object? offerOf(object pool) =>
        source is { } kept
            ? kept.offerAdventure(pool)
            : battleObject?.services?.getAdventureConfig(pool);

    protected override void onStayOver() => stayOverCallback?.Invoke(this);
}
