using System.Globalization;
using Google.Protobuf.Collections;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;

namespace Zenthra.Rewards;

/// <summary>One pool of a chest (or one alternative of a pool): what a draw of it gives, and its pity rules.</summary>
public sealed partial class ChestPoolConfig : IWeightObject
{
    public int id => Id;
    public double rate => Rate;
    public string type => Type;
    public RepeatedField<int> categorys => Categorys;
    public RepeatedField<int> quality => Quality;
    public int count => Count;
    public bool isGold => IsGold;
    public bool isSuper => IsSuper;

    /// <summary>The rate as an integer weight: rate x 10000, its fraction dropped.</summary>
    // The product is first evened out to a millionth: a rate such as 0.0003 multiplies to 2.9999999999999996,
    // which would otherwise weigh 2 and give a rare pool two thirds of the chance the table gives it.
    public int weight => (int)System.Math.Round(Rate * 10000, 6);

    /// <summary>The shown description: the table's own, or "name x amount" of a first resource reward.</summary>
    public string desc { get; private set; } = "";

    public SimpleRewardListConfig reward { get; private set; } = new();

    public string localizedDesc => LocalizedUtils.Format(desc);
    public string localizedText => LocalizedUtils.Format(Text);

    public void reload()
    {
        string description = "";
        if (Type is ChestPoolType.Normal or ChestPoolType.Reset or ChestPoolType.Random)
        {
            var rewards = new SimpleRewardListConfig();
            rewards.initializeByMapField(Reward);
            if (rewards.count > 0 && rewards[0].rewardType == SimpleRewardType.Resource)
                description = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}x{1}",
                    LocalizedUtils.StringForKey(Resource.getResourceName(rewards[0].rewardId)),
                    rewards[0].count.ToString(CultureInfo.InvariantCulture)
                );
        }
        if (!string.IsNullOrEmpty(Desc))
            description = Desc;
        desc = description;
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
        foreach (ChestPoolConfig alt in AltPoolList)
            alt.reload();
    }
}
