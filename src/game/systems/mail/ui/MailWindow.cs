using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Mail;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.MailUI;

/// <summary>The mailbox: the mails of one tab in their order, the tab switch, and claiming one or all of them.</summary>
public sealed class MailWindow : BattleWindow<MailMainNode>
{
    public const string Package = "MailUI";
    public const string NothingToClaimText = "暂时没有邮件奖励可以领取了";
    public const string AllClaimedText = "已领取所有邮件奖励";

    // One claim-all grant shows at most this many lines; what is left waits for the next press.
    public const int ClaimAllLimit = 99;

    private readonly BaseUISource _uiSource = new(
        Package,
        "RewardUI",
        "EducationUI",
        "EnergyAddUI"
    );
    private MailTabBtn? _curTabBtn;

    public MailWindow()
    {
        MailUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "MailMainNode";
    }

    public List<MailInstance> mails { get; private set; } = new();
    public MailNode viewNode { get; private set; } = null!;

    private static EducationNode? main => EducationNode.Instance;

    public MailTabBtn? curTabBtn
    {
        get => _curTabBtn;
        set
        {
            if (_curTabBtn == value)
                return;
            if (_curTabBtn != null)
                _curTabBtn.Selected = false;
            _curTabBtn = value;
            if (value != null)
                value.Selected = true;
            reloadMailList();
        }
    }

    public int currTabIndex => _curTabBtn?.tabData?.id ?? -1;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.claimAllBtn.OnClick.Add(onClickClaimAllBtn);
        viewNode.list.SetVirtual();
        viewNode.list.ItemProvider = itemProvider;
        viewNode.list.ItemRenderer = itemRenderer;
        viewNode.list.OnClickItem.Add(onClickItem);
        if (main != null)
            main.mainData.addMailEvent += onAddMail;
        mails = new List<MailInstance>();
        reloadTabBtn();
    }

    protected override void DoShowAnimation() => viewNode.appearAni.Play(OnShown);

    public void reloadTabBtn()
    {
        if (main == null || main.mainData.mailDataRoot is not { } root)
            return;
        MailTabBtn[] buttons = [viewNode.tabBtn1, viewNode.tabBtn2];
        for (int i = 0; i < buttons.Length; i++)
        {
            MailTabBtn button = buttons[i];
            if (i >= root.tabList.Count)
            {
                button.Visible = false;
                continue;
            }
            button.reload(main, root.tabList[i]);
            button.OnClick.Remove(onClickTabBtn);
            button.OnClick.Add(onClickTabBtn);
        }
        foreach (MailTabBtn button in buttons)
        {
            if (button.tabData is { isUnlock: true })
            {
                curTabBtn = button;
                break;
            }
        }
    }

    public void reloadMailList()
    {
        mails = listOf(main?.mainData.mailDataRoot, currTabIndex);
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = mails.Count;
        viewNode.status.SelectedPage = mails.Count > 0 ? "fill" : "empty";
        reloadClaimAllBtn();
    }

    // The claim-all button is lit only while a mail of the list can be paid now; tapped grey, it still says why.
    private void reloadClaimAllBtn() =>
        viewNode.claimAllBtn.Grayed = !mails.Exists(mail =>
            claimable(mail) && main?.mainData.checkCanAddSimpleReward(mail.rewardList) == true
        );

    /// <summary>The mails of a tab as the list shows them: pinned first, then by order, lasting ones, state and newest.</summary>
    public static List<MailInstance> listOf(MailDataRoot? root, int tabIndex)
    {
        var list = new List<MailInstance>();
        if (root == null)
            return list;
        foreach (MailData mailbox in root.dataList)
        foreach (MailInstance mail in mailbox.instanceDatas)
        {
            if (shows(mail, tabIndex))
                list.Add(mail);
        }
        list.Sort(compare);
        return list;
    }

    /// <summary>Whether a mail belongs in a tab's list: not deleted, not for a newer game, and of that tab.</summary>
    public static bool shows(MailInstance mail, int tabIndex) =>
        mail.status != MailStatus.Delete && mail.checkCanDisplay && mail.tabIndex == tabIndex;

    public static int compare(MailInstance a, MailInstance b)
    {
        if (a.top != b.top)
            return a.top ? -1 : 1;
        if (a.order != b.order)
            return a.order.CompareTo(b.order);
        if (a.forever != b.forever)
            return a.forever ? -1 : 1;
        if (a.status != b.status)
            return a.status.CompareTo(b.status);
        return b.id.CompareTo(a.id);
    }

    /// <summary>
    /// A mail filed while the box is open joins the end of its tab's list, kept out like the rebuild keeps it out
    /// when it is meant for a newer version of the game.
    /// </summary>
    public void onAddMail(MailInstance mail)
    {
        if (!shows(mail, currTabIndex))
            return;
        mails.Add(mail);
        float scroll = viewNode.list.ScrollPane?.PosY ?? 0f;
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = mails.Count;
        viewNode.list.ScrollPane?.SetPosY(scroll, false);
        viewNode.status.SelectedPage = "fill";
        reloadClaimAllBtn();
    }

    private string itemProvider(int index) => MailCellNode.URL;

    private void itemRenderer(int index, UIObject item)
    {
        if (item is MailCellNode cell && main != null && index < mails.Count)
            cell.reload(main, mails[index]);
    }

    private void onClickItem(UIEventContext context)
    {
        if (context.Data is not MailCellNode { mailInstance: { } mail } || main == null)
            return;
        main.mainData.unlockMail(mail);
        PopupManager.Instance.showWindow(new MailInfoWindow(mail, reloadMailList));
    }

    private void onClickTabBtn(UIEventContext context)
    {
        if (context.Sender is not MailTabBtn { tabData: { } tab } button)
            return;
        if (tab.isUnlock)
        {
            curTabBtn = button;
            return;
        }
        if (tab.unlockData != null)
            main?.showNotice(tab.unlockData.getLockDesc(true));
    }

    public void onClickClaimAllBtn()
    {
        if (main == null || main.checkRewardChannelFobbiden(RewardChannel.Mail))
            return;
        bool any = false;
        foreach (MailInstance mail in mails)
            any |= claimable(mail);
        if (!any)
        {
            main.showNotice(LocalizedUtils.StringForKey(NothingToClaimText));
            return;
        }
        claimAll(true);
        reloadMailList();
    }

    private static bool claimable(MailInstance mail) => mail.canClaim && mail.rewardList.count > 0;

    /// <summary>Claims every mail of the list that can be granted now, and shows them as one reward window.</summary>
    public void claimAll(bool containsGemMail)
    {
        if (main == null)
            return;
        RewardResultData combined = claimAllMails(main.mainData, mails, containsGemMail);
        SimpleRewardListConfig got = combined.rewardActualNoMerge;
        if (got.count == 0)
        {
            // Mails still holding rewards were held back (a locked system, an offer to choose): nothing was
            // claimed, so the box must not say that everything was.
            main.showNotice(
                LocalizedUtils.StringForKey(
                    mails.Exists(claimable) ? NothingToClaimText : AllClaimedText
                )
            );
            return;
        }
        // The claims' results go with the list: the reward window shows them, and its counters bring the top bar up
        // to date as it closes.
        main.onClaimReward(got, null, null, true, combined, null);
    }

    /// <summary>
    /// Opens and claims the mails with rewards, up to a window's worth. A mail whose rewards cannot be granted yet (a
    /// locked system, an offer still to choose) is left for the player to open; with <paramref name="containsGemMail"/>
    /// false, so is a mail with gems.
    /// </summary>
    public static RewardResultData claimAllMails(
        EducationData data,
        List<MailInstance> mails,
        bool containsGemMail
    )
    {
        var combined = new RewardResultData();
        int count = 0;
        foreach (MailInstance mail in new List<MailInstance>(mails))
        {
            if (!claimable(mail) || !containsGemMail && mail.containsGemReward)
                continue;
            if (!data.checkCanAddSimpleReward(mail.rewardList))
                continue;
            data.unlockMail(mail);
            if (data.claimMail(mail)?.reward is { } got)
            {
                combined.singleDatas.AddRange(got.singleDatas);
                count += got.rewardActualNoMerge.count;
            }
            if (count >= ClaimAllLimit)
                break;
        }
        return combined;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (main != null)
            main.mainData.addMailEvent -= onAddMail;
        base.Dispose();
    }
}
