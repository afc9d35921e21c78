using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Modes.Chapters;
using Zenthra.Net.Format;
using Zenthra.Systems.Duel;
using Zenthra.UI.CommonUI;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>A duel's timed reward boxes, its clock and the damage total the league ranks by.</summary>
public class BattleObjectDuelStageSkill : BattleObjectBaseSkill
{
    /// <summary>The number of the next box to unlock, plus one.</summary>
    public int stage = 1;

    /// <summary>Entry i is the i-th box's unlock second; entry 0 stays 0.</summary>
    public int[] times = [0];

    public const string WillSettleText = "本期切磋将于{0}后结算，届时将无法上传本局成绩";
    public const string SettlingText = "本期切磋正在结算中，本局成绩将无法上传";
    public const int BannerSortingOrder = 100002;

    // The period's last seconds belong to the server's settlement.
    private const int SettlementSeconds = 600;

    /// <summary>The settlement banner over the battle; none after stop.</summary>
    public MaintainNode? duelMainTainNode;

    /// <summary>The current duel period; tests give their own.</summary>
    internal System.Func<DuelPeriodData?> currentPeriod = () =>
        DuelRankDataHandler.Instance.dataRoot?.curr;

    private IDuelStageView? view => bObject?.mainNode as IDuelStageView;

    private ChapterModeConfig? mode => (bObject?.chapterConfig as ChapterConfig)?.mode;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (bObject != null)
            bObject.changeHealthByHurtAction += changeHealthByHurtAction;
        stage = 1;
        List<ChapterModeDuelStageConfig> stages = mode?.duelStage
            ?? new List<ChapterModeDuelStageConfig>();
        times = new int[stages.Count + 1];
        for (int i = 1; i <= stages.Count; i++)
        {
            times[i] = (int)stages[i - 1].duration;
            view?.setDuelBox(i, times[i]);
        }
        createBanner();
        updateUI();
    }

    private void createBanner()
    {
        if (UIRoot.Instance is not { } root)
            return;
        if (UIPackage.CreateObject("CommonUI", nameof(MaintainNode)) is not MaintainNode banner)
            return;
        banner.SetPivot(0.5f, 0.5f, true);
        banner.SetPosition(root.Width * 0.5f, root.Height * 0.255f);
        banner.SortingOrder = BannerSortingOrder;
        banner.Touchable = false;
        banner.page.SelectedPage = "notice";
        root.AddChild(banner);
        banner.background.Alpha = 0.8f;
        banner.Visible = false;
        duelMainTainNode = banner;
    }

    // Once shown, the banner stays for the rest of the battle.
    private void updateSettlement()
    {
        if (currentPeriod() is not { } period || settlementText(period) is not { } text)
            return;
        if (duelMainTainNode == null)
            return;
        duelMainTainNode.Text = text;
        duelMainTainNode.Visible = true;
    }

    /// <summary>The banner's text near the period's end, when results can no longer be uploaded; else none.</summary>
    public static string? settlementText(DuelPeriodData period)
    {
        if (period.willInSvrSettlement)
            return LocalizedUtils.Format(
                WillSettleText,
                DateTimeFormatter.Default2Unit.GetFormatString(
                    System.Math.Max(0, period.svrSettlementTime - SettlementSeconds)
                )
            );
        if (period.inSvrSettlement)
            return LocalizedUtils.Format(SettlingText);
        return null;
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
            bObject.changeHealthByHurtAction -= changeHealthByHurtAction;
        duelMainTainNode?.RemoveFromParent();
        duelMainTainNode?.Dispose();
        duelMainTainNode = null;
        base.stop(dispose);
    }

    public void updateUI() =>
        view?.setDuelDamage(ObjectConvert.toMPLString(bObject?.totalDamage ?? 0d));

    public override void update(float dt)
    {
        base.update(dt);
        float t = bObject?.currentTime ?? 0f;
        view?.setDuelClock(mode?.duration ?? 0f, t);
        changeStage((int)t);
        updateSettlement();
    }

    /// <summary>Unlocks at most one box a frame, so a jump over two thresholds shows them one after the other.</summary>
    public void changeStage(int seconds)
    {
        if (stage >= times.Length || seconds < times[stage])
            return;
        stage++;
        changeNodeStatus(stage - 1);
    }

    public void changeNodeStatus(int index) => view?.unlockDuelBox(index);

    public void changeHealthByHurtAction(UnitHurtParameters ps)
    {
        if (ps.sourceUnit is { group: UnitGroup.Hero })
            updateUI();
    }

    public override void loadByRecordEvent(IBattleRecord record) => updateUI();
}
