// Every file of both test projects sees these helpers without a using of its own.
global using Zenthra.Tests.Shared;
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Systems.Books;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Skins;
using Zenthra.Systems.Talents;

namespace Zenthra.Tests.Shared;

// Shared by the game tests and the tool tests (linked into both projects): the skill rows and hand-made pieces both
// start skills with, and the reflection both use to find classes and leftover handlers.

/// <summary>Rows whose numbers make every skill family act within a few events of a fight.</summary>
internal static class SkillRows
{
    /// <summary>An equipment row firing bullet 1; the caller adds its elements and links it to its bullet table.</summary>
    public static EquipmentSkillConfig equipment(int id, string className, int quality = 0) =>
        new()
        {
            Id = id,
            ClassName = className,
            Quality = quality,
            Rate = 0.5f,
            Rate1 = 0.5f,
            Mul = 0.5f,
            Mul1 = 0.25f,
            Count = 2,
            Count1 = 3,
            Time = 1,
            Interval = 0.5f,
            MaxRange = 1,
            BulletId = 1,
        };

    /// <summary>A rune row of quality 4; the caller links it to its rune.</summary>
    public static RuneSkillConfig rune(int id, string className) =>
        new()
        {
            Id = id,
            ClassName = className,
            Quality = 4,
            Interval = 0.5f,
            Duration = 1,
            Mul = 0.5f,
            Count = 2,
            Rate = 0.5f,
            Rate1 = 0.5f,
            Rate2 = 0.5f,
            Attack = 1,
        };

    public static RelicSkillConfig relic(string className) =>
        new()
        {
            Level = 1,
            ClassName = className,
            Count = 2,
            Count1 = 2,
            Rate = 0.5f,
            Rate1 = 0.5f,
            Time = 1,
            Interval = 0.5f,
        };

    /// <summary>A tips bag row firing bullet 1; the caller links it to its bullet table.</summary>
    public static TipsBagConfig bag(int id, string className) =>
        new()
        {
            Id = id,
            ClassName = className,
            Duration = 1,
            Count = 1,
            Count1 = 2,
            Rate = 0.5f,
            Rate1 = 0.2f,
            Mul = 0.5f,
            AttackRate = 1,
            BulletId = 1,
        };

    /// <summary>
    /// A book level firing bullet 1 and dropping tips bag 1. Lasting effects outlive a short fight, so that only the
    /// stop can take them back. The caller adds the books, elements and pets it points at and links the row.
    /// </summary>
    public static BookLevelConfig bookLevel(bool lasting)
    {
        var row = new BookLevelConfig
        {
            Range = 5,
            Attack = 0.3f,
            Attack1 = 0.2f,
        };
        row.Interval.Add(0.3f);
        row.Duration.AddRange(lasting ? [30f, 40f] : [0f, 0.5f]);
        row.Mul.AddRange([1.5f, 2f]);
        row.Mul1.Add(0.4f);
        row.Mul2.Add(0.8f);
        row.Count.AddRange([1, 2]);
        row.Count1.Add(2);
        row.Count2.AddRange([1, 2]);
        row.Count3.Add(1);
        row.Rate.AddRange([0.6f, 0.7f]);
        row.Rate1.Add(0.2f);
        row.Rate2.Add(0.1f);
        row.BulletId.Add(1);
        row.TipsBagId.Add(1);
        return row;
    }

    /// <summary>A talent of the given class raised to a level; each level row holds 2, 2, 0.5 and 0.5 times the level.</summary>
    public static TalentData talent(string className, int level, int id)
    {
        var row = new TalentConfig
        {
            Id = id,
            ClassName = className,
            MaxLevel = 5,
        };
        for (int lv = 1; lv <= 5; lv++)
            row.Level.Add(
                new TalentLevelConfig
                {
                    Count = 2 * lv,
                    Count1 = 2,
                    Rate = 0.5 * lv,
                    Rate1 = 0.5,
                }
            );
        var table = new TalentConfigRoot { Select = new TalentSelectConfig() };
        table.Config[id] = row;
        table.reload();
        var root = new TalentDataRoot();
        root.reloadData(null, table);
        TalentData data = root.getData(id)!;
        data.upgradeLevel(level);
        return data;
    }
}

/// <summary>A worn piece made by hand: a row, its skill rows and a quality.</summary>
internal sealed class WornPiece : IWornEquipment
{
    public WornPiece(EquipmentConfig config, int quality, params EquipmentSkillConfig[] skills)
    {
        this.config = config;
        this.quality = quality;
        this.skills = skills;
    }

    public EquipmentConfig config { get; }
    public IReadOnlyList<EquipmentSkillConfig> skills { get; }
    public SkinConfig? skinConfig => null;
    public int quality { get; }
    public bool enabled { get; set; }
    public SkinIns? skinIns { get; set; }

    public double getFinalPropertyValue() => 0;
}

internal static class SkillClasses
{
    /// <summary>The names of the classes of a family the game can start by name, in ordinal order.</summary>
    public static IEnumerable<string> of(Type family) =>
        family
            .Assembly.GetTypes()
            .Where(t =>
                t.IsClass
                && !t.IsAbstract
                && family.IsAssignableFrom(t)
                && t.GetConstructor(Type.EmptyTypes) != null
            )
            .Select(t => t.Name)
            .OrderBy(n => n, StringComparer.Ordinal);
}

internal static class DelegateFields
{
    /// <summary>Every delegate field an object holds, its own and its bases', with the class declaring it.</summary>
    public static IEnumerable<(Type owner, FieldInfo field, Delegate? value)> of(object owner)
    {
        for (Type? t = owner.GetType(); t != null; t = t.BaseType)
            foreach (
                FieldInfo f in t.GetFields(
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                )
            )
                if (typeof(Delegate).IsAssignableFrom(f.FieldType))
                    yield return (t, f, f.GetValue(owner) as Delegate);
    }
}
