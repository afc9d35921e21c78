using Zenthra.Data;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Notifications;

namespace Zenthra.Battle.Core.Units;

/// <summary>What battle units ask of the main-screen node that owns the battle.</summary>
public interface IUnitHost
{
    UnitManager unitMgr { get; }

    EducationData? mainData { get; }

    /// <summary>The battle scene's layers; null while no battle scene exists.</summary>
    IUnitLayers? battleScene { get; }

    BattleObject? battleObject { get; }

    NotificationCenter? noticeCenter { get; }

    /// <summary>Bounds the battle camera's follower by the fixture's shape; null lets it roam.</summary>
    void setCameraBound(Fixture? bound);
}
