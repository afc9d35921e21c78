using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Account.Ads;
using Zenthra.Data;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CardUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Rewards;

/// <summary>
/// What the player has just received, with an optional doubling by a short card. Dismissed, it opens the
/// opening of chests that ask for one, tells which rewards went to the mailbox, and then closes.
/// </summary>
public sealed class RewardWindow : BattleWindow<RewardMainNode>
{
    public const string Package = "RewardUI";

    private readonly BaseUISource uiSource = new(Package);
    private Action? callback;
    private readonly Action? onCloseCallback;
    private readonly Action? resourceAniFinishCallback;
    private readonly Action? adsSuccCallback;
    private AdsUtils? utils;

    public RewardNode viewNode { get; private set; } = null!;
    public RewardResultData? resultData { get; }
    public SimpleRewardListConfig reward { get; }
    public SimpleRewardListConfig? rewardActual { get; private set; }

    /// <summary>The name layout of every tile, set by the opener.</summary>
    public bool showName;

    public bool hasAds { get; set; }
    public string? adScene { get; set; }
    public string? adsButton { get; set; }

    private readonly RewardFollowUps _followUps = new();

    public List<RewardResultSingleData> chestDataList => _followUps.chests;

    /// <summary>The card packs of the grant, each revealed in its own window once this one closes.</summary>
    public List<RewardResultSingleData> cardSetDataList => _followUps.cardSets;

    public RewardWindow(
        SimpleRewardListConfig reward,
        SimpleRewardListConfig? rewardActual,
        Action? callback,
        Action? onCloseCallBack,
        Action? resourceAniFinishCallback
    )
    {
        this.reward = reward;
        this.rewardActual = rewardActual;
        this.callback = callback;
        onCloseCallback = onCloseCallBack;
        this.resourceAniFinishCallback = resourceAniFinishCallback;
        RewardUIBinder.BindAll();
        AddUISource(uiSource);
        PackageName = Package;
        ResourceName = "RewardMainNode";
    }

    public RewardWindow(
        RewardResultData resultData,
        Action? callback,
        Action? resourceAniFinishCallback,
        bool merge,
        bool hasAds = false,
        string? adScene = null,
        string? adsButton = null,
        Action? adsSuccCallback = null,
        Action? onCloseCallBack = null
    )
        : this(
            merge ? resultData.rewardShow : resultData.rewardShowNoMerge,
            merge ? resultData.rewardActual : resultData.rewardActualNoMerge,
            callback,
            onCloseCallBack,
            resourceAniFinishCallback
        )
    {
        this.resultData = resultData;
        this.hasAds = hasAds;
        this.adScene = adScene;
        this.adsButton = adsButton;
        this.adsSuccCallback = adsSuccCallback;
    }

    private EducationData? data => EducationNode.Instance?.mainData;

    /// <summary>
    /// The tiles show what was shown while a chest or a card pack still waits for its own window, else what was
    /// granted.
    /// </summary>
    public SimpleRewardListConfig displayed => _followUps.any ? reward : rewardActual ?? reward;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.rewardList.ItemRenderer = rewardItemRenderer;
        viewNode.OnClick.Add(onClickBtn);
        viewNode.continueButton.OnClick.Add(onClickContinueBtn);
        viewNode.doubleButton.OnClick.Add(adsBtnEvent);
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey("恭喜获得");
        viewNode.continueButton.Title = LocalizedUtils.StringForKey("继续");
        viewNode.doubleButton.Title = LocalizedUtils.StringForKey("双倍领取");
        if (hasAds && adScene != null && adsButton != null)
        {
            utils = AdsManager.Instance.addUtils(adScene, adsButton, playAdsResult);
            utils.adShow();
        }
        _followUps.collect(resultData);
        // A no-ads card bought meanwhile changes the doubling button.
        if (data is { } game)
            game.purchasePrivilegeCardAction += onPurchasePrivilegeCard;
        reloadReward();
    }

    // The continue button comes once the window is fully shown.
    protected override UIObject? shownOnceIn => viewNode.continueButton;

    private void onPurchasePrivilegeCard(Zenthra.Systems.PrivilegeCard.PrivilegeCardData card) =>
        reloadDoubleBtn();

    public void reloadReward()
    {
        reloadDoubleBtn();
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = displayed.count;
    }

    public void reloadDoubleBtn()
    {
        viewNode.hasAds.SelectedIndex = hasAds ? 1 : 0;
        viewNode.doubleButton.isNoAds.SelectedIndex = data?.isNoAds == true ? 1 : 0;
    }

    private void rewardItemRenderer(int index, Engine.UI.UIObject tile)
    {
        if (tile is not RewardItemNode item)
            return;
        item.reload(EducationNode.Instance, displayed[index]);
        item.displayDialogue = false;
        item.node.namePage.SelectedIndex = showName ? 1 : 0;
    }

    /// <summary>The continue button dismisses the window, as a tap beside it does once the rewards are shown.</summary>
    public void onClickContinueBtn() => CloseBtnEvent();

    private void onClickBtn()
    {
        if (!hasAds)
            CloseBtnEvent();
    }

    // The day's no-ads offer may show in place of the ad. The tap stays with the button: with the no-ads card the
    // doubling is done before the tap would reach the panel, which would then take it for a dismissal.
    private void adsBtnEvent(UIEventContext context)
    {
        context.StopPropagation();
        if (
            utils != null
            && adScene != null
            && adsButton != null
            && EducationNode.Instance?.canPopAdsFreeCardWindow(
                utils,
                playAdsResult,
                EducationNode.AdsCardButtonName,
                adScene,
                adsButton
            ) == true
        )
            return;
        utils?.btnEvent();
    }

    /// <summary>A watched card grants everything once more and the tiles show the sums.</summary>
    public void playAdsResult(bool success)
    {
        // The offer is good for one card: a second answer for it (a repeated callback, a tap that slipped
        // through) grants nothing more.
        if (!success || !hasAds || data is not { } game)
            return;
        SimpleRewardListConfig again = rewardActual ?? reward;
        RewardResultData doubled = game.addSimpleRewardList(
            again.shadowCopy(),
            RewardChannel.ChannelDoubleAds
        ).reward;
        rewardActual ??= reward;
        rewardActual.addList(doubled.rewardActual);
        rewardActual.merge(false);
        hasAds = false;
        reloadReward();
        adsSuccCallback?.Invoke();
    }

    public override void CloseBtnEvent()
    {
        if (!Touchable)
            return;
        Touchable = false;
        data?.showHeroPropertyChange();
        NotificationCenter.Default.Post(GuideNotification.CloseRewardWindowNotification);
        if (!checkResourceAni(viewNode.rewardList, false, null, resourceAniFinishCallback))
            resourceAniFinishCallback?.Invoke();
        onCloseCallback?.Invoke();
        checkNext();
    }

    /// <summary>The follow-ups: chest openings first, then the mail notice, the final callback and the close.</summary>
    public void checkNext()
    {
        if (_followUps.showNext(checkNext))
            return;
        if (mailNotice() is { } notice)
            Global.Instance.showNoticeInformationNodeByString(
                LocalizedUtils.Format(notice),
                Vector2.Zero,
                false
            );
        // Every card offer received brings its own pick.
        if (grantsCardBrush())
            PopupManager.Instance.addPopupObj<Zenthra.UI.OptUI.OptCardSelectWindowPopupObject>(
                true,
                false
            );
        Action? done = callback;
        callback = null;
        done?.Invoke();
        base.CloseBtnEvent();
    }

    /// <summary>Whether the grant held a pick-one offer of a card, which opens its brush once this window goes.</summary>
    public bool grantsCardBrush()
    {
        foreach (SimpleRewardConfig r in rewardActual ?? reward)
        {
            if (
                r.rewardType == SimpleRewardType.Opt
                && data?.optDataRoot?.getData(r.rewardId)?.config.rewardType
                    == SimpleRewardType.Card
            )
                return true;
        }
        return false;
    }

    /// <summary>The one notice to show about rewards that went to the mailbox, or null.</summary>
    public string? mailNotice() => mailNotice(rewardActual ?? reward);

    /// <summary>The notice for a granted list: a chosen or random reward, a travel card or a card pack mailed.</summary>
    public static string? mailNotice(IEnumerable<SimpleRewardConfig> rewards)
    {
        EducationData? game = EducationNode.Instance?.mainData;
        bool travelCard = false,
            random = false,
            chosen = false,
            cardPack = false;
        foreach (SimpleRewardConfig r in rewards)
        {
            switch (r.rewardType)
            {
                case SimpleRewardType.Resource when r.rewardId == Resource.FreeOfflineCard:
                    travelCard |= game?.isOfflineQuickUnlock != true;
                    break;
                case SimpleRewardType.Chest:
                    if (game?.chestDataRoot?.getData(r.rewardId) is { } chest)
                        random |= game.isChestLocked(chest.config);
                    break;
                case SimpleRewardType.CardSet:
                    cardPack |= game?.cardSeasonDataRoot?.isUnlock != true;
                    break;
                case SimpleRewardType.GetOpt:
                    chosen = true;
                    break;
            }
        }
        if (chosen && random)
            return "自选、随机奖励已通过邮件发送";
        if (chosen)
            return "自选奖励已通过邮件发送";
        if (random)
            return "随机奖励已通过邮件发送";
        if (travelCard)
            return "临时游历卡已通过邮件发送";
        return cardPack ? "卡包已通过邮件发送" : null;
    }

    public override void Dispose()
    {
        if (utils != null)
            AdsManager.Instance.removeUtils(utils);
        utils = null;
        if (data is { } game)
            game.purchasePrivilegeCardAction -= onPurchasePrivilegeCard;
        base.Dispose();
    }
}
