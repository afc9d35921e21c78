/*
 * Draws the endless band the player is on and starts runs on it with tickets, after an ad, or
 * directly for a player without ads. OnInit hooks up the ad handle and ticket events, then
 * reloadView draws everything; later ticket changes redraw only the start button. startPage picks
 * that button's page, and startBtnAction tests the same conditions in the same order on a tap. The
 * entry animation hides the parts, then timers bring them back through playCloudAni, playTextAni,
 * playBountyAni and playOtherAni. Dispose releases the ad handle, the skeleton and the ticket
 * events.
 */
using System;
using System.Globalization;
using Zenthra.Account.Ads;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.EnergyAddUI;

namespace Zenthra.UI.TrialUI;

/// <summary>
/// The endless tower's current band: its floors, its bounty foes and what passing it pays, entered for a tower
/// pass; out of passes, a short card a few times a day, then the top-up. Clouds part, the title and the bounty
/// arrive, then the rest.
/// </summary>
public sealed class EndlessChapterWindow : PopupWindow<EndlessChapterMainNode>, ITopNode
{
    public const string Package = "TrialUI";
    public const string AdsScene = "比武大会";
    public const string AdsButtonName = "点击比武大会";
    public const string BossIconFormat = "ui://TrialUI/EndlessBossIcon{0}";
    public const string SpendIcon = "ui://CommonUI/比武大会入场券";
    public const string AllPassedText = "更多关卡，敬请期待";

    /// <summary>
    /// TitleDelay runs from the start of the clouds, but InfoDelay only from the title, so the note
    /// appears 2/3 + 7/30 = 0.9 seconds in. The rest and bounty delays count from playEnterAni.
    /// </summary>
    private const float TitleDelay = 2f / 3f;
    private const float InfoDelay = 7f / 30f;
    private const float RestDelay = 1f / 6f;
    private const float BountyDelay = 2f / 3f;
    private const float GlowFadeSeconds = 2f / 3f;
    /// <summary>
    /// After a passed run the order is reversed: the bounty starts first and the rest follows about
    /// 0.167 seconds later (1.4997 - 1.333).
    /// </summary>
    private const float PassedBountyDelay = 1.333f;
    private const float PassedRestDelay = 1.4996666f;

    public const string Effect = "eft_ui_7";
    public const string PassedClip = "ui1";
    public const string FirstClip = "ui2";

    private readonly BaseUISource _uiSource = new(
        Package,
        "CommonUI",
        "EducationUI",
        "EnergyAddUI"
    );
    private AdsUtils? _utils;
    /// <summary>
    /// The spend label from the last paid start, handed back to ChapterEntry.enter so that it is
    /// reused.
    /// </summary>
    private ResourceAniNode? resourceNode;

    public EndlessChapterWindow(SimpleChapterRootObject rootObject, bool passed)
    {
        this.rootObject = rootObject;
        this.passed = passed;
        TrialUIBinder.BindAll();
        EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "EndlessChapterMainNode";
    }

    public SimpleChapterRootObject rootObject { get; }
    public bool passed { get; }
    public EndlessChapterNode viewNode { get; private set; } = null!;
    public ISimpleChapterData? currentChapterData { get; private set; }
    public SimpleRewardListConfig rewards { get; private set; } = new();
    public EnergyAddData? addData { get; private set; }
    public EnergyBasicData? energyData { get; private set; }
    public SkeletonRenderer? sa { get; private set; }

    private static EducationNode? main => EducationNode.Instance;

    /// <summary>
    /// Null if the root carries another kind of data; the window then treats the tower as not fully
    /// passed.
    /// </summary>
    private EndlessChapterDataRoot? endless => rootObject.dataRoot as EndlessChapterDataRoot;

    protected override void OnInit()
    {
        base.OnInit();
        _utils = AdsManager.Instance.addUtils(AdsScene, AdsButtonName, playAdsResult);
        _utils.adShow();
        viewNode = mainNode!.adapterNode.mainNode;
        if (main != null)
        {
            // Both records are looked up once and kept, and reloadStartBtn reads their current
            // values. If they are missing, tickets count as 0 and no ads as left, which gives
            // "cooldown" for any cost above 0.
            addData = main.mainData.energyAddData(rootObject.energyId);
            energyData = main.mainData.energyBasicData(rootObject.energyId);
            if (energyData != null)
            {
                // Removing a handler that is not there does nothing, so removing before adding
                // keeps each one subscribed once.
                energyData.onChangeCountEvent -= onEnergyChangeCntAction;
                energyData.onChangeCountByTimeEvent -= reloadStartBtn;
                energyData.onChangeCountEvent += onEnergyChangeCntAction;
                energyData.onChangeCountByTimeEvent += reloadStartBtn;
            }
            viewNode.infoBtn.reload(main, rootObject.energyId, false);
            viewNode.goldBtn.reload(main, Resource.Gold);
            viewNode.gemBtn.reload(main, Resource.Gem);
        }
        viewNode.startBtn.OnClick.Add(startBtnAction);
        viewNode.infoBtn.OnClick.Add(onClickInfoBtn);
        viewNode.getNode.rewardList.ItemRenderer = itemRenderer;
        currentChapterData = rootObject.currentChapterData;
        // The host call may give null, which is why later uses of sa go through a null check.
        sa = SkeletonGraph.host(viewNode.animeGraph, Effect, 1f);
        sa?.SetToSetupPose();
        // Comes last because it needs the item renderer, the current band and the ticket records
        // set above.
        reloadView();
    }

    private int cost => rootObject.configRoot.energy;

    public void reloadView()
    {
        // Drawn before the band check, so the button is up to date even when there is no current
        // band.
        reloadStartBtn();
        if (currentChapterData is not { } band)
            return;
        rewards = rewardsOf(band.con);
        if (band.con is ChapterConfig row)
            showBounty(row);
        // itemRenderer reads rewards by index, so the list is assigned before the count; going
        // through zero clears the old tiles.
        viewNode.getNode.rewardList.NumItems = 0;
        viewNode.getNode.rewardList.NumItems = rewards.count;
        // Band 3 reads as floors 11 to 15: 3 * 5 - 4 = 11 and 3 * 5 = 15.
        viewNode.levelLabel.Text = floorsText(band.id);
        if (main != null)
            viewNode.chestBtn.reload(main);
    }

    /// <summary>"Floors {first}~{last}" of a band of five.</summary>
    public static string floorsText(int id) =>
        LocalizedUtils.Format(
            "第{0}~{1}层",
            (id * 5 - 4).ToString(CultureInfo.InvariantCulture),
            (id * 5).ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>The band's pass rewards at the start, its bounty's purse and its card set, merged.</summary>
    public static SimpleRewardListConfig rewardsOf(ISimpleChapterConfig con)
    {
        var list = new SimpleRewardListConfig();
        // A ChapterConfig row supplies its shown rewards plus the card reward; another type falls
        // back to its pass reward, and with neither the list stays empty.
        if (con is ChapterConfig row)
        {
            row.addShownRewards(list);
            list.add(EndlessChapterDataRoot.getCardReward(row));
        }
        else if (con.passReward is { } pass)
            list.addList(pass.getRewardConfig(0));
        list.merge(true);
        return list;
    }

    private void showBounty(ChapterConfig row)
    {
        int n = row.bountyEnemyIcon.Count;
        // The foe count doubles as the page name, and getSelectedBountyPage later builds the
        // animation name from it, so pages and animations must keep these numbers.
        viewNode.bounty.SelectedPage = n.ToString(CultureInfo.InvariantCulture);
        string icon(int i) =>
            string.Format(CultureInfo.InvariantCulture, BossIconFormat, row.bountyEnemyIcon[i]);
        // The first icon goes to the middle for one or three foes. With two the middle is left out
        // and they take left and right; with none no icon is set.
        switch (n)
        {
            case 3:
                viewNode.bountyMid.iconNode.Url = icon(0);
                viewNode.bountyLeft.iconNode.Url = icon(1);
                viewNode.bountyRight.iconNode.Url = icon(2);
                break;
            case 2:
                viewNode.bountyLeft.iconNode.Url = icon(0);
                viewNode.bountyRight.iconNode.Url = icon(1);
                break;
            case 1:
                viewNode.bountyMid.iconNode.Url = icon(0);
                break;
        }
    }

    /// <summary>
    /// Subscribed directly to onChangeCountByTimeEvent, so it has to stay without parameters.
    /// </summary>
    public void reloadStartBtn()
    {
        viewNode.startBtn.countLabel.Text = "x" + cost.ToString(CultureInfo.InvariantCulture);
        // With a cost of 1 and no tickets, ads left gives "ads", or "noAds" for a player without
        // ads; none left gives "cooldown" for both. One ticket gives "normal", and a fully passed
        // tower gives "pass" whatever the other values are.
        string page = startPage(
            endless?.passMaxChapter ?? false,
            energyData?.currentCount ?? 0,
            cost,
            addData?.hasRemainAdsCount ?? false,
            main?.mainData.isNoAds ?? false
        );
        viewNode.type.SelectedPage = page;
        // Index 0 goes with a start that needs no extra ticket source and with the finished tower;
        // "ads", "noAds" and "cooldown" take 1.
        viewNode.showAdd.SelectedIndex = page is "normal" or "pass" ? 0 : 1;
    }

    /// <summary>What the start button offers: the climb, a short card, a free privilege start, the wait, or the top.</summary>
    public static string startPage(
        bool allPassed,
        int tickets,
        int cost,
        bool adsLeft,
        bool noAds
    ) =>
        allPassed ? "pass"
        : tickets >= cost ? "normal"
        : !adsLeft ? "cooldown"
        : noAds ? "noAds"
        : "ads";

    /// <summary>
    /// The delta is ignored because the button reads the new total from energyData.
    /// </summary>
    private void onEnergyChangeCntAction(int delta) => reloadStartBtn();

    private void itemRenderer(int index, UIObject item)
    {
        if (item is EndlessChapterRewardItemNode tile && index < rewards.count)
            tile.itemNode.reload(rewards[index]);
    }

    public void startBtnAction()
    {
        if (main == null)
            return;
        // Tested before the tickets, so a finished tower shows the notice and neither spends a
        // pass nor plays an ad.
        if (endless?.passMaxChapter == true)
        {
            main.showNotice(LocalizedUtils.StringForKey(AllPassedText));
            return;
        }
        int tickets = energyData?.currentCount ?? 0;
        if (tickets < cost)
        {
            // The pattern also fails on a null addData, so a missing record leads to the top-up
            // window just as a used-up day does.
            if (addData is not { hasRemainAdsCount: true })
            {
                onClickInfoBtn();
                return;
            }
            // Nothing is counted or started here; that waits for playAdsResult to report success.
            if (!main.mainData.isNoAds)
            {
                ChapterEntry.playAd(_utils, playAdsResult, AdsScene, AdsButtonName);
                return;
            }
            // No ad plays and so no result will come back, which is why the top-up is counted here
            // before the free start.
            countAdTopUp();
            enterChapter(viewNode.startBtn, rootObject, currentChapterData, false);
            return;
        }
        // ChapterEntry.enter checks the tickets once more before it spends them.
        enterChapter(viewNode.startBtn, rootObject, currentChapterData, true);
    }

    // An ad start uses one of the day's ad top-ups.
    private void countAdTopUp() => main?.mainData.useEnergyAdTopUp(rootObject.energyId);

    public void enterChapter(
        UIObject node,
        SimpleChapterRootObject root,
        ISimpleChapterData? chapter,
        bool byEnergy
    ) =>
        resourceNode = ChapterEntry.enter(
            this,
            resourceNode,
            SpendIcon,
            node,
            root,
            chapter,
            byEnergy
        );

    public void playAdsResult(bool result)
    {
        // An ad that fails or is broken off uses up no top-up and starts no run.
        if (!result)
            return;
        countAdTopUp();
        enterChapter(viewNode.startBtn, rootObject, currentChapterData, false);
    }

    public void onClickInfoBtn() =>
        PopupManager.Instance.showWindow(new EnergyAddWindow(rootObject.energyId));

    /// <summary>Where flying rewards land: passes on the counter, gold and gems on theirs.</summary>
    public UIObject? getResourceTargetNode(int rewardType, int rewardId) =>
        rewardType switch
        {
            SimpleRewardType.Energy => viewNode.infoBtn,
            SimpleRewardType.Resource when rewardId == Resource.Gold => viewNode.goldBtn,
            SimpleRewardType.Resource when rewardId == Resource.Gem => viewNode.gemBtn,
            _ => null,
        };

    // The staged arrival: clouds, the floors, the tower's glow, the bounty, then the rest.
    protected override void DoShowAnimation() => playEnterAni();

    /// <summary>
    /// Clouds part and the floors arrive; after a passed run the glow flares and the bounty comes before the rest,
    /// on a first visit the glow fades in and the rest comes first.
    /// </summary>
    public void playEnterAni()
    {
        // Everything staged is hidden first, so each step below only has to show its own parts.
        setVisiable(false);
        playCloudAni();
        // Band 1 takes the first-visit path even after a passed run. A missing band does not,
        // because null != 1 is true.
        if (passed && currentChapterData?.id != 1)
        {
            viewNode.animeGraph.Visible = true;
            sa?.Play(PassedClip, false);
            // The animation name is worked out when the timer fires, so it follows the bounty page
            // set at that moment.
            UITimers.Once(PassedBountyDelay, _ => playBountyAni(getSelectedBountyPage()));
            UITimers.Once(PassedRestDelay, _ => playOtherAni(OnShown));
            return;
        }
        // Set to 0 before the graph becomes visible, or the glow would flash at full strength
        // before the fade begins.
        viewNode.animeGraph.Alpha = 0f;
        viewNode.animeGraph.Visible = true;
        // Ends a fade still running on the graph, since two tweens would both write its alpha.
        UITweens.Kill(viewNode.animeGraph);
        UITweens
            .To(0f, 1f, GlowFadeSeconds)
            .SetTarget(viewNode.animeGraph)
            .SetEase(UIEase.Linear)
            .OnUpdate(t => viewNode.animeGraph.Alpha = t);
        sa?.Play(FirstClip, false);
        UITimers.Once(RestDelay, _ => playOtherAni(OnShown));
        UITimers.Once(BountyDelay, _ => playBountyAni(getSelectedBountyPage()));
    }

    /// <summary>Shows or hides every part that arrives in stages.</summary>
    public void setVisiable(bool visible)
    {
        foreach (
            UIObject o in new UIObject[]
            {
                viewNode.cloudTop,
                viewNode.cloudBottom,
                viewNode.getNode,
                viewNode.levelLabel,
                viewNode.levelInfoLabel,
                viewNode.levelInfoLabelBg,
                viewNode.bountyLeft,
                viewNode.bountyMid,
                viewNode.bountyRight,
                viewNode.chestBtn,
                viewNode.rankBtn,
                viewNode.startBtn,
                viewNode.animeGraph,
            }
        )
            o.Visible = visible;
    }

    /// <summary>The clouds part; the floors' title follows, then its note.</summary>
    public void playCloudAni()
    {
        viewNode.cloudTop.Visible = true;
        viewNode.cloudBottom.Visible = true;
        viewNode.cloudAni.Play();
        UITimers.Once(TitleDelay, _ => playTextAni());
    }

    public void playTextAni()
    {
        // Called from a timer, so the window may have been disposed during the delay; its nodes
        // are then left alone.
        if (IsDisposed)
            return;
        viewNode.levelLabel.Visible = true;
        viewNode.textLabelAni.Play();
        UITimers.Once(InfoDelay, _ =>
        {
            viewNode.levelInfoLabel.Visible = true;
            viewNode.levelInfoLabelBg.Visible = true;
        });
    }

    /// <summary>The bounty's arrival for the number of bounty foes: "bounty1Ani" to "bounty3Ani".</summary>
    public string getSelectedBountyPage() => "bounty" + viewNode.bounty.SelectedPage + "Ani";

    public void playBountyAni(string name)
    {
        if (IsDisposed)
            return;
        // All three are made visible whatever the count. The null check below lets a name without
        // a matching animation pass, as could happen with "bounty0Ani" for a band without foes.
        viewNode.bountyLeft.Visible = true;
        viewNode.bountyMid.Visible = true;
        viewNode.bountyRight.Visible = true;
        viewNode.GetTransition(name)?.Play();
    }

    /// <summary>The reward row, the start, the pass counter and the chest; the rank stays hidden.</summary>
    public void playOtherAni(Action callback)
    {
        // If the window is gone by now the callback is dropped too, so OnShown is not reported for
        // a closed window.
        if (IsDisposed)
            return;
        viewNode.getNode.Visible = true;
        viewNode.startBtn.Visible = true;
        viewNode.infoBtn.Visible = true;
        viewNode.chestBtn.Visible = true;
        viewNode.otherElementsAni.Play(callback);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        SkeletonGraph.release(viewNode.animeGraph);
        // Uses the record kept since OnInit, the one the handlers were added to; left in place,
        // they would let it call into the closed window.
        if (energyData != null)
        {
            energyData.onChangeCountEvent -= onEnergyChangeCntAction;
            energyData.onChangeCountByTimeEvent -= reloadStartBtn;
        }
        base.Dispose();
    }
}
