using System;
using Zenthra.Rewards;

namespace Zenthra.Data;

// Resources (spending is in the hero share): every payment and every income of a currency or material goes through here, and each
// change marks the resource module and tells the counters.
public sealed partial class EducationData
{
    /// <summary>Raised with the id of a resource whose holding changed.</summary>
    public event Action<int>? changeResourceEvent;

    /// <summary>Raised with the id of a resource that a payment took some of.</summary>
    public event Action<int>? spendResourceEvent;

    public ResourceDataRoot? resourceDataRoot => ResourceDataHandler.Instance.dataRoot;

    public double totalGold => resourceCount(Resource.Gold);
    public double totalGem => resourceCount(Resource.Gem);

    /// <summary>The player's holding of a resource; null for an id the resource table lacks.</summary>
    public ResourceData? resourceData(int id) => resourceDataRoot?.getData(id);

    /// <summary>The count a counter or a price shows for a resource; 0 for an id without a holding.</summary>
    public double resourceShowCount(int id) => resourceData(id)?.showCount ?? 0;

    /// <summary>Adds to a holding; an id without a holding is left alone.</summary>
    public void addResource(int id, double count, RewardChannel? channel, bool onlyInit)
    {
        if (resourceData(id) is not { } data)
            return;
        data.addCount(count);
        saveResource(id);
    }

    public void addGold(double count, RewardChannel? channel) =>
        addResource(Resource.Gold, count, channel, false);

    public void addGem(double count, RewardChannel? channel) =>
        addResource(Resource.Gem, count, channel, false);

    public bool costGold(double count, RewardChannel? channel) =>
        costResource(Resource.Gold, count, channel, true);

    public bool costGem(double count, RewardChannel? channel) =>
        costResource(Resource.Gem, count, channel, true);

    public bool checkResourceEnough(int id, double cost) =>
        resourceDataRoot?.checkEnough(id, cost, false) ?? false;

    public void saveResource(int id)
    {
        addCacheData(Names.EduModule.Resource);
        changeResourceEvent?.Invoke(id);
    }

    // Listeners subscribe on their own; stopping lets them all go.
    private partial void stopResource()
    {
        changeResourceEvent = null;
        spendResourceEvent = null;
    }
}
