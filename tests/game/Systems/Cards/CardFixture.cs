/*
 * Builds the card season table, season window and season root that card tests run against, so
 * expected counts, rewards and ids in assertions trace back to the values here. Table is the base:
 * Root puts a live season root over it and over a window made with Window, while whole-game tests
 * store the same table as a config file. Root also replaces two static lookups on
 * CardSeasonDataRoot, so its effect outlasts the call and the last caller wins.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Data;
using Zenthra.Systems.Cards;

namespace Zenthra.Game.Tests.Systems.Cards;

/// <summary>
/// A small card table: theme 1 has group 1 (cards 11 and 12, one-star) and group 2 (card 21 one-star, cards 22
/// and 23 five-star); theme 2 holds card 91. Seasons 1, 2 and 3 rotate; packs 1 (two one-star cards) and 5.
/// </summary>
internal static class CardFixture
{
    public const int OptProduct = 301;
    public const int ChooseProduct = 302;

    /// <summary>
    /// Builds a new table on each call, so a test can change its own without touching another's.
    /// </summary>
    public static CardSeasonConfigRoot Table()
    {
        var root = new CardSeasonConfigRoot { OpenId = 6, UnlockId = 26 };
        void card(int id, int theme, int group, int quality, string pool) =>
            root.Card[id] = new CardConfig
            {
                Id = id,
                ThemeId = theme,
                GroupId = group,
                Quality = quality,
                PoolType = pool,
            };
        card(11, 1, 1, 1, "A");
        card(12, 1, 1, 1, "A");
        card(21, 1, 2, 1, "A");
        card(22, 1, 2, 5, "A");
        card(23, 1, 2, 5, "A");
        card(91, 2, 1, 1, "A");
        root.Theme[1] = new CardThemeConfig
        {
            Group =
            {
                [1] = new CardGroupConfig { CardId = { 11, 12 } },
                [2] = new CardGroupConfig { CardId = { 21, 22, 23 } },
            },
        };
        root.Theme[2] = new CardThemeConfig
        {
            Group = { [1] = new CardGroupConfig { CardId = { 91 } } },
        };
        // All three seasons run theme 1, so a change of season shows in ids and wiped counts, not
        // in the cards. Reward is keyed by group id: group 1 pays 10 gold and group 2 pays 20, so
        // a full season pays 30 gold plus the 100 gem final reward.
        for (int s = 1; s <= 3; s++)
        {
            var season = new CardSeasonConfig { ThemeId = { 1 }, FinalReward = { ["gem"] = 100 } };
            season.Reward[1] = new SimpleRewardConfigByProtobuf { Reward = { ["gold"] = 10 } };
            season.Reward[2] = new SimpleRewardConfigByProtobuf { Reward = { ["gold"] = 20 } };
            root.Config[s] = season;
            root.Season.Add(new CardSeasonThemeConfig { SeasonId = s, ThemeId = 1 });
        }
        // Fills keys 11, 21, 31, 41 and 51, one row per quality, with equal rates for pool A, the
        // pool of every card above.
        for (int q = 1; q <= 5; q++)
            root.PoolRate[q * 10 + 1] = new CardPoolRateConfig { Quality = q, A = 1 };
        root.PoolRate[11] = new CardPoolRateConfig { Quality = 1, A = 1 };
        root.CardSet[1] = new CardSetConfig
        {
            Quality = 1,
            Count =
            {
                new CardSetCountConfig { Quality = 1, Count = 2 },
            },
        };
        // One opening gives two cards, the second being 22 or 23, the only five-star cards; six
        // openings give twelve.
        root.CardSet[5] = new CardSetConfig
        {
            Quality = 5,
            Count =
            {
                new CardSetCountConfig { Quality = 1, Count = 1 },
                new CardSetCountConfig { Quality = 5, Count = 1 },
            },
        };
        root.OptCardPack = new CardOptCardPackConfig
        {
            AppearTimeByFinish = 86400,
            Count = 1,
            Reward = { ["gold"] = 5 },
            ShopProductId = OptProduct,
        };
        // With 21 and 22 owned, group 2 lacks only 23; the purchase test expects this offer to be
        // showing then.
        root.ChooseOneCardPack = new ChooseOneCardPackConfig
        {
            Duration = 600,
            ShopProductId = ChooseProduct,
            Reward = { ["gold"] = 7 },
            ShowConditions = { new ShowConditionConfig { ValidCount = 1 } },
        };
        return root;
    }

    /// <summary>The season window as the server last told it.</summary>
    public static OpenData Window(int period, bool isOpen, int endTime)
    {
        var window = new OpenData();
        // The flag is spelled out because C# formats a bool as True, which is not JSON. Window(2,
        // true, 100) yields {"id":6,"p":2,"isOpen":true,"et":100}.
        window.reloadData(
            Rows.Tree(
                $"{{\"id\":6,\"p\":{period},\"isOpen\":{(isOpen ? "true" : "false")},\"et\":{endTime}}}"
            ),
            new OpenConfig { Id = 6 }
        );
        return window;
    }

    /// <summary>A card root over the fixture table whose window is <paramref name="window"/>.</summary>
    public static CardSeasonDataRoot Root(
        OpenData window,
        Dictionary<string, object?>? saved = null
    )
    {
        // The id is ignored, so whichever window is looked up, the caller's is returned.
        CardSeasonDataRoot.findOpenData = _ => window;
        CardSeasonDataRoot.findUnlockData = _ => null;
        CardSeasonConfigRoot table = Table();
        table.reload();
        var root = new CardSeasonDataRoot();
        root.reloadData(saved, table);
        return root;
    }
}
