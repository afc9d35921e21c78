/*
 * Checks how tips bags are dropped, limited, picked up and counted on a unit. A small host stands
 * in for the battle scene, field starts the bag skill on a unit inside it, and the tests add bags
 * through the delegate on the unit and advance the skill by one frame. The pickup test registers a
 * probe skill as the bag's effect; it records the order of pickups and drops a further bag from
 * inside the pickup.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Rules;
using Zenthra.Battle.Rules.Pickups;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Notifications;
using Zenthra.Foundation.Objects;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class TipsBagTests
{
    /// <summary>A battle whose every scene layer is one plain node.</summary>
    private sealed class Host : IUnitHost, IUnitLayers
    {
        /// <summary>
        /// One node serves as each layer, so a test finds the bags under effectNode whichever layer
        /// the skill puts them on.
        /// </summary>
        private readonly CCNode layer = GameObjectCreate.create<CCNode>("layer");
        public UnitManager unitMgr { get; } = new();
        public EducationData? mainData => null;
        public IUnitLayers? battleScene => this;
        public BattleObject? battleObject { get; } = new();
        public NotificationCenter? noticeCenter => null;

        public void setCameraBound(Fixture? bound) { }

        public CCNode shakeContainer => layer;
        public CCNode container => layer;
        public CCNode bgNode => layer;
        public CCNode bgEffectNode => layer;
        public CCNode downEffectNode => layer;
        public CCNode foeNode => layer;
        public CCNode heroNode => layer;
        public CCNode bulletNode => layer;
        public CCNode effectNode => layer;
        public CCNode fgNode => layer;
        public CCNode uiNode => layer;
    }

    private static (TestHealthUnit unit, HealthUnitTipsBagSkill skill) field()
    {
        // The host and the node are in place before the skill starts, so the skill begins on a
        // unit that already has a scene and a position.
        var unit = new TestHealthUnit { mainNode = new Host() };
        unit.withNode(10f);
        return (unit, unit.start<HealthUnitTipsBagSkill>());
    }

    private static TipsBagParameters offer(string? tag, int limit) =>
        new(new TipsBagConfig { Id = 5, ClassName = "UnitTextSkill" })
        {
            tag = tag,
            maxCountByTag = limit,
            statCount = true,
        };

    [Theory]
    [InlineData(3, 3)] // the oldest of the tag vanishes so three remain
    [InlineData(0, 4)] // no limit
    public void ATagsLimitDropsItsOldestBags(int limit, int left)
    {
        using EngineRuntime engine = RulesFixture.engine();
        (TestHealthUnit unit, HealthUnitTipsBagSkill skill) = field();
        for (int i = 0; i < 4; i++)
            unit.addTipsBag(offer(null, limit)); // two missing tags count as one tag
        // Four bags with a limit of 3 leave 3 after a single frame; a limit of 0 leaves them all.
        skill.update(1f / 60f);
        Assert.Equal(left, unit.getTipsBagCountAction!(0));
    }

    [Fact]
    public void EachPickupStartsTheBagsEffectUnderATagOfItsOwn()
    {
        using EngineRuntime engine = RulesFixture.engine();
        (TestHealthUnit unit, HealthUnitTipsBagSkill skill) = field();
        var bag = GameObjectCreate.create<Zenthra.Battle.Core.View.TipsBagNode>("bag");
        bag.parameters = offer("book", 0);
        // The same bag is triggered twice. The tag is made of the bag's id, 5, and a running
        // number, so the second effect stands beside the first instead of taking its place.
        skill.triggerEffectPrepare(bag);
        skill.triggerEffectPrepare(bag);
        Assert.NotNull(unit.skillManager.getSkillByTag("TipsBagSkill5_0"));
        Assert.NotNull(unit.skillManager.getSkillByTag("TipsBagSkill5_1"));
    }

    private static TipsBagConfig kind(int id, string type)
    {
        // ClassName has to match the name the probe is registered under, or a pickup would not
        // start it. Both kinds of bag share it and differ by id and type.
        var config = new TipsBagConfig
        {
            Id = id,
            Type = type,
            ClassName = "TipsBagDropAnotherProbe",
        };
        config.reload(new BulletConfigRoot());
        return config;
    }

    /// <summary>A bag effect that drops a bag of another kind as it starts, as some pickups do.</summary>
    private sealed class DropAnotherProbe : HealthUnitBaseSkill
    {
        /// <summary>
        /// Static because the registry creates the probes and the test holds no reference to them.
        /// The list outlives a test, so it has to be cleared before use.
        /// </summary>
        public static readonly List<(string? tag, TipsBagParameters? ps)> pickups = new();

        public override void startWithUnit(Unit? unit)
        {
            base.startWithUnit(unit);
            // The bag's parameters reach the effect through its config, under the key "ps"; this
            // is how the test can tell which bag was picked up.
            var ps = DictionaryConvert.objectValue(currentConfig, "ps", null) as TipsBagParameters;
            pickups.Add((tag, ps));
            // Just the first pickup drops a bag. The drop happens while the skill is still working
            // through this frame's bags, and the second pickup must come through that unharmed.
            if (pickups.Count == 1)
                healthUnit?.addTipsBag(
                    new TipsBagParameters(kind(6, "freeze")) { statCount = true }
                );
        }
    }

    [Fact]
    public void PickupsInOneFrameRunOldestFirstAndMayDropANewKindOfBag()
    {
        using EngineRuntime engine = RulesFixture.engine();
        ClassRegistry.register("TipsBagDropAnotherProbe", () => new DropAnotherProbe());
        DropAnotherProbe.pickups.Clear();
        (TestHealthUnit unit, HealthUnitTipsBagSkill skill) = field();
        var older = new TipsBagParameters(kind(5, "dot")) { statCount = true };
        var newer = new TipsBagParameters(kind(5, "dot")) { statCount = true };
        unit.addTipsBag(older);
        unit.addTipsBag(newer);
        // Both bags reach the unit in the same frame.
        foreach (INode child in unit.mainNode!.battleScene!.effectNode.childrenArray)
            if (child is TipsBagNode bag)
            {
                // Placed on the unit and already moving towards it, both bags arrive in the next
                // update.
                bag.xy = unit.xy;
                bag.status = TipsBagStatus.Move;
            }
        skill.update(1f / 60f);
        // The running number in the tag follows the order in which the bags were added, older
        // first.
        Assert.Equal(
            [("TipsBagSkill5_0", older), ("TipsBagSkill5_1", newer)],
            DropAnotherProbe.pickups
        );
        // Both picked-up bags are gone from their type's count, while the bag dropped during the
        // pass is counted and was not picked up in the same frame.
        Assert.Equal(0, unit.getTipsBagCountAction!(TipsBagType.Dot));
        Assert.Equal(1, unit.getTipsBagCountAction!(TipsBagType.Freeze));
    }
}
