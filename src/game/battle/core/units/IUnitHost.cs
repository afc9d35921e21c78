using Zenthra.Battle.Core.View;
using Zenthra.Data;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Notifications;
using Zenthra.Foundation.Objects;
using Zenthra.Scene.Nodes;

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

    /// <summary>How many times farther out the battle camera looks than its own framing (the far view); 1 by default.</summary>
    float viewZoom => 1f;

    /// <summary>The zoom the battle's lens is set to, which the view reaches once the home page's lens has given way.</summary>
    float lensZoom => viewZoom;

    /// <summary>World y of the ground line, which stays put on the screen however far out the camera looks.</summary>
    float viewGroundY => 0f;

    /// <summary>The hero's view from the template "HeroNode", named after the unit's kind and bound to the hero.</summary>
    HeroNode popHeroNode(Unit hero, Unit? unit, string unitType) =>
        hero.createUnitNode<HeroNode>(nameof(HeroNode))!;

    void pushHeroNode(HeroNode node) => node.removeFromParent();

    /// <summary>A ground warning from the template "WarningNode"; a fresh one when the pool has none.</summary>
    WarningNode popWarningNode() =>
        GameObjectCreate.createByPrefab<WarningNode>(nameof(WarningNode), nameof(WarningNode))
        ?? CCNode.node<WarningNode>(nameof(WarningNode));

    void pushWarningNode(WarningNode node) => node.removeFromParent();

    /// <summary>A holder for one battle effect from the template "EffectNode"; a fresh one when the pool has none.</summary>
    EffectNode popEffectNode() => EffectNode.make();

    void pushEffectNode(EffectNode node) => node.removeFromParent();
}
