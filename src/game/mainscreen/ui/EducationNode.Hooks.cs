using System;
using Zenthra.Data.Tasks;
using Zenthra.Engine;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Shell.Notice;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Offline.UI;

namespace Zenthra.UI.EducationUI;

// The reactions every screen turns to: a resource running short, a link in a description, a task's page.
public partial class EducationNode
{
    public const string WaitPage = "wait";
    public const string ShortFormat = "{0}不足。";
    public const string GemImage = "<img src='ui://CommonUI/宝石_icon' width=100 height=100 />";
    public const string GoldImage = "<img src='ui://CommonUI/金币_icon' width=100 height=100 />";
    public const string CopyLink = "copy:";
    public const string MailLink = "mail:";
    public const string ItemLink = "item:";

    /// <summary>What the player is told when a resource runs short.</summary>
    public static string resourceNotEnoughText(int resourceType, bool storeUnlocked) =>
        resourceType switch
        {
            Resource.Honor => LocalizedUtils.StringForKey(
                "荣誉值不足，可通过英雄大会、推进关卡或速通获得更多～"
            ),
            Resource.Gem when storeUnlocked => LocalizedUtils.Format(
                "{0} 可通过{1}获得",
                LocalizedUtils.Format(ShortFormat, GemImage),
                LocalizedUtils.StringForKey("宝石商店购买")
            ),
            Resource.Gem => LocalizedUtils.Format(ShortFormat, GemImage),
            Resource.Gold => LocalizedUtils.Format(ShortFormat, GoldImage),
            Resource.WeaponScroll => LocalizedUtils.Format(
                ShortFormat,
                LocalizedUtils.StringForKey("武器卷轴")
            ),
            _ => LocalizedUtils.Format(ShortFormat, Resource.getResourceName(resourceType)),
        };

    public void ResourceNotEnough(int resourceType) =>
        showNotice(
            resourceNotEnoughText(
                resourceType,
                UnlockSystemDataHandler.Instance.dataRoot?.storeUnlockData?.isUnlock ?? false
            )
        );

    public void goldNotEnough() => ResourceNotEnough(Resource.Gold);

    /// <summary>
    /// Follows a link in a description text through the shell's link follower, which only hands web addresses to the
    /// browser: a server's text must not open files or start programs. A copy says so.
    /// </summary>
    public void clickDescLink(string linkHref)
    {
        DescLinks.open(linkHref);
        if (linkHref.StartsWith(CopyLink, StringComparison.Ordinal))
            showNotice(LocalizedUtils.StringForKey("复制成功"));
    }

    // While the main screen lives, mail links reach the feedback mail and item links are read.
    private void startDescLinks()
    {
        DescLinks.sendMail = sendFeedbackMail;
        DescLinks.showItem = showItemLink;
    }

    private void stopDescLinks()
    {
        DescLinks.sendMail = null;
        DescLinks.showItem = null;
    }

    // The address comes from a server's text, so it is escaped before it goes into the mail.
    private void sendFeedbackMail(string address) =>
        Account.Platform.Feedback.mailFeedback(
            Uri.EscapeDataString(address),
            null,
            null,
            Account.AccountDataHandler.Instance.dataRoot?.orderId ?? 0
        );

    private static void showItemLink(string link) => parseItemLink(link);

    /// <summary>Reads "key=count"; a malformed link is logged and otherwise ignored.</summary>
    public static SimpleRewardConfig? parseItemLink(string link)
    {
        string[] parts = link.Split('=');
        if (parts.Length == 2)
        {
            var reward = new SimpleRewardConfig(parts[0].Trim(), null);
            if (
                reward.rewardType != 0
                && double.TryParse(
                    parts[1].Trim(),
                    System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out double count
                )
            )
            {
                reward.count = count;
                return reward;
            }
        }
        EngineLog.Error("物品超链接格式错误" + link);
        return null;
    }

    /// <summary>
    /// Whether a go button of a task of this kind can lead anywhere: to a page, or to the notice or window of
    /// <see cref="getSelectedPageByTaskType"/>. The other kinds (the daily login, kills, stages, chests) have none.
    /// </summary>
    public static bool taskTypeLeadsSomewhere(int taskType) =>
        taskType
            is TaskType.XHNL
                or TaskType.TZZX
                or TaskType.LQYL
                or TaskType.TZSL
                or TaskType.KSYL
                or TaskType.SJZB
                or TaskType.HCZB
                or TaskType.CBX
                or TaskType.KGG
                or TaskType.XHBS;

    /// <summary>The page on which a task of this kind is done; "wait" keeps the page; none for a kind without one.</summary>
    public string? getSelectedPageByTaskType(int taskType)
    {
        UnlockSystemDataRoot? unlocks = UnlockSystemDataHandler.Instance.dataRoot;
        switch (taskType)
        {
            case TaskType.XHNL or TaskType.TZZX or TaskType.LQYL:
                return "tab3";
            case TaskType.TZSL:
                return openOrWait(unlocks?.trialUnlockData, "tab1", "通关第二章解锁试炼功能");
            case TaskType.KSYL:
                return WaitPage;
            case TaskType.SJZB or TaskType.HCZB:
                return openOrWait(unlocks?.equipmentUnlockData, "tab4", "获得装备后解锁功能");
            case TaskType.CBX or TaskType.KGG or TaskType.XHBS:
                return "tab5";
            default:
                LogUtils.Error("getSelectedPageByTaskType no response " + taskType);
                return null;
        }
    }

    private string openOrWait(UnlockSystemData? unlock, string page, string lockText)
    {
        if (unlock is { isUnlock: true })
            return page;
        showNotice(LocalizedUtils.StringForKey(lockText));
        return WaitPage;
    }

    /// <summary>The two kinds of task done in a window: the quick travel and the claim of the idle rewards.</summary>
    public void popupSelectedPageBySpecialTaskType(int taskType)
    {
        switch (taskType)
        {
            case TaskType.KSYL when mainData.isOfflineQuickUnlock:
                PopupManager.Instance.showWindow(new OfflineWindow());
                PopupManager.Instance.showWindow(new OfflineQuickWindow());
                break;
            case TaskType.KSYL:
                showNotice(LocalizedUtils.StringForKey("通过第三章第10关解锁快速游历功能"));
                break;
            case TaskType.LQYL when mainData.isOfflineUnlock:
                PopupManager.Instance.showWindow(new OfflineWindow());
                break;
        }
    }

    /// <summary>No reward channel is ever closed.</summary>
    public bool checkRewardChannelFobbiden(string channel) => false;

    public const string ChannelClosedFormat = "{0}暂时无法使用";

    /// <summary>Tells the player a reward channel is closed for now.</summary>
    public void rewardChannelFobbiden(string channel) =>
        showNotice(
            Zenthra.Foundation.Locale.LocalizedUtils.Format(
                ChannelClosedFormat,
                Zenthra.Foundation.Locale.LocalizedUtils.StringForKey(
                    Zenthra.Rewards.RewardChannel.GetChannelName(channel)
                )
            )
        );
}
