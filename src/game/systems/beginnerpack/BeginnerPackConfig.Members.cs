/*
 * Gives the protobuf rows of the pack table read accessors and a reload pass that prepares them
 * for use. The root's reload copies map keys into the rows and calls each pack's reload, which
 * does the same for its day rewards, so one call at the top prepares the whole table.
 */
using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.Store;

/// <summary>The beginner packs: paid offers for new players that pay one bundle per login day.</summary>
public sealed partial class BeginnerPackConfigRoot
    : ISimpleProtobufConfigRoot<BeginnerPackConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, BeginnerPackConfig> configs => Config;

    /// <summary>
    /// Returns null for an id the table does not hold.
    /// </summary>
    public BeginnerPackConfig? getConfig(int id) => Config.GetValueOrDefault(id);

    public int autoPopupLimit => AutoPopupLimit;

    public int autoPopupInterval => AutoPopupInterval;

    public void reload()
    {
        foreach (var pair in Config)
        {
            // The map key is the id that counts; it overwrites whatever the row carried.
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }
}

public sealed partial class BeginnerPackConfig : IConfigRow
{
    public int id => Id;
    public int duration => Duration;
    public int loopShowStartChapterId => LoopShowStartChapterId;
    public int loopShowChapterStep => LoopShowChapterStep;
    public string tier => Tier;
    public int shopProductId => ShopProductId;
    public MapField<int, BeginnerPackDayReward> reward => Reward;

    public string localizedDesc => LocalizedUtils.StringForKey(Desc);

    /// <summary>The day rewards by ascending day number.</summary>
    public List<BeginnerPackDayReward> rewardList { get; private set; } = new();

    public void reload()
    {
        // Built anew, so a second reload does not list the days twice.
        rewardList = new List<BeginnerPackDayReward>();
        foreach (var pair in Reward)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
            rewardList.Add(pair.Value);
        }
        // A map promises no order, so keys read as 3, 1, 2 become 1, 2, 3; the ids must be set
        // before this.
        rewardList.Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }
}

public sealed partial class BeginnerPackDayReward
{
    public int id => Id;

    /// <summary>
    /// Empty until reload has filled it from the row's map.
    /// </summary>
    public SimpleRewardListConfig reward { get; private set; } = new();

    public void reload()
    {
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}
