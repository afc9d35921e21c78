/*
 * Runs TextTranslationRule on chest names and descriptions, and on translation files alone. The
 * first test checks that a table text has an entry in each of the three languages, zh_Hant, ko and
 * jp; the second that a translation keeps the markers of its source text. The first goes through
 * Faults, which fixes two languages and leaves the chest row and the Korean file to the caller,
 * while the second writes its own folder.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Rewards;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

public class TextTranslationRuleTests
{
    /// <summary>
    /// The chest argument is a whole JSON object that becomes row 1, and the Korean argument is a
    /// whole file. A chest text other than the two translated here lacks zh_Hant and jp whatever
    /// the Korean file holds.
    /// </summary>
    static List<string> Faults(string chest, string korean)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", ChestTableRuleTests.Registry); // the chest names are the texts checked
        folder.Write("tables/chest.json", $$"""{ "config": { "1": {{chest}} } }""");
        folder.Write(
            "text/zh_Hant/a.json",
            """{ "白银宝箱": "白銀寶箱", "稀有装备": "稀有裝備" }"""
        );
        folder.Write("text/jp/a.json", """{ "白银宝箱": "白銀の宝箱", "稀有装备": "レア装備" }""");
        folder.Write("text/ko/a.json", korean);
        return folder.Faults(new TextTranslationRule());
    }

    [Fact]
    public void TableTextsNeedEveryLanguageButPictureAddressesDoNot()
    {
        // Covers both texts but not the icon's address, so the empty result shows that the address
        // is passed over although it contains a translated name.
        const string translated = """{ "白银宝箱": "백은 상자", "稀有装备": "희귀 장비" }""";
        Assert.Empty(
            Faults(
                """
                { "id": 1, "name": "白银宝箱", "icon": "ui://StoreUI/白银宝箱",
                  "pool": { "1": { "id": 1, "type": "equipment", "desc": "稀有装备" } } }
                """,
                translated
            )
        );

        // A pool text that no language has yet is reported at its table row.
        var fault = Assert.Single(
            Faults(
                """
                { "id": 1, "name": "白银宝箱",
                  "pool": { "1": { "id": 1, "type": "equipment", "desc": "稀有装备" },
                            "2": { "id": 2, "type": "equipment", "desc": "史诗装备" } } }
                """,
                translated
            )
        );
        Assert.Contains("tables/chest.json", fault);
        // One missing text gives a single fault that lists the three languages together, not a
        // fault for each.
        Assert.Contains("\"史诗装备\" has no zh_Hant, ko, jp translation", fault);
    }

    [Fact]
    public void ATranslationKeepsTheMarkersItsDescriptionFills()
    {
        // No table is written here: the markers are compared between the key and its translation
        // in the language files themselves.
        using var folder = new ContentFolder();
        folder.Write("text/zh_Hant/a.json", """{ "攻击力提高[rate]↑": "攻擊力提高[rate]↑" }""");
        folder.Write("text/jp/a.json", """{ "攻击力提高[rate]↑": "攻撃力が[rate]上がる" }""");
        folder.Write("text/ko/a.json", """{ "攻击力提高[rate]↑": "공격력 [비율] 증가↑" }""");
        List<string> faults = folder.Faults(new TextTranslationRule());
        // The source has two markers, [rate] and ↑. The zh_Hant text keeps both, the jp text loses
        // the arrow, and the ko text keeps the arrow but translates the word inside the brackets,
        // so two of the three are faults.
        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, f => f.Contains("the jp text") && f.Contains("[rate]"));
        Assert.Contains(faults, f => f.Contains("the ko text") && f.Contains("not [rate] ↑"));
    }
}
