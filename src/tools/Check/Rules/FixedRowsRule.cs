using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Rewards;
using Zenthra.Systems.BattlePass;
using Zenthra.Systems.Cards;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Runes.UI;
using Zenthra.Tools.Content;
using Zenthra.UI.BpUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.StoreUI;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The rows the game's code names by a fixed id are in their tables: the chests with a role of their own, the store
/// item of relic chests, the free offline card, the plain portrait, the energies the red dots count, the openings
/// the store and the pass watch, the rune chest's prices. Such a row renumbered or dropped leaves the code looking
/// for nothing: a button that never shows, a dot that never lights, a price that is not offered. The ids are the
/// game's own constants, so a change on either side is caught here.
/// </summary>
public sealed class FixedRowsRule : ContentRule
{
    /// <summary>A table, the path of its rows, the id the code names and what the code does with it.</summary>
    public static IReadOnlyList<(string Module, string Rows, int Id, string Use)> Named { get; } =
    [
        ("chest", "config", ChestItemId.sliveChestId, "the silver chest"),
        ("chest", "config", ChestItemId.goldChestId, "the gold chest"),
        ("chest", "config", ChestItemId.rareChestId, "the rare chest"),
        ("chest", "config", ChestItemId.specialRareChestId, "the special rare chest"),
        ("chest", "config", ChestItemId.RelicChestId, "the relic chest"),
        ("chest", "config", StoreItemNode3.SummaryChestId, "the chest the store sums up"),
        ("store", "config", StoreItemId.RelicChestId, "the store item of relic chests"),
        ("store", "config", StoreItemNode3.RelicItemId, "the store card shown as relics"),
        (
            "privilegeCard",
            "config",
            EducationData.FreeOfflinePrivilegeCardId,
            "the free offline card"
        ),
        ("privilegeCard", "config", StoreItemPurchaseButton.NoAdsCardId, "the card that ends ads"),
        ("player", "avatar", PlayerData.DefaultAvatarId, "the plain portrait"),
        (
            "cardSeason",
            "poolRate",
            CardSeasonConfigRoot.FallbackPoolRateId,
            "the fallback pool rate"
        ),
        ("unlockSystem", "config", TalentNode.RelicSystemId, "the relic page's lock"),
        ("energy", "config", RedDotUtils.BasicEnergyId, "the energy of chapters"),
        ("energy", "config", RedDotUtils.CoinEnergyId, "the energy of the coin trial"),
        ("energy", "config", RedDotUtils.EndlessEnergyId, "the energy of the endless trial"),
        ("energy", "config", RedDotUtils.DuelEnergyId, "the energy of duels"),
        (
            "open",
            "config",
            MonthlyPackagePopupWindow.OfferWindowId,
            "the month the monthly offer runs by"
        ),
        ("open", "config", BpMissionNode.DayOpenId, "the day the pass's tasks turn over"),
        ("bp", "config", BpDataRoot.FirstPassId, "the first pass"),
        ("rune", "chest.cost", RuneChestWindow.KeyPriceId, "the rune chest's price in keys"),
        ("rune", "chest.cost", RuneChestWindow.GemPriceId, "the rune chest's price in gems"),
        ("resource", "config", Resource.NPCFriendshipItem1, "the first gift of friendship"),
        ("resource", "config", Resource.NPCFriendshipItem2, "the second gift of friendship"),
        ("resource", "config", Resource.NPCFriendshipItem3, "the third gift of friendship"),
        ("resource", "config", Resource.NPCFriendshipItem4, "the fourth gift of friendship"),
    ];

    public override void Check(ContentSet content, CheckReport report)
    {
        foreach (var (module, rows, id, use) in Named)
        {
            if (content.Table(module) is not { } table)
                continue;
            JsonValue? list = table.Root;
            foreach (string part in rows.Split('.'))
                list = list?[part];
            string key = id.ToString(CultureInfo.InvariantCulture);
            if (list is not { Kind: JsonKind.Object } || list[key] == null)
                report.Fault(
                    table.File,
                    list?.Line ?? table.Root.Line,
                    $"{rows} has no row {key}, which the game names as {use}"
                );
        }
    }
}
