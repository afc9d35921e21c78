using System;
using System.Collections.Generic;
using System.Linq;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell;

namespace Zenthra.Systems.Opt;

/// <summary>One pick-one offer of the player: the item chosen (until the next load) and its live side-button entries.</summary>
public sealed class OptData : ConfigRowData<OptConfig>
{
    /// <summary>The server clock; tests set their own.</summary>
    public static Func<int> serverNow { get; set; } =
        () => Zenthra.Net.Clock.NTPManager.currentTime;

    public int optId { get; private set; }
    public int optQu { get; private set; }

    /// <summary>The last side-button index handed out; indexes start at 1 and only grow.</summary>
    public int sideIndex { get; private set; }

    /// <summary>Live side-button entries: index to expiry in server seconds.</summary>
    public Dictionary<int, int> sideInfos { get; private set; } = null!;

    public Action<int>? addSideObjAction;
    public Action<int>? removeSideObjAction;
    public Action<int, int>? updateByNtpTimeAction;

    public override void initialize()
    {
        base.initialize();
        sideInfos = new Dictionary<int, int>();
    }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        sideIndex = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        optId = 0;
        optQu = 0;
        sideIndex = DictionaryConvert.intValue(parameters, "sidx", 0);
        sideInfos = DictionaryConvert.intDictValue(parameters, "si");
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "sidx", sideIndex, 0);
        if (sideInfos.Count > 0)
        {
            var saved = new Dictionary<string, object?>(sideInfos.Count);
            foreach (var pair in sideInfos)
                saved[IdText.of(pair.Key)] = pair.Value;
            cacheData["si"] = saved;
        }
        else
            cacheData.Remove("si");
        return base.toCacheData();
    }

    /// <summary>The reward key a mailed offer is filed under.</summary>
    public string getOptKey => "getOpt" + IdText.of(id);

    public string rewardName =>
        config.rewardType switch
        {
            SimpleRewardType.Equipment => LocalizedUtils.StringForKey("武器装备"),
            SimpleRewardType.Rune => LocalizedUtils.StringForKey("神通"),
            SimpleRewardType.Relic => LocalizedUtils.StringForKey("门派宝物"),
            _ => "",
        };

    /// <summary>The chosen item as a reward, or null while nothing is chosen.</summary>
    public SimpleRewardConfig? actualReward =>
        optId < 1 || optQu < 1
            ? null
            : new SimpleRewardConfig
            {
                rewardType = config.rewardType,
                rewardId = optId,
                rewardQuality = optQu,
                count = config.rewardCount,
            };

    public SimpleRewardConfig getOptReward(double count) =>
        new()
        {
            rewardType = SimpleRewardType.GetOpt,
            rewardId = id,
            count = count,
        };

    public bool hasOpt => optId >= 1 && optQu > 0;

    public void setId(int id, int q)
    {
        optId = id;
        optQu = q;
    }

    public void clear() => setId(0, 0);

    public void addSideObj()
    {
        sideIndex++;
        sideInfos[sideIndex] = serverNow() + config.durationBySideBtn;
        addSideObjAction?.Invoke(sideIndex);
    }

    public void removeSideObj(int index)
    {
        sideInfos.Remove(index);
        removeSideObjAction?.Invoke(index);
    }

    /// <summary>Counts the live entries down and drops the expired ones; true when one expired.</summary>
    public bool updateByNtpTime(int now)
    {
        if (sideInfos.Count == 0)
            return false;
        bool expired = false;
        foreach (int index in sideInfos.Keys.ToList())
        {
            int left = sideInfos[index] - now;
            if (left > 0)
                updateByNtpTimeAction?.Invoke(index, left);
            else
            {
                removeSideObj(index);
                expired = true;
            }
        }
        return expired;
    }
}

/// <summary>The player's offers, one per offer of the table, ticked by the server clock.</summary>
public sealed class OptDataRoot
    : SimpleProtobufDataRoot<OptConfig, OptData, OptConfigRoot>,
        IUpdateTimeObject
{
    protected override void updateValue()
    {
        base.updateValue();
        Global.Current?.addUpdateTime(this, OptDataHandler.Instance);
    }

    public bool updateByNtpTime(int ntpTime)
    {
        bool changed = false;
        foreach (OptData offer in dataList)
            changed |= offer.updateByNtpTime(ntpTime);
        return changed;
    }
}
