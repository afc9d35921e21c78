using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Battle.Rules;

/// <summary>A health unit without a scene: its own skills, a health record and a fixed size.</summary>
internal sealed class TestHealthUnit : HealthUnit
{
    public bool alive = true;
    public Vector2 testSize = new(100f, 100f);
    public int contactGroup = UnitGroup.Max;

    /// <summary>Where the unit's head is in any node's space.</summary>
    public Vector2 head;

    public TestHealthUnit(double maxHealth = 1000, double attack = 100)
    {
        enable = true;
        skillManager = new SkillManager(new Dictionary<string, SkillConfigObject>())
        {
            unit = this,
        };
        popNode();
        var ins = new HealthUnitIns();
        ins.start(new UnitInsParameters { maxHealth = maxHealth, attack = attack });
        unitIns = ins;
        _healthIns = ins;
        startHeadNode();
    }

    public override bool active => alive && base.active;

    public override Vector2 size => testSize;

    public override int contactUnitGroup => contactGroup;

    public override Vector2 getHeadXY(INode targetNode, Vector2 finalOffset) => head + finalOffset;

    /// <summary>Gives the unit a display node of that width; needs a running engine.</summary>
    public UnitNode withNode(float width)
    {
        var go = new GameObject("unit");
        UnitNode n = go.AddComponent<UnitNode>();
        n.width = width;
        n.unit = this;
        node = n;
        nodeExist = true;
        return n;
    }

    /// <summary>Puts a skill on the unit the way the battle's starters do, and hands it back.</summary>
    public T start<T>(Dictionary<string, object?>? parameters = null)
        where T : Skill, new()
    {
        var skill = new T();
        skill.initialize(parameters);
        skill.startWithUnit(this);
        return skill;
    }
}

internal static class RulesFixture
{
    /// <summary>Steps a skill by whole frames of 1/60 s.</summary>
    public static void run(Skill skill, float seconds)
    {
        int frames = (int)System.MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
            skill.update(1f / 60f);
    }

    public static EngineRuntime engine()
    {
        EngineRuntime runtime = new(new EngineOptions { Seed = 1 });
        runtime.MakeCurrent();
        return runtime;
    }
}
