using Zenthra.Data.Names;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.DailyLogin;

namespace Zenthra.Data;

// Daily login in the game state: the calendars open with their unlock, a counted login day unlocks that
// day's reward, a period that ran out mails what was left and starts the next, and claims are granted.
public sealed partial class EducationData
{
    public const string DailyLoginMailName = "每日登录奖励补发";
    public const string DailyLoginMailDesc = "少侠你好,你上个周期每日登录的存在未领取奖励,现已补发";

    public DailyLoginDataRoot? dailyLoginDataRoot => DailyLoginDataHandler.Instance.dataRoot;

    public UnlockSystemData? dailyLoginUnlockData { get; set; }

    public void saveDailyLogin() => addCacheData(EduModule.DailyLogin);

    // Daily login is not hooked into the game's start, stop or new day yet: nothing registers its unlock,
    // counts a login day or queues its popup. The three steps stay here, empty, for when it is switched on.
    public void startDailyLogin() { }

    public void stopDailyLogin() { }

    public void updateDailyLoginByDay() { }

    public void unlockDailyLoginSystem(UnlockSystemData? data)
    {
        if (dailyLoginDataRoot?.unlock() == true)
            saveDailyLogin();
    }

    /// <summary>
    /// The daily-login popup's turn: counts today's login on both calendars when there is anything to
    /// do; true when the window should open.
    /// </summary>
    public bool countDailyLoginForPopup()
    {
        if (dailyLoginDataRoot?.canPopupWindow() != true)
            return false;
        addDailyLoginCount(DailyLoginType.SevenDay);
        addDailyLoginCount(DailyLoginType.ThirtyDay);
        return true;
    }

    /// <summary>Counts today's login on one calendar; a period that ran out mails what was left and starts the next.</summary>
    public void addDailyLoginCount(int typeId)
    {
        if (dailyLoginDataRoot?.getData(typeId) is not { } calendar)
            return;
        if (!calendar.tryAddLoginCount())
            return;
        if (calendar.loginCount > calendar.config.maxCount)
        {
            SimpleRewardListConfig left = getAllDailyLoginRewardConfigs();
            if (left.count > 0)
                addMailByReward(
                    left,
                    0,
                    -1,
                    false,
                    DailyLoginMailName,
                    DailyLoginMailDesc,
                    RewardChannel.ChannelDailyLogin
                );
            setNextDailyLoginsData(typeId);
        }
        saveDailyLogin();
    }

    /// <summary>Claims every claimable day of every calendar; nothing is saved here.</summary>
    public SimpleRewardListConfig getAllDailyLoginRewardConfigs()
    {
        var list = new SimpleRewardListConfig();
        if (dailyLoginDataRoot is { } root)
            foreach (DailyLoginData calendar in root.dailyLoginDatas.Values)
                list.addList(calendar.claimAllReward());
        return list;
    }

    public void setNextDailyLoginsData(int typeId)
    {
        if (dailyLoginDataRoot?.getData(typeId) is not { } calendar)
            return;
        calendar.setNextPeriod();
        saveDailyLogin();
    }

    public RewardResultDataRoot? claimDailyLoginReward(int typeId, int loginRewardId)
    {
        if (dailyLoginDataRoot?.getData(typeId) is not { } calendar)
            return null;
        SimpleRewardListConfig rewards = calendar.claimReward(loginRewardId)
            ?? new SimpleRewardListConfig();
        RewardResultDataRoot result = addSimpleRewardList(
            rewards,
            RewardChannel.ChannelDailyLogin,
            false
        );
        saveDailyLogin();
        return result;
    }

    public RewardResultDataRoot claimAllDailyLoginRewards()
    {
        RewardResultDataRoot result = addSimpleRewardList(
            getAllDailyLoginRewardConfigs(),
            RewardChannel.ChannelDailyLogin,
            false
        );
        saveDailyLogin();
        return result;
    }

    /// <summary>
    /// Puts a reward list into one local reward mail (valid 14 days, or <paramref name="effectDay"/> days
    /// when that is not -1) under the localised title and text. Without a reward mailbox the rewards are
    /// granted straight away on <paramref name="channel"/>, so a period's leftovers are never lost.
    /// </summary>
    public void addMailByReward(
        SimpleRewardListConfig rwd,
        int order,
        int effectDay,
        bool forever,
        string nameKey,
        string descKey,
        RewardChannel channel
    )
    {
        if (
            addMailByReward(
                rwd,
                order,
                effectDay,
                forever,
                LocalizedUtils.Format(nameKey),
                LocalizedUtils.Format(descKey)
            )
            is not null
        )
            return;
        LogUtils.Warning("no reward mailbox: rewards granted at once");
        addSimpleRewardList(rwd, channel, false);
    }
}
