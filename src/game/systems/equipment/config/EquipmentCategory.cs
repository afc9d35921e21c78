using System.Collections.Generic;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Equipment;

/// <summary>An equipment category: one of the six slots' kinds, or the skin category.</summary>
public sealed class EquipmentCategory
{
    public const int All = -1;
    public const int None = 0;
    public const int Weapon = 1;
    public const int Ring = 2;
    public const int Acc = 3;
    public const int Helmet = 4;
    public const int Armor = 5;
    public const int Boot = 6;

    /// <summary>One past the last slot category.</summary>
    public const int Max = 7;
    public const int Min = 1;
    public const int Skin = 100;

    public static readonly int[] AllWP = [Weapon];
    public static readonly int[] AllZB = [Ring, Acc, Helmet, Armor, Boot];

    private EquipmentCategory(int id, string name, string type)
    {
        this.id = id;
        this.name = name;
        this.type = type;
    }

    public int id { get; }

    /// <summary>The source-language name, also its text key.</summary>
    public string name { get; }

    private string? _localizedName;

    /// <summary>The localised name, taken once, at its first reading.</summary>
    public string localizedName => _localizedName ??= LocalizedUtils.StringForKey(name);

    public string type { get; }

    public static IReadOnlyDictionary<int, EquipmentCategory> Categorys { get; } =
        new Dictionary<int, EquipmentCategory>
        {
            [Weapon] = new(Weapon, "武器", "wq"),
            [Ring] = new(Ring, "戒指", "ring"),
            [Acc] = new(Acc, "护手", "acc"),
            [Helmet] = new(Helmet, "头盔", "helmet"),
            [Armor] = new(Armor, "衣服", "armor"),
            [Boot] = new(Boot, "鞋子", "boot"),
            [Skin] = new(Skin, "皮肤", "skin"),
        };

    public static EquipmentCategory? GetCategory(int id) => Categorys.GetValueOrDefault(id);

    public static string GetNameById(int id) => GetCategory(id)?.name ?? "";

    public static string GetLocalizedNameById(int id) => GetCategory(id)?.localizedName ?? "";

    public static string GetTypeById(int id) => GetCategory(id)?.type ?? "";

    /// <summary>Weapons, rings and hand guards raise attack; the rest raise health.</summary>
    public static bool IsAttack(int id) => id is Weapon or Ring or Acc;
}
