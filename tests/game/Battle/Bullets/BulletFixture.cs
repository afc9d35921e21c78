using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;
using Zenthra.Game.Tests.Battle.Rules;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Bullets;

/// <summary>
/// A battle with only what bullets need: a unit manager on plain layers, a shooter and targets with health, and
/// contacts made by hand as the physics would report them.
/// </summary>
internal sealed class BulletFixture
{
    public const float Frame = 1f / 60f;

    public readonly TestHost host;
    public readonly TestHealthUnit hero;
    private readonly Dictionary<Unit, Fixture> bodies = new();

    static BulletFixture()
    {
        DataUtils.register(nameof(ImpactCountingBullet), () => new ImpactCountingBullet());
        DataUtils.register(nameof(ImpactCountingFall), () => new ImpactCountingFall());
    }

    /// <summary>With <paramref name="rig"/>, rows whose skeleton is "rig" wear that skeleton.</summary>
    public BulletFixture(string? rig = null)
    {
        var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        engine.MakeCurrent();
        if (rig != null)
            engine.Skeletons.Add(
                Zenthra.Engine.Skeletons.SkeletonLoader.Parse(
                    "rig",
                    System.Text.Encoding.UTF8.GetBytes(rig),
                    0.01f
                )
            );
        host = new TestHost();
        host.unitMgr.start();
        hero = target(UnitGroup.Hero, attack: 100);
    }

    /// <summary>A unit with health on a side, whose fixture named <paramref name="collider"/> bullets can touch.</summary>
    public TestHealthUnit target(
        int group = UnitGroup.Foe,
        double attack = 10,
        string collider = "body"
    )
    {
        var unit = new TestHealthUnit(attack: attack) { group = group, enable = true };
        var go = new GameObject("target");
        go.AddComponent<UnitNode>().unit = unit;
        Fixture fixture = go.AddComponent<Fixture>();
        unit.colliderTable[fixture] = collider;
        bodies[unit] = fixture;
        return unit;
    }

    public static BulletConfig row(
        string className,
        int id = 7,
        int count = 1,
        double attackRate = 1,
        float duration = 0
    ) =>
        new()
        {
            Id = id,
            ClassName = className,
            IconId = 1, // a look of some kind gives the node, and so the hit box, the row's size
            Size = { 1f, 1f },
            Count = count,
            AttackRate = attackRate,
            Duration = duration,
            Visible = true,
        };

    /// <summary>Fires a bullet of the row from the hero's side (or the foes' when <paramref name="foe"/>).</summary>
    public T fire<T>(
        BulletConfig config,
        Unit? source = null,
        bool foe = false,
        System.Action<BulletIns>? adjust = null,
        BulletConfigRoot? table = null
    )
        where T : Bullet
    {
        // Rows made by hand are linked as the table's load links them (their size comes from that).
        config.reload(table ?? new BulletConfigRoot());
        var ins = new BulletIns(config, source ?? hero, Vector2.Zero);
        adjust?.Invoke(ins);
        Unit? made = foe
            ? host.unitMgr.createFoeBullet(ins, null)
            : host.unitMgr.createHeroBullet(ins, null);
        return (T)made!;
    }

    /// <summary>The contact the bullet is told of when the unit's fixture starts (or stops) touching it.</summary>
    public Contact2D contact(Bullet bullet, Unit other)
    {
        Fixture own =
            bullet.colliderTable.Count > 0 ? first(bullet.colliderTable.Keys) : bodies[hero];
        return new Contact2D(bullet, own, bodies[other]);
    }

    public static void run(Unit unit, float seconds)
    {
        int frames = (int)System.MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
            unit.update(Frame);
    }

    private static Fixture first(IEnumerable<Fixture> fixtures)
    {
        foreach (Fixture f in fixtures)
            return f;
        throw new System.InvalidOperationException("no fixture");
    }
}
