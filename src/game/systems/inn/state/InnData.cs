/*
 * Holds the inn's draw state in three levels: InnDataRoot keeps the unlock and the schedule
 * period, InnData the ordered steps of one configuration, and InnExtractData the outcome of a
 * single step. A new period or the unlock leads to InnDataRoot.reset, which clears the steps and
 * has setNextExtract draw a reward for the first. From then on a caller takes the step with
 * claimed and moves on with setNextExtract, in that order. Rewards do not repeat within a period,
 * because drawn ids are collected in currExtractRewardIds. The classes change state and raise
 * events; saving is left to the caller.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;

namespace Zenthra.Systems.Inn;

/// <summary>One draw step in the current period: the reward drawn for it and whether it was taken.</summary>
public sealed class InnExtractData : ConfigRowData<InnExtractConfig>
{
    public bool paid { get; set; }
    public int rewardId { get; set; }
    public bool claimed { get; set; }

    /// <summary>
    /// The keys and defaults here have to match those in toCacheData, or a saved step would come
    /// back as untouched.
    /// </summary>
    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        paid = DictionaryConvert.boolValue(parameters, "paid", false);
        rewardId = DictionaryConvert.intValue(parameters, "rId", 0);
        claimed = DictionaryConvert.boolValue(parameters, "c", false);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "paid", paid, false);
        DictionaryConvert.setInt(cacheData, "rId", rewardId, 0);
        DictionaryConvert.setBool(cacheData, "c", claimed, false);
        return base.toCacheData();
    }

    public void reset()
    {
        paid = false;
        rewardId = 0;
        claimed = false;
    }
}

/// <summary>One configuration's period: its steps, the current one, and the rewards already drawn.</summary>
public sealed class InnData : ConfigRowData<InnConfig>
{
    public Dictionary<int, InnExtractData> extract { get; private set; } = null!;
    public List<InnExtractData> extractList { get; private set; } = new();

    /// <summary>-1 when every step is taken, 0 before the first draw.</summary>
    public int currExtractId { get; private set; }

    public InnExtractData? currExtractData { get; private set; }

    /// <summary>Reward ids drawn in this period, taken or waiting.</summary>
    public HashSet<int> currExtractRewardIds { get; private set; } = null!;

    public bool reachExtractLimit { get; private set; }

    public event Action<InnData>? setNextExtractAction;

    /// <summary>The pool reward waiting on the current step, or null when it drew none.</summary>
    public InnRewardConfig? currRewardConfig =>
        currExtractData != null ? config.reward.GetValueOrDefault(currExtractData.rewardId) : null;

    /// <summary>
    /// The collections are created here because both reload methods fill extract and updateValue
    /// adds to the id set.
    /// </summary>
    public override void initialize()
    {
        base.initialize();
        currExtractRewardIds = new HashSet<int>();
        extract = new Dictionary<int, InnExtractData>();
    }

    /// <summary>
    /// Passing null for the player's values builds the steps from the configuration alone.
    /// </summary>
    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        loadUserDataByDict<InnExtractConfig, InnExtractData>(null, "er", extract, config.extract);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        loadUserDataByDict<InnExtractConfig, InnExtractData>(
            parameters,
            "er",
            extract,
            config.extract
        );
        currExtractId = DictionaryConvert.intValue(parameters, "currEId", 0);
        // No step is current for a stored -1 (all taken) or 0 (not drawn yet), unless the
        // configuration has a step with that id.
        currExtractData = extract.GetValueOrDefault(currExtractId);
    }

    protected override void updateValue()
    {
        base.updateValue();
        // Id order is the order of play, since setNextExtract takes the first unclaimed step of
        // this list.
        extractList = extract.Values.OrderBy(step => step.id).ToList();
        reachExtractLimit = extractList.All(step => step.claimed);
        // The id set is not saved itself; it is rebuilt from the steps, so a reward drawn before a
        // restart still cannot be drawn again. Zero means no reward and is left out.
        foreach (InnExtractData step in extractList)
            if (step.rewardId != 0)
                currExtractRewardIds.Add(step.rewardId);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheUserDataByDict<InnExtractConfig, InnExtractData>("er", extract);
        DictionaryConvert.setInt(cacheData, "currEId", currExtractId, 0);
        return base.toCacheData();
    }

    /// <summary>Draws a reward not yet drawn this period for a step; 0 when none is left.</summary>
    public int getRewardId(InnExtractData step)
    {
        switch (step.config.type)
        {
            case InnExtractConfig.TypeReward:
            {
                // The step names its candidates itself. They are not checked against config.reward
                // here, so an id missing there is still drawn and shows up later as a null
                // currRewardConfig.
                var open = step
                    .config.RewardId.Where(id => !currExtractRewardIds.Contains(id))
                    .ToList();
                return open.Count == 0 ? 0 : open[IntConvert.toCCRandomIndex(open.Count)];
            }
            case InnExtractConfig.TypeRate:
            {
                // Works on a copy, so entries taken out while drawing do not touch the
                // configuration. The number of tries is fixed beforehand because the list may
                // shrink during the loop.
                var entries = step.config.ExtractRate.ToList();
                int attempts = entries.Count;
                for (int i = 0; i < attempts; i++)
                {
                    InnExtractRateConfig? entry = ListConvert.getRandomOneByWeightRemove(entries);
                    if (entry == null)
                        break;
                    // The weighted pick settles only the group of qualities; the reward is then
                    // drawn evenly from those still open in it. If a group is used up, the next
                    // try picks another: with three entries there are at most three tries before
                    // the result is 0.
                    var open = config
                        .reward.Values.Where(r =>
                            !currExtractRewardIds.Contains(r.id)
                            && entry.qualitys.Contains(r.quality)
                        )
                        .Select(r => r.id)
                        .ToList();
                    if (open.Count > 0)
                        return open[IntConvert.toCCRandomIndex(open.Count)];
                }
                return 0;
            }
            default:
                return 0;
        }
    }

    /// <summary>The first step not taken becomes current and draws its reward now.</summary>
    public void setNextExtract()
    {
        // The step just finished must have gone through claimed first. Otherwise it is found again
        // here and draws a second reward, while the first one's id stays blocked for the period.
        InnExtractData? next = extractList.FirstOrDefault(step => !step.claimed);
        if (next != null)
        {
            currExtractData = next;
            currExtractId = next.id;
            reachExtractLimit = false;
            // The draw comes before its id is added to the set. When nothing was left, the step
            // keeps 0, currRewardConfig is null and claimInnReward refuses it.
            next.rewardId = getRewardId(next);
            currExtractRewardIds.Add(next.rewardId);
        }
        else
        {
            currExtractData = null;
            reachExtractLimit = true;
            currExtractId = -1;
        }
        // Raised at the end of the steps as well, so a handler has to expect a null
        // currExtractData.
        setNextExtractAction?.Invoke(this);
    }

    /// <summary>Every step cleared and the first one drawn.</summary>
    public void reset()
    {
        foreach (InnExtractData step in extract.Values)
            step.reset();
        currExtractData = null;
        currExtractId = 0;
        // Emptied before the draw below, so the new period starts with the full pool.
        currExtractRewardIds.Clear();
        reachExtractLimit = false;
        setNextExtract();
    }

    /// <summary>Marks the current step taken; its pool reward, or null (logged) when it names none.</summary>
    public InnRewardConfig? claimed()
    {
        if (currExtractData is not { } step)
            return null;
        // Both marks are set before the reward is looked up, so a null result still leaves the
        // step taken. A caller that must not lose the step checks currRewardConfig first, as
        // claimInnReward does. Free steps are marked paid too.
        step.paid = true;
        step.claimed = true;
        if (config.reward.TryGetValue(step.rewardId, out InnRewardConfig? reward))
            return reward;
        LogUtils.LogErrorFormat("not found. rewardId:{0}", step.rewardId);
        return null;
    }
}

/// <summary>The inn: unlocked or not, the schedule period the state belongs to and the configuration in use.</summary>
public sealed class InnDataRoot : SimpleProtobufDataRoot<InnConfig, InnData, InnConfigRoot>
{
    public bool isFirstPopuped { get; set; }
    public bool isUnlock { get; private set; }
    public int period { get; private set; }
    public int currId { get; private set; } = 1;
    public InnData? currData { get; private set; }
    public OpenData? openData { get; private set; }
    public UnlockSystemData? unlockData { get; private set; }

    public bool isOpen => openData is { isOpen: true };

    public event Action<InnData>? closeAction;
    public event Action<InnData, InnData?>? resetAction;
    public event Action? unlockEvent;
    public event Action? setNextEvent;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isFirstPopuped = false;
        isUnlock = false;
        period = 0;
        currId = 1;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        isFirstPopuped = DictionaryConvert.boolValue(parameters, "f", false);
        isUnlock = DictionaryConvert.boolValue(parameters, "u", false);
        currId = DictionaryConvert.intValue(parameters, "cid", 0);
        // Zero stands for no stored id and falls back to configuration 1, the same start value as
        // in reloadDataByConfig.
        if (currId == 0)
            currId = 1;
        period = DictionaryConvert.intValue(parameters, "p", 0);
    }

    protected override void updateValue()
    {
        base.updateValue();
        openData = OpenDataHandler.Instance.dataRoot?.getData(config.openId);
        unlockData = UnlockSystemDataHandler.Instance.dataRoot?.getData(config.unlockId);
        // Found through currId, so the stored id has to be read before this runs.
        currData = getData(currId);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "f", isFirstPopuped, false);
        DictionaryConvert.setBool(cacheData, "u", isUnlock, false);
        DictionaryConvert.setInt(cacheData, "cid", currId, 0);
        DictionaryConvert.setInt(cacheData, "p", period, 0);
        return base.toCacheData();
    }

    /// <summary>Unlocks the inn and starts its period; a period is started even when the schedule's matches the stored one.</summary>
    public bool unlock()
    {
        if (isUnlock)
            return false;
        isUnlock = true;
        // A fresh state has period 0; if the schedule is also at 0, or is missing, setNextData
        // refuses and no step would ever be drawn. The id check catches that case and leaves a
        // period with a current step alone.
        if (!setNextData() && currData?.currExtractId is null or 0)
            reset();
        unlockEvent?.Invoke();
        return true;
    }

    /// <summary>A new schedule period clears every step and draws the first; false for the period already held.</summary>
    public bool setNextData()
    {
        // Any difference counts, not just a higher number: stored 3 against schedule 4 starts
        // anew, and a second call with 4 returns false.
        if (openData == null || period == openData.period)
            return false;
        // Stored before reset raises its events, so a handler that calls setNextData again gets
        // false instead of starting another round.
        period = openData.period;
        reset();
        setNextEvent?.Invoke();
        return true;
    }

    public void reset()
    {
        InnData? closed = currData;
        if (closed != null)
        {
            LogUtils.LogErrorFormat("setNextData.close:{0}", currId);
            // The old period is cleared before closeAction, so handlers receive its row with the
            // previous claims already gone and currData null.
            closed.reset();
            currData = null;
            currId = 0;
            closeAction?.Invoke(closed);
        }
        currId = 1;
        currData = getData(currId);
        if (currData == null)
        {
            LogUtils.LogErrorFormat("setNextData:{0} not found", currId);
            currData = getData(1);
        }
        currData?.reset();
        isFirstPopuped = false;
        // Both arguments are the same object when the old period used the same configuration row;
        // closed is null when there was none.
        if (currData != null)
            resetAction?.Invoke(currData, closed);
        LogUtils.LogErrorFormat("setNextData.reset:{0}", currId);
    }
}
