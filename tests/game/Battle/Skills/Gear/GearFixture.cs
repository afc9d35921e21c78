using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Gear.Runes;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Systems.Runes;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Talents;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>A holding hero with every property the gear skills write, and ways to start them by name.</summary>
internal static class GearFixture
{
    public static readonly string[] Properties =
    [
        "attack",
        "attackRate",
        "health",
        "healthRate",
        "normalDamageRate",
        "gjBackCount",
        "gjAnimeTime",
        "gjCritRate",
        "gjCritDmgRate",
        "qtTriggerCount",
        "qtRepulseRange",
        "zjProbability",
        "zjEnemyCount",
        "zjStunTime",
        "lqDamageRate",
        "zjDamageRate",
        "dodge",
        "heartCureRate",
        "bulletDamageReduce",
        "mobsDamageReduce",
        "bossDamageReduce",
        "tipsBagIntervalRate",
        "tipsBagCount",
        "tipsBagDamageRate",
        "tipsBagRange",
        "jzDamageRate",
        "dfDamageRate",
        "fwdfDamageRate",
        "qbDamageRate",
        "cjqbDamageRate",
        "zxqbDamageRate",
        "bxqbDamageRate",
        "dotDamageRate",
        "elecDamageRate",
        "freezeDamageRate",
        "xlTime",
        "petAtkDelayRate",
    ];

    public static (Hero hero, HeroTestHost host) hero()
    {
        var props = new (string, double, int)[Properties.Length];
        for (int i = 0; i < Properties.Length; i++)
            props[i] = (Properties[i], 0, UnitCalculate.Add);
        return HeroFixture.holding(props);
    }

    /// <summary>An equipment row that fires bullet 1, linked to a one-row bullet table.</summary>
    public static EquipmentSkillConfig withBullet(int id, string className)
    {
        EquipmentSkillConfig row = GearFixture.row(id, className);
        row.BulletId = 1;
        var bullets = new BulletConfigRoot();
        bullets.Config[1] = new BulletConfig { Id = 1 };
        row.reload(bullets);
        return row;
    }

    /// <summary>The kinds of every bullet the hero is about to make, in order.</summary>
    public static System.Collections.Generic.List<int> strikes(Hero hero)
    {
        var kinds = new System.Collections.Generic.List<int>();
        hero.beforeCreateBulletAction += (_, kind) => kinds.Add(kind);
        return kinds;
    }

    public static EquipmentSkillConfig row(int id, string className = "", int quality = 1) =>
        new()
        {
            Id = id,
            ClassName = className,
            Quality = quality,
        };

    /// <summary>Starts one equipment skill the way a worn piece does, under its usual tag.</summary>
    public static T equip<T>(Hero hero, EquipmentSkillConfig row, EquipmentConfig? piece = null)
        where T : SkillInterval
    {
        var ps = new Dictionary<string, object?>
        {
            ["skillConfig"] = row,
            ["equipmentIns"] = new WornPiece(
                piece ?? new EquipmentConfig { Id = 1, Category = 1 },
                1,
                row
            ),
        };
        return (T)
            hero.triggerSkillInterval(row.className, "EquipmentSkill" + row.Id, false, ps, false)!;
    }

    /// <summary>Starts a rune row already linked to its tables, under the row's own tag, the way the hero does.</summary>
    public static T startRune<T>(Hero hero, RuneIns on, RuneSkillConfig row)
        where T : SkillInterval =>
        (T)
            hero.triggerSkillInterval(
                row.className,
                "RuneSkill" + row.Id,
                false,
                new Dictionary<string, object?> { ["runeIns"] = on, ["skillConfig"] = row },
                false
            )!;

    /// <summary>
    /// The crit chance and damage rate the hero's running skills give a hit of that source, rounded to 5 places;
    /// (0, 0) for none.
    /// </summary>
    public static (double rate, double dmgRate) crit(Hero hero, int source, bool canCrit = true)
    {
        var ps = new UnitHurtParameters(canCrit ? UnitHurtType.Normal : UnitHurtType.Dot)
        {
            sourceUnit = hero,
        };
        ps.addHurtSource(source);
        hero.beforeTriggerCriticalAction!(ps);
        return (
            System.Math.Round(ps.critData?.rate ?? 0, 5),
            System.Math.Round(ps.critData?.dmgRate ?? 0, 5)
        );
    }

    /// <summary>A normal hit of the hero on nobody, for the hooks that read only the hit's kind.</summary>
    public static UnitHurtParameters normalHit(Hero hero, int source = UnitHurtSource.Normal)
    {
        var ps = new UnitHurtParameters(UnitHurtType.Normal) { sourceUnit = hero };
        ps.addHurtSource(source);
        return ps;
    }

    public static void tick(Hero hero, float seconds, float dt = 0.1f)
    {
        int steps = (int)System.MathF.Round(seconds / dt);
        for (int i = 0; i < steps; i++)
            hero.skillManager.update(dt);
    }

    /// <summary>A talent of the given class raised to a level; each level row holds 2, 2, 0.5 and 0.5.</summary>
    public static TalentData talent(string className, int level, int id = 1) =>
        SkillRows.talent(className, level, id);

    /// <summary>A rune of the small test table at that quality, for rows to start on.</summary>
    public static RuneIns runeIns(int quality = 4) =>
        new(RuneTables.Load(RuneTables.Small()).getData(1)!, quality);

    /// <summary>Links a rune row to the pets only and starts it the way the hero does, under the row's own tag.</summary>
    public static T rune<T>(Hero hero, RuneIns on, RuneSkillConfig row, PetConfigRoot? pets = null)
        where T : SkillInterval
    {
        row.reload(on.config, new HeroTableLinks(null, null, pets));
        return startRune<T>(hero, on, row);
    }
}
