/*
 * Turns the loaded card tables into the lookups, rewards, weights and texts that the card system
 * reads. The root's reload drives the rest: it copies map keys into the rows as their Id and then
 * has seasons, themes, pool rates and packs build their derived data. A theme passes the root down
 * to its groups, which look up their cards in it and point each card back at its group. Derived
 * values are empty or unset until that reload has run, and it replaces collections such as
 * groupList, so a reference taken earlier keeps the old content.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.Cards;

/// <summary>The card table: seasons, themes with their groups and cards, pool rates and packs.</summary>
public sealed partial class CardSeasonConfigRoot
    : ISimpleProtobufConfigRoot<CardSeasonConfig>,
        IConfigRootReload
{
    /// <summary>The scheme the draw falls back on when a season names none for a quality.</summary>
    public const int FallbackPoolRateId = 11;

    /// <summary>Quality to the ids of its pool-rate schemes, ascending.</summary>
    public Dictionary<int, List<int>> poolRateByQuality { get; private set; } = new();

    public IReadOnlyDictionary<int, CardSeasonConfig> configs => Config;

    public CardSeasonConfig? getConfig(int id) => Config.GetValueOrDefault(id);

    public CardThemeConfig? getTheme(int id) => Theme.GetValueOrDefault(id);

    /// <summary>
    /// Null for an unknown id, which CardGroupConfig.reload relies on to skip it.
    /// </summary>
    public CardConfig? getCard(int id) => Card.GetValueOrDefault(id);

    public CardSetConfig? getCardSet(int id) => CardSet.GetValueOrDefault(id);

    public void reload()
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        foreach (var pair in Theme)
        {
            pair.Value.Id = pair.Key;
            // The root goes along because the theme's groups find their cards through getCard.
            pair.Value.reload(this);
        }
        poolRateByQuality = new Dictionary<int, List<int>>();
        foreach (var pair in PoolRate)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
            if (!poolRateByQuality.TryGetValue(pair.Value.Quality, out List<int>? ids))
                poolRateByQuality[pair.Value.Quality] = ids = new List<int>();
            ids.Add(pair.Key);
        }
        // The map promises no order of its rows, so the ids are sorted once all of them are in.
        foreach (List<int> ids in poolRateByQuality.Values)
            ids.Sort();
        foreach (var pair in CardSet)
        {
            // The Id has to be set first, because the pack's reload chooses its description by it.
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        // Either pack may be absent from the table, and a null one is skipped.
        OptCardPack?.reload();
        ChooseOneCardPack?.reload();
    }
}

public sealed partial class CardSeasonConfig : IConfigRow
{
    public int id => Id;

    /// <summary>Group id to the reward for completing that group.</summary>
    public Dictionary<int, SimpleRewardListConfig> groupRewards { get; private set; } = new();

    public SimpleRewardListConfig finalReward { get; private set; } = new();

    /// <summary>
    /// Both rewards are replaced rather than changed in place, so code that holds on to an older
    /// groupRewards or finalReward does not see the new values.
    /// </summary>
    public void reload()
    {
        groupRewards = new Dictionary<int, SimpleRewardListConfig>();
        foreach (var pair in Reward)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(true);
            groupRewards[pair.Key] = pair.Value.reward;
        }
        finalReward = new SimpleRewardListConfig();
        finalReward.initializeByMapField(FinalReward);
    }
}

public sealed partial class CardThemeConfig
{
    public int id => Id;

    public List<CardGroupConfig> groupList { get; private set; } = new();

    /// <summary>Quality, then pool letter, to the theme's cards; a card listed twice stands twice.</summary>
    public Dictionary<int, Dictionary<string, List<CardConfig>>> consByQualityAndPool
    {
        get;
        private set;
    } = new();

    private string art(string name) =>
        string.Format(CultureInfo.InvariantCulture, "ui://CardTheme{0}UI/{1}", Id, name);

    public string seasonTitleUrl => art("seasonTitle");
    public string bannerUrl => art("banner");
    public string openTitleUrl => art("openTitle");
    public string openBannerUrl => art("openBanner");

    public void reload(CardSeasonConfigRoot configRoot)
    {
        consByQualityAndPool = new Dictionary<int, Dictionary<string, List<CardConfig>>>();
        groupList = new List<CardGroupConfig>();
        foreach (var pair in Group)
        {
            CardGroupConfig group = pair.Value;
            group.Id = pair.Key;
            // The group fills its cardList here, so this must come before the loop that sorts
            // those cards into pools.
            group.reload(configRoot, this);
            groupList.Add(group);
            foreach (CardConfig card in group.cardList)
            {
                if (!consByQualityAndPool.TryGetValue(card.Quality, out var byPool))
                    consByQualityAndPool[card.Quality] = byPool =
                        new Dictionary<string, List<CardConfig>>();
                if (!byPool.TryGetValue(card.PoolType, out List<CardConfig>? cards))
                    byPool[card.PoolType] = cards = new List<CardConfig>();
                // Cards are added once per listing, so one that stands in two groups of the theme
                // is in its pool twice.
                cards.Add(card);
            }
        }
    }
}

public sealed partial class CardGroupConfig
{
    public int id => Id;

    public CardThemeConfig themeCon { get; private set; } = null!;

    /// <summary>
    /// Holds one entry per id, while cardList keeps the config's order and its repeats: ids 7, 7, 9
    /// give 2 entries here and 3 there.
    /// </summary>
    public Dictionary<int, CardConfig> cards { get; private set; } = new();

    public List<CardConfig> cardList { get; private set; } = new();

    public string localizedName => LocalizedUtils.StringForKey(Name);

    private string art(string name) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "ui://CardTheme{0}UI/{1}{2}",
            themeCon.Id,
            name,
            Id
        );

    public string rewardBg => art("CardRewardBg");
    public string setBg => art("CardGroupBg");
    public string titleBg => art("CardGroupTitleBg");
    public string bg => art("CardBg");
    public string nameBg => art("CardNameBg");

    public void reload(CardSeasonConfigRoot configRoot, CardThemeConfig theme)
    {
        themeCon = theme;
        cards = new Dictionary<int, CardConfig>();
        cardList = new List<CardConfig>();
        foreach (int cardId in CardId)
        {
            // An id missing from the card table is dropped, so the group can hold fewer cards than
            // CardId lists.
            if (configRoot.getCard(cardId) is not { } card)
                continue;
            // The card object is shared by all groups that list it, so the group reloaded last is
            // the one it points to.
            card.group = this;
            cards[cardId] = card;
            cardList.Add(card);
        }
    }
}

public sealed partial class CardConfig
{
    public int id => Id;

    /// <summary>The group that lists the card; null while none does.</summary>
    public CardGroupConfig? group { get; internal set; }

    public string localizedName => LocalizedUtils.StringForKey(Name);

    public string url =>
        string.Format(
            CultureInfo.InvariantCulture,
            "ui://CardTheme{0}UI/Card{1}",
            group?.themeCon.Id ?? ThemeId,
            Id
        );
}

/// <summary>One pool of a quality and its weight in hundredths.</summary>
public sealed class CardPoolRateByWeightObject : IWeightObject
{
    public CardPoolRateByWeightObject(string poolType, int weight)
    {
        this.poolType = poolType;
        this.weight = weight;
    }

    public string poolType { get; }
    public int weight { get; }
}

public sealed partial class CardPoolRateConfig
{
    public int id => Id;

    public List<CardPoolRateByWeightObject> objs { get; private set; } = new();

    /// <summary>A share in hundredths, in single precision and cut toward zero: 0.35 weighs 35.</summary>
    internal static int hundredths(float share) => (int)(float)(share * 100f);

    /// <summary>
    /// Each share is cut on its own, so the weights need not add up to 100: three shares of 0.333
    /// weigh 33 each, 99 together.
    /// </summary>
    public void reload() =>
        objs = new List<CardPoolRateByWeightObject>
        {
            new(CardPool.A, hundredths(A)),
            new(CardPool.B, hundredths(B)),
            new(CardPool.C, hundredths(C)),
        };
}

public sealed partial class CardSetConfig
{
    public int id => Id;

    public int total { get; private set; }

    public string localizedName => LocalizedUtils.Format("{0}星卡包", Quality);

    public string url =>
        string.Format(CultureInfo.InvariantCulture, "ui://IconRotateUI/{0}星卡包_icon", Quality);

    public string localizedDesc { get; private set; } = "";

    /// <summary>
    /// Adds up the rules before building the text, which shows the sum: rules of 1 and 4 cards give
    /// a total of 5. The text is built once here, in the language in use at that time.
    /// </summary>
    public void reload()
    {
        total = 0;
        foreach (CardSetCountConfig rule in Count)
        {
            rule.reload();
            total += rule.Count;
        }
        // The text names the leading rules only, so the order of the rules in the config decides
        // what it promises. A missing rule shows as 0.
        CardSetCountConfig? first = Count.Count > 0 ? Count[0] : null;
        CardSetCountConfig? second = Count.Count > 1 ? Count[1] : null;
        // Id 1 states the total alone, Id 5 adds the first rule's count with the qualities of the
        // first two rules, and other packs name just the first rule.
        localizedDesc = Id switch
        {
            1 => LocalizedUtils.Format("包含{0}张1星卡牌", total),
            5 => LocalizedUtils.Format(
                "包含{0}张卡牌，必有{1}张{2}星卡和{3}星卡",
                total,
                first?.Count ?? 0,
                first?.Quality ?? 0,
                second?.Quality ?? 0
            ),
            _ => LocalizedUtils.Format(
                "包含{0}张卡牌，必有{1}张{2}星卡",
                total,
                first?.Count ?? 0,
                first?.Quality ?? 0
            ),
        };
    }
}

/// <summary>One quality of a pack rule and its weight in hundredths.</summary>
public sealed class CardSetCountRateByWeightObject : IWeightObject
{
    public CardSetCountRateByWeightObject(int quality, float rate)
    {
        this.quality = quality;
        this.rate = rate;
        // The raw share is kept beside the weight because the cut loses detail: a share of 0.005
        // weighs 0.
        weight = CardPoolRateConfig.hundredths(rate);
    }

    public int quality { get; }
    public float rate { get; }
    public int weight { get; }
}

public sealed partial class CardSetCountConfig
{
    public const string RateType = "rate";

    /// <summary>The quality weights of a "rate" rule; null when the rule has no shares.</summary>
    public List<CardSetCountRateByWeightObject>? ratesByWeight { get; private set; }

    public void reload()
    {
        // On a fresh rule this leaves ratesByWeight null, a case getQuality answers with quality
        // 1.
        if (Rate.Count == 0)
            return;
        ratesByWeight = new List<CardSetCountRateByWeightObject>();
        // Shares of 0.7 for quality 1 and 0.3 for quality 2 become weights of 70 and 30.
        foreach (var pair in Rate)
            ratesByWeight.Add(new CardSetCountRateByWeightObject(pair.Key, pair.Value));
    }

    /// <summary>The quality of one card of the rule, drawn afresh on each call for a "rate" rule.</summary>
    public int getQuality()
    {
        // An empty Type means a fixed quality. An unknown type, a rule without shares or a draw
        // that yields nothing falls back to quality 1.
        if (string.IsNullOrEmpty(Type))
            return Quality;
        if (Type != RateType)
            return CardQuality.Q1;
        if (ratesByWeight == null)
            return CardQuality.Q1;
        return ListConvert.getRandomOneByWeight(ratesByWeight, false)?.quality ?? CardQuality.Q1;
    }
}

public sealed partial class CardOptCardPackConfig
{
    /// <summary>
    /// CardOptCardPackData.paidSucc returns this same object, so a caller that changes it changes
    /// the config.
    /// </summary>
    public SimpleRewardListConfig reward { get; private set; } = new();

    public void reload()
    {
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}

public sealed partial class ChooseOneCardPackConfig
{
    public SimpleRewardListConfig reward { get; private set; } = new();

    public List<ShowConditionConfig> showConditions { get; private set; } = new();

    public void reload()
    {
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
        // The list is a copy, but the conditions in it are the same objects as in the row.
        showConditions = new List<ShowConditionConfig>(ShowConditions);
    }
}
