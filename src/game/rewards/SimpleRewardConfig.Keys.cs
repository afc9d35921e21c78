using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Modes;

namespace Zenthra.Rewards;

public partial class SimpleRewardConfig
{
    /// <summary>How a key's rest after its prefix turns into ids.</summary>
    private enum IdForm
    {
        Number,
        EquipmentParameter,
        Index,
        NoId,
        HeroChip,
    }

    // Tried in this order, the first match decides: "equipmentTryUse" before "equipment",
    // "relicChip" before "relic", "cardSet" before "card".
    private static readonly (string prefix, int type, IdForm form)[] Prefixes =
    [
        ("avatar", SimpleRewardType.Avatar, IdForm.Number),
        ("chest", SimpleRewardType.Chest, IdForm.Number),
        ("equipmentTryUse", SimpleRewardType.EquipmentTryUse, IdForm.EquipmentParameter),
        ("equipment", SimpleRewardType.Equipment, IdForm.EquipmentParameter),
        ("chapter", SimpleRewardType.Chapter, IdForm.Number),
        ("energy", SimpleRewardType.Energy, IdForm.Number),
        ("randomBook", SimpleRewardType.RandomBook, IdForm.NoId),
        ("rune", SimpleRewardType.Rune, IdForm.EquipmentParameter),
        ("relicChip", SimpleRewardType.RelicChip, IdForm.Number),
        ("relic", SimpleRewardType.Relic, IdForm.Number),
        ("cardSet", SimpleRewardType.CardSet, IdForm.Index),
        ("card", SimpleRewardType.Card, IdForm.Number),
        ("opt", SimpleRewardType.Opt, IdForm.Index),
        ("getOpt", SimpleRewardType.GetOpt, IdForm.Index),
        (DailyActExpPrefix, SimpleRewardType.DailyActExp, IdForm.Number),
        (RaceExpPrefix, SimpleRewardType.RaceExp, IdForm.Number),
        (Resource.HeroChipKey, SimpleRewardType.Resource, IdForm.HeroChip),
        ("npcStory", SimpleRewardType.NPCStory, IdForm.Number),
    ];

    public const string DailyActExpPrefix = "dailyActExp";
    public const string RaceExpPrefix = "raceExp";

    // An id and quality are read off the rest as five id digits and the quality after them.
    private const int EquipmentIdDigits = 5;

    public void reload(string key) => reload(key, null);

    /// <summary>Reads what the key names; a key no rule knows, or whose number is not one, is a None reward.</summary>
    public void reload(string key, Dictionary<string, object?>? config)
    {
        rewardKey = key;
        foreach (var (prefix, type, form) in Prefixes)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            string rest = key.Replace(prefix, "", StringComparison.Ordinal);
            rewardType = readIds(rest, form) ? type : SimpleRewardType.None;
            return;
        }
        rewardType = lookupWholeKey(key);
    }

    private bool readIds(string rest, IdForm form)
    {
        switch (form)
        {
            case IdForm.NoId:
                rewardId = 0;
                return true;
            case IdForm.Number:
                return tryNumber(rest, out rewardId);
            case IdForm.HeroChip:
                // "heroChip" alone is the shared chip resource itself.
                int hero = 0;
                if (rest.Length > 0 && !tryNumber(rest, out hero))
                    return false;
                if (hero > int.MaxValue - Resource.HeroChip)
                    return false;
                rewardId = Resource.HeroChip + hero;
                return true;
            case IdForm.EquipmentParameter:
                return tryEquipmentParameter(rest, out rewardId, out rewardQuality);
            default:
                return readIndexForm(rest);
        }
    }

    // "7" is id 7 at index 1; "7_3" and "7_3_9" are id 7 at index 3.
    private bool readIndexForm(string rest)
    {
        string[] parts = rest.Split('_');
        if (parts.Length == 1)
        {
            rewardIndex = 1;
            return tryNumber(parts[0], out rewardId);
        }
        return tryNumber(parts[0], out rewardId) && tryNumber(parts[1], out rewardIndex);
    }

    private int lookupWholeKey(string key)
    {
        if (Resource.Ids.TryGetValue(key, out int resourceId))
        {
            rewardId = resourceId;
            return SimpleRewardType.Resource;
        }
        if (Resource.GetByMailIds.TryGetValue(key, out int mailId))
        {
            rewardId = mailId;
            return SimpleRewardType.GetResource;
        }
        if (BattleProperty.Ids.TryGetValue(key, out BattlePropertyParameters? property))
        {
            rewardId = property.id;
            return SimpleRewardType.BattleProperty;
        }
        var (propertyFound, propertyId) = BattleProperty.CheckContains(key);
        if (propertyFound)
        {
            rewardId = propertyId;
            return SimpleRewardType.BattleProperty;
        }
        var (skillFound, skillTable, skillNumber) = BattleSkill.CheckContains(key);
        if (skillFound)
        {
            rewardId = skillTable;
            rewardSkillId = skillNumber;
            return SimpleRewardType.BattleSkill;
        }
        return SimpleRewardType.None;
    }

    // Digits only: a sign or a space in a key makes it no key at all, so "heroChip-199" is never gold.
    private static bool tryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool tryEquipmentParameter(string text, out int id, out int quality)
    {
        quality = 1;
        if (text.Length < EquipmentIdDigits + 1)
            return tryNumber(text, out id);
        return tryNumber(text[..EquipmentIdDigits], out id)
            && tryNumber(text[EquipmentIdDigits..], out quality);
    }

    /// <summary>(id, quality) of an equipment key's rest: five id digits, then the quality (1 when absent).</summary>
    public static (int id, int quality) getEquipmentParameter(string text)
    {
        tryEquipmentParameter(text, out int id, out int quality);
        return (id, quality);
    }

    /// <summary>Rune keys follow the equipment form.</summary>
    public static (int id, int quality) getRuneParameter(string text) =>
        getEquipmentParameter(text);

    /// <summary>
    /// The key this reward is saved under and its amount. Whatever the parser reads back is written,
    /// so a saved reward comes back as the same item: equipment and runes keep their quality,
    /// hero chips, activity points and race scores keep their number.
    /// </summary>
    public (string? key, double count) toCacheData() => (writtenKey(), _finalCount);

    private string? writtenKey() =>
        rewardType switch
        {
            SimpleRewardType.Resource => Resource.keyOf(rewardId),
            SimpleRewardType.GetResource => "getResource" + text(rewardId),
            SimpleRewardType.Avatar => "avatar" + text(rewardId),
            SimpleRewardType.Energy => "energy" + text(rewardId),
            SimpleRewardType.Chest => "chest" + text(rewardId),
            SimpleRewardType.Equipment => "equipment" + withQuality(),
            SimpleRewardType.Chapter => "chapter" + text(rewardId),
            SimpleRewardType.Rune => "rune" + withQuality(),
            SimpleRewardType.Relic => "relic" + text(rewardId),
            SimpleRewardType.RelicChip => "relicChip" + text(rewardId),
            SimpleRewardType.CardSet => indexed("cardSet"),
            SimpleRewardType.Card => "card" + text(rewardId),
            SimpleRewardType.Opt => indexed("opt"),
            SimpleRewardType.GetOpt => indexed("getOpt"),
            SimpleRewardType.DailyActExp => DailyActExpPrefix + text(rewardId),
            SimpleRewardType.RaceExp => RaceExpPrefix + text(rewardId),
            _ => "",
        };

    // The parser reads the quality after five id digits, so a shorter id is written with leading zeros
    // ("equipment013003" is piece 1300 at quality 3); a longer id cannot carry one.
    private string withQuality() =>
        rewardId is >= 0 and <= 99999
            ? rewardId.ToString("D5", CultureInfo.InvariantCulture) + text(rewardQuality)
            : text(rewardId);

    private string indexed(string prefix) =>
        rewardIndex < 1
            ? prefix + text(rewardId)
            : prefix + text(rewardId) + "_" + text(rewardIndex);

    private static string text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
