/*
 * Gives tests a unit host backed by test layers, with a real UnitManager and BattleObject behind
 * it. Main data and the notice center are null, and camera bounds are ignored, so code run on this
 * host must cope without them.
 */
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Notifications;

namespace Zenthra.Game.Tests.Battle.Units;

/// <summary>A battle on a scene of plain layers, for real hero and foe units and their rigs.</summary>
internal sealed class FightHost : IUnitHost
{
    public FightHost(EngineRuntime engine)
    {
        this.engine = engine;
        unitMgr = new UnitManager { mainNode = this };
        battleScene = new TestLayers();
        // The scene has to exist before its container can be handed over, and the manager is
        // enabled once it has both its host and its container.
        unitMgr.container = battleScene.container;
        unitMgr.enable = true;
        battle = new BattleObject();
    }

    public readonly EngineRuntime engine;
    public readonly BattleObject battle;
    public UnitManager unitMgr { get; }
    public EducationData? mainData => null;
    public IUnitLayers? battleScene { get; }
    public BattleObject? battleObject => battle;
    public NotificationCenter? noticeCenter => null;

    public void setCameraBound(Fixture? bound) { }
}
