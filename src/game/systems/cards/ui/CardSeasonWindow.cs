/*
 * Lists the groups of a season's theme with the overall progress and the final prize. OnInit
 * subscribes to three sources: the open data for the time left, the season for the claiming of its
 * prize, and the season root for a season closing. A claim redraws the whole view, a closing shuts
 * the window if it concerns this season, and time updates touch just the countdown label. Dispose
 * undoes the three subscriptions.
 */
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Systems.Cards;

namespace Zenthra.UI.CardUI;

/// <summary>The season's collection: every group of its theme, its progress, its prize and its time left.</summary>
public sealed class CardSeasonWindow : CardWindow<CardSeasonNode>
{
    /// <summary>
    /// Both are kept from OnInit so that Dispose unsubscribes from the very objects subscribed to,
    /// whatever the season or game data return by then.
    /// </summary>
    private OpenData? _openData;
    private CardSeasonDataRoot? _root;

    public CardSeasonWindow(CardSeasonData seasonData)
        : base("CardSeasonMainNode") => this.seasonData = seasonData;

    public CardSeasonData seasonData { get; }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode.rewardList.ItemRenderer = rewardItemRenderer;
        viewNode.list.ItemRenderer = itemRenderer;
        _openData = seasonData.dataRoot?.openData;
        if (_openData != null)
            _openData.updateEvent += refreshRemainTime;
        seasonData.claimFinalRewardAction += claimFinalRewardAction;
        _root = educationData?.cardSeasonDataRoot;
        if (_root != null)
            _root.closeAction += closeAction;
        reloadView();
    }

    public void reloadView()
    {
        // Without a theme the images are blank and the group list is empty; the progress and the
        // final prize come from the season and are still shown.
        CardThemeConfig? theme = seasonData.themeCon;
        viewNode.bannerBg.Url = theme?.bannerUrl ?? "";
        viewNode.seasonLoader.Url = theme?.seasonTitleUrl ?? "";
        viewNode.describeLabel.Text = LocalizedUtils.StringForKey("集齐所有卡牌可获得:");
        var (owned, total) = seasonData.getSeasonCount();
        viewNode.processBar.Max = total;
        viewNode.processBar.Value = owned;
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = theme?.groupList.Count ?? 0;
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = seasonData.config.finalReward.count;
    }

    public void itemRenderer(int index, UIObject item)
    {
        // The false leaves the group's dot visible, unlike in the window of completed groups.
        if (item is CardGroupIconNode icon && seasonData.themeCon is { } theme)
            icon.reload(educationNode, seasonData, theme.groupList[index], false);
    }

    /// <summary>
    /// The prize at index 1, the second, is drawn big. The claimed flag comes from the season as a
    /// whole, so the prizes are marked together.
    /// </summary>
    public void rewardItemRenderer(int index, UIObject item)
    {
        // The season's prize goes through the same three states as a group's.
        if (item is CardSeasonFinalRewardNode node)
            node.reload(
                educationNode,
                seasonData.config.finalReward[index],
                index == 1,
                seasonData.finalRewardStatus == CardGroupStatus.Claim
            );
    }

    public void refreshRemainTime(OpenData openData) =>
        viewNode.timeCountDownLabel.Text = LocalizedUtils.Format(
            "剩余{0}",
            DateTimeFormatter.Default2Unit.GetFormatString(openData.remainTime)
        );

    /// <summary>
    /// A redraw is enough, because rewardItemRenderer reads the claimed status again.
    /// </summary>
    public void claimFinalRewardAction(CardSeasonData data) => reloadView();

    public void closeAction(CardSeasonData closed)
    {
        // The root's event can concern another season, and this window stays open then.
        if (closed == seasonData)
            CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (_openData != null)
            _openData.updateEvent -= refreshRemainTime;
        seasonData.claimFinalRewardAction -= claimFinalRewardAction;
        if (_root != null)
            _root.closeAction -= closeAction;
        _root = null;
        base.Dispose();
    }
}
