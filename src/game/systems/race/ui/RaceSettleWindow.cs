using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RaceUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.Race.UI;

/// <summary>
/// A finished period's result: its final ranking, the player's own place and rank reward, and the button that takes
/// the reward the server settled. Closing without claiming leaves the reward waiting.
/// </summary>
public sealed class RaceSettleWindow : PopupWindow<RaceSettleMainNode>
{
    private readonly BaseUISource _uiSource = new(
        RaceWindow.Package,
        "CommonUI",
        "RewardUI",
        "RankUI"
    );

    public RaceSettleWindow(RaceData raceData)
    {
        this.raceData = raceData;
        RaceUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = RaceWindow.Package;
        ResourceName = "RaceSettleMainNode";
    }

    public RaceData raceData { get; }
    public RaceSettleNode viewNode { get; private set; } = null!;
    public PlayerModel player { get; private set; } = new();
    public List<RaceRankUserModel> models { get; private set; } = new();

    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.list.ItemRenderer = itemRenderer;
        viewNode.claimBtn.OnClick.Add(claimBtnEvent);
        if (main?.mainData is { } data)
        {
            data.raceRankGet(raceData);
            data.raceRankGetSuccAction += reloadRankList;
        }
        reloadView();
    }

    public void reloadView()
    {
        viewNode.theme.SelectedIndex = raceData.themeId;
        reloadRankList(raceData);
    }

    /// <summary>Only this period's ranking redraws the rows; a reply for another period is not ours.</summary>
    public void reloadRankList(RaceData data)
    {
        if (!ReferenceEquals(data, raceData) || main is not { } node)
            return;
        player = node.mainData.getRankPlayerModel();
        RaceRankModel? model = raceData.rankModel;
        models = model == null ? new() : new List<RaceRankUserModel>(model.Users);
        // Until this run fetches the ranking (it is never saved) the row holds the rank the period last had,
        // so the tier shown is not the first one's while the claim pays the real rank's reward.
        viewNode.selfNode.reloadSelf(
            node,
            player,
            model?.No ?? (raceData.rankNo > 0 ? raceData.rankNo : 1),
            model == null ? 0 : (int)System.Math.Truncate(model.Score),
            raceData
        );
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = models.Count;
    }

    private void itemRenderer(int index, UIObject row)
    {
        if (row is RaceRankCellNode cell && main is { } node && index < models.Count)
            cell.reload(node, models[index], null, null, false, raceData);
    }

    public void claimBtnEvent()
    {
        if (main?.mainData.claimRaceRankReward(raceData) is { } result)
            PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
        CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (main?.mainData is { } data)
            data.raceRankGetSuccAction -= reloadRankList;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
