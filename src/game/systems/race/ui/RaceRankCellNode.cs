using System;
using System.Globalization;
using Zenthra.Account;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Race;
using Zenthra.Systems.Rank.UI;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.RaceUI;

/// <summary>A race ranking row, or the player's own row; both show the reward of the rank's tier.</summary>
public partial class RaceRankCellNode
{
    public const int TopRankPage = 4;

    public EducationNode? mainNode { get; private set; }
    public PlayerModel? playerModel { get; private set; }
    public SimpleRewardListConfig reward { get; private set; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        rewardList.ItemRenderer = renderReward;
    }

    /// <summary>
    /// A row of the list: the model's own card unless another is given, and its tier's reward unless a map is. A
    /// player who has left the game comes without a card: his row keeps its rank, score and tier with an empty
    /// portrait and no name, rather than what the recycled row last showed of someone else.
    /// </summary>
    public void reload(
        EducationNode node,
        RaceRankUserModel? model,
        PlayerModel? card,
        Google.Protobuf.Collections.MapField<string, double>? rankReward,
        bool self,
        RaceData? raceData
    )
    {
        mainNode = node;
        reward = new SimpleRewardListConfig();
        RaceData? data = raceData ?? node.mainData.raceDataRoot?.currData;
        if (model != null)
        {
            playerModel = card ?? model.Player;
            if (playerModel != null)
                showCard(node, playerModel);
            else
                userAvatarNode.isEmpty.SelectedIndex = 1;
            rankLabel.Text = model.No.ToString(CultureInfo.InvariantCulture);
            nameLabel.Text = model.Player?.shownName ?? "";
            scoreLabel.Text = ObjectConvert.toMPLString(model.Score);
            scoreLoader.Icon = data == null ? "" : RaceProgressBar.scoreIconOf(data);
            reward = tierReward(node, model.No);
            rank.SelectedIndex = Math.Min(TopRankPage, Math.Max(0, model.No));
            isSelf.SelectedIndex = self ? 1 : 0;
        }
        if (rankReward != null)
        {
            reward = new SimpleRewardListConfig();
            reward.initializeByMapField(rankReward);
        }
        showRewards();
    }

    /// <summary>The player's own row: "未上榜" without a rank, and the period's total while nothing was accepted.</summary>
    public void reloadSelf(
        EducationNode node,
        PlayerModel? card,
        int no,
        int score,
        RaceData? raceData
    )
    {
        mainNode = node;
        reward = new SimpleRewardListConfig();
        RaceData? data = raceData ?? node.mainData.raceDataRoot?.currData;
        if (card != null)
        {
            playerModel = card;
            showCard(node, card);
            nameLabel.Text = card.shownName;
            rankLabel.Text =
                no == 0
                    ? LocalizedUtils.Format("未上榜")
                    : no.ToString(CultureInfo.InvariantCulture);
            scoreLabel.Text = ObjectConvert.toMPLString(score == 0 ? data?.totalScore ?? 0 : score);
            scoreLoader.Icon = data == null ? "" : RaceProgressBar.scoreIconOf(data);
            reward = tierReward(node, no);
        }
        showRewards();
    }

    private void showCard(EducationNode node, PlayerModel card)
    {
        userAvatarNode.isEmpty.SelectedIndex = 0;
        RankCards.showAvatar(userAvatarNode.content, card, node.mainData);
    }

    // The first tier of the table that holds the rank: from its start rank up to, not including, its end rank.
    private static SimpleRewardListConfig tierReward(EducationNode node, int no)
    {
        var list = new SimpleRewardListConfig();
        if (node.mainData.raceDataRoot?.config.getRankRewardConfig(no) is { } tier)
            list.initializeByMapField(tier.Reward);
        return list;
    }

    private void showRewards()
    {
        rewardList.NumItems = 0;
        rewardList.NumItems = reward.count;
    }

    private void renderReward(int index, UIObject item)
    {
        if (item is RewardItemNode node && index < reward.count)
            node.reload(mainNode, reward[index]);
    }
}
