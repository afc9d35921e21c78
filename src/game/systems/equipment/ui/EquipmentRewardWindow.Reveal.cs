using Zenthra.Data;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Equipment.UI;

// Revealing rewards one by one: continue steps to the next, skip jumps to the next rare one.
public sealed partial class EquipmentRewardWindow
{
    private const int RareRelicQuality = 3;
    private const int TopFlare = 4;

    /// <summary>A rare reward: a relic of quality 3 and up, or a super piece of equipment.</summary>
    public static bool isSpecial(SimpleRewardConfig reward, EducationData? data) =>
        reward.rewardType switch
        {
            SimpleRewardType.Relic => relicQuality(reward, data) >= RareRelicQuality,
            SimpleRewardType.Equipment => EquipmentDataHandler
                .Instance.configRoot?.getConfig(reward.rewardId)
                ?.isSuper
                ?? false,
            _ => false,
        };

    private static int relicQuality(SimpleRewardConfig reward, EducationData? data) =>
        data?.relicQualityOf(reward.rewardId) ?? 0;

    /// <summary>How strong a reward's flare is: 4 for rare ones, by quality for other equipment; 0 for none.</summary>
    public static int flareLevel(SimpleRewardConfig reward, EducationData? data)
    {
        if (reward.rewardType == SimpleRewardType.Relic)
            return relicQuality(reward, data) >= RareRelicQuality ? TopFlare : 0;
        if (reward.rewardType != SimpleRewardType.Equipment)
            return 0;
        if (isSpecial(reward, data))
            return TopFlare;
        return reward.rewardQuality >= 2 ? System.Math.Min(reward.rewardQuality - 1, 3) : 0;
    }

    /// <summary>The next rare reward after the given index, or the count when none is left.</summary>
    public int nextSpecial(int after)
    {
        EducationData? data = EducationNode.Instance?.mainData;
        for (int i = after + 1; i < n; i++)
            if (isSpecial(rewardActualNoMerge[i], data))
                return i;
        return n;
    }

    private void chestEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name != StartEvent)
            return;
        if (viewNode.type.SelectedPage == "one")
            viewNode.oneAni.Play();
        else if (viewNode.type.SelectedPage == "listOne")
            viewNode.listOneAni.Play();
        if (_rewardIndex >= n)
            return;
        int level = flareLevel(rewardActualNoMerge[_rewardIndex], EducationNode.Instance?.mainData);
        if (level > 0)
        {
            flare("ui" + level + "up", true);
            flare("ui" + level + "down", false);
        }
    }

    // One flare layer centred on the shown reward, in front of it or behind it, gone when its clip ends.
    private void flare(string clip, bool inFront)
    {
        var graph = new UIGraph();
        graph.SetSize(10, 10);
        graph.Touchable = false;
        SkeletonRenderer? renderer = SkeletonGraph.host(graph, FlareAnimation, 1f);
        if (renderer == null)
        {
            graph.Dispose();
            return;
        }
        renderer.UseUnscaledTime = true;
        UIObject node = viewNode.node;
        int index = viewNode.GetChildIndex(node);
        viewNode.AddChildAt(graph, inFront ? index + 1 : index);
        graph.SetPosition(node.X + node.Width / 2f, node.Y + node.Height / 2f);
        float length = renderer.Play(clip, false);
        Tweens
            .Delay(length, () =>
            {
                SkeletonGraph.release(graph);
                graph.Dispose();
            })
            .SetUnscaled()
            .SetTarget(this);
    }

    private void onClickContinueButton()
    {
        if (_status == EquipmentRewardWindowStatus.Over)
        {
            CloseBtnEvent();
            return;
        }
        switch (viewNode.type.SelectedPage)
        {
            case "one":
                status = EquipmentRewardWindowStatus.Over;
                break;
            case "listOne":
                _rewardIndex = _onlySuper ? nextSpecial(_rewardIndex) : _rewardIndex + 1;
                status =
                    _rewardIndex >= n
                        ? EquipmentRewardWindowStatus.StayOver
                        : EquipmentRewardWindowStatus.Stay;
                break;
        }
    }

    /// <summary>
    /// Jumps to the next rare reward, or to the end. A single reward has no list to end on: its result is shown
    /// at once.
    /// </summary>
    private void onClickSkipButton()
    {
        string page = viewNode.type.SelectedPage;
        if (page == "one")
        {
            viewNode.oneAni.Stop();
            viewNode.skipGroup.Visible = false;
            status = EquipmentRewardWindowStatus.Over;
            return;
        }
        viewNode.listOneAni.Stop();
        int next = nextSpecial(_rewardIndex);
        if (next < n)
        {
            _rewardIndex = next;
            _onlySuper = true;
            viewNode.skipGroup.Visible = false;
            status = EquipmentRewardWindowStatus.Stay;
        }
        else
            status = EquipmentRewardWindowStatus.StayOver;
    }

    private void onClickEvent()
    {
        if (_status != EquipmentRewardWindowStatus.StayOver)
            return;
        Tweens.Kill(this);
        forEachCellNode(node =>
        {
            Tweens.Kill(node);
            node.SetScale(1f, 1f);
        });
        status = EquipmentRewardWindowStatus.Over;
    }
}
