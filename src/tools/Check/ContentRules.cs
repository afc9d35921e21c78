/*
 * Keeps the list of content rules and the loop that runs rules over a loaded content set. Run
 * takes its rules as an argument and doesn't read the list itself, so a caller can pass the full
 * list or just a few rules. The rules share one report, which Run creates, labels with the current
 * rule's name before each check and returns at the end.
 */
using System.Collections.Generic;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Check;

/// <summary>The rules `./dev check` runs. A system's rules join this list with its tables.</summary>
public static class ContentRules
{
    /// <summary>
    /// Built once, when the class is first used, and the same rule objects serve each run in the
    /// process, so a rule that kept findings in its fields would carry them into the next run.
    /// Nothing is found by reflection: a rule class takes part through this list only when it is
    /// named here.
    /// </summary>
    public static IReadOnlyList<ContentRule> All { get; } =
    [
        new ModuleRegistryRule(),
        new RowIdMatchesKeyRule(),
        new LayoutReferenceRule(),
        new UnseenFrameRule(),
        new SkeletonIntegrityRule(),
        new TextTranslationRule(),
        new GlossaryRule(),
        new FoeReferencesRule(),
        new FoeRowsRule(),
        new PetRowsRule(),
        new BulletTableRule(),
        new BattlePropertyTableRule(),
        new BgTableRule(),
        new ChapterTableRule(),
        new EndlessChapterTableRule(),
        new ChapterPrizeTableRule(),
        new AdventureTableRule(),
        new SurvivalChapterRule(),
        new ChapterEventRule(),
        new ChapterChestFoesRule(),
        new EquipmentTableRule(),
        new EquipmentReferencesRule(),
        new RuneTableRule(),
        new RelicTableRule(),
        new TalentTableRule(),
        new ChestTableRule(),
        new HeroSkinReferencesRule(),
        new HeroSkinRowsRule(),
        new EffectClipsRule(),
        new GearSkillClassRule(),
        new BookSkillClassesRule(),
        new BookTableRule(),
        new CardTableRule(),
        new ShopProductTableRule(),
        new BeginnerPackTableRule(),
        new StoreTableRule(),
        new BpTableRule(),
        new FundTableRule(),
        new PrivilegeCardTableRule(),
        new DailyActTableRule(),
        new DailyLoginTableRule(),
        new ForgeActTableRule(),
        new OfflineTableRule(),
        new OptTableRule(),
        new NpcFriendshipTableRule(),
        new InnTableRule(),
        new RankTableRule(),
        new RaceTableRule(),
        new MailTableRule(),
        new DuelTableRule(),
        new FriendTableRule(),
        new UnlockSystemTableRule(),
        new CodeNamesRule(),
        new ShownTextsRule(),
        new CodeLayoutsRule(),
        new RedDotKeysRule(),
        new GuideTableRule(),
        new FixedRowsRule(),
        new TablePicturesRule(),
        new BuiltPicturesRule(),
    ];

    /// <summary>
    /// Rules run one after another in the order given. An exception from a rule is not caught here,
    /// so it ends the run and no report is returned.
    /// </summary>
    public static CheckReport Run(ContentSet content, IEnumerable<ContentRule> rules)
    {
        var report = new CheckReport();
        foreach (var rule in rules)
        {
            // Set before Check, because the report is shared and would otherwise still carry the
            // previous rule's name. FoeRowsRule, for example, is set as "FoeRows".
            report.Rule = rule.Name;
            rule.Check(content, report);
        }
        return report;
    }
}
