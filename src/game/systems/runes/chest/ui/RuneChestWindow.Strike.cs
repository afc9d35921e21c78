/*
 * Plays out one strike of the chest game, from choosing the striker to placing the prize in the
 * row. Control moves through the window's status setter, which runs the next step as soon as a
 * value is assigned: StayPrepare starts the jumps, Stay the run, Over1 strike and Over2
 * doubleRewards. After those two, the window's update polls rewardObjs and moves on once each
 * entry is Over. The list order of rewardObjs matches the slots, and spacing is recomputed
 * whenever the row grows.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Defines;
using Zenthra.Rewards;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RuneChestUI;

namespace Zenthra.Systems.Runes.UI;

// One strike: the highlight's jumps, the striker's run into the chest, the chest it wins flying into the row, and
// the doubling seal that copies every chest of the row.
public sealed partial class RuneChestWindow
{
    public const string DoubleEffect = "eft_ui_13";

    /// <summary>The row of won chests is this wide; a slot is never wider than <see cref="MaxSpacing"/>.</summary>
    public const float RowWidth = 1440f;
    public const float MaxSpacing = 180f;

    private const float CopyStep = 5f / 30f;

    /// <summary>Slot spacing of a row of <paramref name="count"/> chests: 180 up to eight, 160 for nine.</summary>
    public static float rewardSpacing(int count) =>
        Math.Min(RowWidth / Math.Max(count, 1), MaxSpacing);

    /// <summary>
    /// The count must not exceed the length of jumpAniDelays, which is indexed back from its end by
    /// the jumps left.
    /// </summary>
    public void startAvatarSelectedAni(int count)
    {
        selectJumpTimes = count;
        startAvatarSelectedAni();
    }

    /// <summary>One jump of the highlight; each waits its pause, and the last decides the striker.</summary>
    public void startAvatarSelectedAni()
    {
        if (_status != RuneChestWindowStatus.StayPrepare)
            return;
        // The old cell is cleared only while jumps remain; on the closing call, with none left,
        // the chosen cell stays lit for the run.
        if (currentCellNode is { } shown && selectJumpTimes > 0)
            shown.selected.SelectedPage = "NO";
        if (selectJumpTimes <= 0)
        {
            status = RuneChestWindowStatus.Stay;
            return;
        }
        int cell = lineUp.pick(selectJumpTimes == 1);
        if (cell < 0)
        {
            // Nobody stands by the chest: settle what there is.
            status = RuneChestWindowStatus.Finish;
            return;
        }
        cellNodes[cell].selected.SelectedPage = "YES";
        // With n jumps for n pauses, the first reads entry 0 and the last, with one left, entry n
        // - 1. The pause after the last jump leads to the call that sets Stay.
        int jump = selectJumpTimes--;
        Tweens
            .Delay(jumpAniDelays[jumpAniDelays.Length - jump] * Frame, startAvatarSelectedAni)
            .SetUnscaled()
            .SetTarget(viewNode);
    }

    /// <summary>A tap anywhere lands the highlight at once, unless only its last jump is left.</summary>
    public void onClickAction()
    {
        if (_status != RuneChestWindowStatus.StayPrepare || selectJumpTimes <= 1)
            return;
        // Drops the pending pause, which is targeted at viewNode, so no further jump follows the
        // choice made here.
        Tweens.Kill(viewNode);
        if (currentCellNode is { } shown)
            shown.selected.SelectedPage = "NO";
        int cell = lineUp.pick(true);
        selectJumpTimes = 0;
        if (cell >= 0)
            cellNodes[cell].selected.SelectedPage = "YES";
        // Set last, because the setter starts the run at once and the run reads the highlighted
        // cell.
        status = RuneChestWindowStatus.Stay;
    }

    private void startAvatarAttackAni()
    {
        if (currentCellNode is not { } cell)
        {
            status = RuneChestWindowStatus.Over1;
            return;
        }
        // The right-hand column runs left into the chest, the others right.
        float d = cell.index % 3 == 0 ? -1f : 1f;
        attackRun(cell, cell.avatarLoader, d, true);
        attackRun(cell, cell.avatarBg, d, false);
    }

    /// <summary>
    /// Moves one part of the striker through 22 frames: 11 to step back and grow to double size, 5
    /// to lunge at the chest while shrinking and leaning, and 6 to rebound and straighten, with a
    /// fade over frames 20 to 22. Portrait and ring run the same sequence side by side; only the
    /// leading one changes the cell's look and the window's status, so each happens once.
    /// </summary>
    private void attackRun(RuneChestAvatarCellNode cell, UIObject obj, float d, bool leads)
    {
        if (obj.Parent == null)
            return;
        // The point is converted into the parent's space, where the object's position is set, and
        // half its size is taken off so that its middle meets the chest.
        SKPoint target = viewNode.animeGraph.TransformPoint(new SKPoint(0f, -1.5f), obj.Parent);
        var to = new Vector2(target.X - obj.Width / 2f, target.Y - obj.Height / 2f);
        var start = new Vector2(obj.X, obj.Y);
        Sequence run = Tweens.Sequence().SetUnscaled().SetTarget(obj);
        run.Append(moveTo(obj, start + new Vector2(-45f * d, 45f), 11f * Frame));
        run.Join(scaleTo(obj, 2f, 11f * Frame).SetEase(Ease.OutQuint));
        if (leads)
            run.AppendCallback(() =>
            {
                cell.nameLabel.Visible = false;
                cell.bg.Visible = false;
                cell.status.SelectedPage = "white";
            });
        run.Append(moveTo(obj, to, 5f * Frame));
        run.Join(scaleTo(obj, 1f, 5f * Frame).SetEase(Ease.InQuint));
        run.Join(skewTo(obj, 22f * d, 5f * Frame));
        if (leads)
        {
            run.Join(
                Tweens
                    .To(() => cell.lightBg.Alpha, v => cell.lightBg.Alpha = v, 0f, 5f * Frame)
                    .OnComplete(() =>
                    {
                        // Restored once the fade is over, so the light is back at full strength
                        // for the cell's next use.
                        cell.lightBg.Alpha = 1f;
                        cell.selected.SelectedPage = "NO";
                    })
            );
            // Frame 16, the moment of contact: the setter calls strike here, while the rebound is
            // still to play.
            run.AppendCallback(() => status = RuneChestWindowStatus.Over1);
        }
        run.Append(moveTo(obj, new Vector2(to.X - 200f * d, to.Y), 6f * Frame));
        run.Join(skewTo(obj, 0f, 6f * Frame));
        run.Insert(20f * Frame, Tweens.To(() => obj.Alpha, v => obj.Alpha = v, 0f, 2f * Frame));
        // The portrait's ring runs second, so its end is the end of both: only then may the seat fill again.
        if (!leads)
            run.OnComplete(() =>
            {
                if (_status != RuneChestWindowStatus.Finish)
                    cell.whiteAni.Play();
            });
    }

    private static ValueTween<Vector2> moveTo(UIObject obj, Vector2 to, float seconds) =>
        Tweens
            .To(() => new Vector2(obj.X, obj.Y), v => obj.SetPosition(v.X, v.Y), to, seconds)
            .SetEase(Ease.InQuint);

    private static ValueTween<float> scaleTo(UIObject obj, float to, float seconds) =>
        Tweens.To(() => obj.ScaleX, v => obj.SetScale(v, v), to, seconds);

    private static ValueTween<float> skewTo(UIObject obj, float to, float seconds) =>
        Tweens.To(() => obj.SkewX, v => obj.SkewX = v, to, seconds).SetEase(Ease.InQuint);

    /// <summary>The striker reached the chest: it wins strike s's prize, or, having struck before, ends the game.</summary>
    private void strike()
    {
        if (game == null || !lineUp.strike())
        {
            status = RuneChestWindowStatus.Finish;
            return;
        }
        int s = lineUp.strikeNumber;
        RuneChestAvatarObject? avatar = lineUp.friendNodes[lineUp.current];
        RuneChestRewardNode node = newRewardNode(null);
        // Cleared for each strike, since update reads it to choose between Over2 and Prepare; a
        // value left from an earlier seal would double the row again.
        hasDouble = false;
        RuneChestGame.Strike won = game.strike(s);
        foreach (SimpleRewardConfig reward in won.shown)
        {
            if (RuneChestGame.isDoubleMarker(reward))
            {
                node.reload(main, null, avatar);
                hasDouble = true;
                showDoubleNotice();
            }
            // A chest without its row is still won; its seat just shows nothing new.
            else if (data.chestConfigRoot?.getConfig(reward.rewardId) is { } chest)
                node.reload(main, chest, avatar);
        }
        int n = rewardObjs.Count + 1;
        float spacing = rewardSpacing(n);
        var obj = new RuneChestRewardAnimObject(node, n - 1, spacing);
        // The others close up before the new prize joins the list, as it flies in instead of
        // sliding. Going from eight to nine narrows the spacing from 180 to 160, so slot 3 moves
        // from 540 to 480.
        foreach (RuneChestRewardAnimObject other in rewardObjs)
            slideTo(other, other.index, spacing);
        rewardObjs.Add(obj);
        launch(obj, null, 0f);
        hurtChest(s);
    }

    private RuneChestRewardNode newRewardNode(RuneChestRewardNode? below)
    {
        var node = (RuneChestRewardNode)RuneChestRewardNode.CreateInstance();
        node.Visible = false;
        // Taking the index of the node below pushes that node up by one, so the new one is drawn
        // beneath it.
        if (below != null)
            viewNode.AddChildAt(node, viewNode.GetChildIndex(below));
        else
            viewNode.AddChild(node);
        return node;
    }

    // The prize's flight: its effect starts on the chest, or on the copied prize's effect, just below the node.
    private void launch(RuneChestRewardAnimObject obj, RuneChestRewardAnimObject? from, float wait)
    {
        var graph = new UIGraph();
        graph.SetSize(10, 10);
        graph.Touchable = false;
        SkeletonRenderer? effect = SkeletonGraph.host(
            graph,
            RuneChestRewardAnimObject.FlightEffect,
            1f
        );
        if (effect != null)
            effect.UseUnscaledTime = true;
        viewNode.AddChildAt(graph, viewNode.GetChildIndex(obj.rewardNode));
        if (from?.rewardSa is { } source)
            graph.SetPosition(source.X, source.Y);
        else
            graph.SetPosition(viewNode.animeGraph.X, viewNode.animeGraph.Y);
        // Needs the graph already positioned: the last argument is the vertical distance from it
        // to the middle of the row's background.
        obj.reloadSa(
            graph,
            effect,
            viewNode.gridBgLoader.Y + viewNode.gridBgLoader.Height / 2f - graph.Y
        );
        obj.prepareDelay = wait;
        obj.status = RuneChestRewardAnimObjectStatus.Prepare;
    }

    private static void slideTo(RuneChestRewardAnimObject obj, int slot, float spacing)
    {
        // The old slot and spacing are kept as the slide's origin before they are overwritten.
        int before = obj.index;
        float beforeSpacing = obj.rewardOffsetX;
        obj.isHorizontal = true;
        obj.originIndex = before;
        obj.originRewardOffsetX = beforeSpacing;
        obj.index = slot;
        obj.rewardOffsetX = spacing;
        // An unchanged position starts no move, so the entry's status stays as it was. Slot 0 is
        // at 0 for any spacing and never slides.
        if (before * beforeSpacing != slot * spacing)
            obj.status = RuneChestRewardAnimObjectStatus.MovePrepare;
    }

    private void showDoubleNotice()
    {
        if (UIRoot.Instance is not { } root)
            return;
        var notice = (DoubleRuneInformationNode)DoubleRuneInformationNode.CreateInstance();
        // The notice hangs on the UI root, outside this window's tree, so it removes and disposes
        // itself when its animation ends.
        root.AddChild(notice);
        notice.SetPosition(root.Width / 2f - notice.Width / 2f, 0.3f * ScreenParams.Height);
        notice.playAni.Play(() =>
        {
            notice.RemoveFromParent();
            notice.Dispose();
        });
    }

    // The chest loses the segment at position 9 - s, which plays its hurt before the bar is drawn again.
    private void hurtChest(int s)
    {
        int position = RuneChestLineUp.CellCount - s;
        if (viewNode.list.GetChildAt(position) is RuneChestHpCellNode cell)
            cell.hurtAni.Play(() =>
            {
                // Setting the count again redraws the bar with the current strike number; the cell
                // is then looked up afresh, as the list decides which object sits at that
                // position.
                viewNode.list.NumItems = RuneChestLineUp.CellCount;
                if (viewNode.list.GetChildAt(position) is RuneChestHpCellNode again)
                    again.reloadAni.Play();
            });
        if (sa != null)
        {
            sa.Play("hurt", false);
            sa.Queue("hold2", true);
        }
    }

    /// <summary>The doubling seal: every chest of the row is copied to its end, and the seal goes last.</summary>
    private void doubleRewards()
    {
        if (rewardObjs.Count == 0)
            return;
        RuneChestRewardAnimObject seal = rewardObjs[^1];
        var chests = new List<RuneChestRewardAnimObject>();
        int marks = 0;
        foreach (RuneChestRewardAnimObject obj in rewardObjs)
        {
            if (obj.rewardNode.chestConfig != null)
                chests.Add(obj);
            else
                marks++;
        }
        // With the seal out, the list's count is the next free slot. Three chests and a seal leave
        // 3, so the copies take slots 3, 4 and 5 and the seal goes to 6.
        rewardObjs.Remove(seal);
        // Seals are not copied, and marks includes the current one: four chests, an earlier seal
        // and this one make 2 + 8 = 10 entries, spaced 144 apart.
        int total = marks + 2 * chests.Count;
        float spacing = rewardSpacing(total);
        var copies = new List<RuneChestRewardAnimObject>();
        for (int i = 0; i < chests.Count; i++)
        {
            RuneChestRewardAnimObject source = chests[i];
            RuneChestRewardNode node = newRewardNode(seal.rewardNode);
            // The copy was inserted between the seal and its effect, so the effect is raised again
            // to stay above the copy.
            if (seal.rewardSa != null)
                viewNode.SetChildIndex(seal.rewardSa, viewNode.GetChildIndex(seal.rewardNode));
            node.reload(main, source.rewardNode.chestConfig, source.rewardNode.avatarObj);
            // The copy starts from its source's present slot and spacing, which is why the sources
            // slide only after all copies are made.
            var copy = new RuneChestRewardAnimObject(node, rewardObjs.Count, spacing)
            {
                isHorizontal = true,
                originIndex = source.index,
                originRewardOffsetX = source.rewardOffsetX,
            };
            rewardObjs.Add(copy);
            copies.Add(copy);
            launch(copy, source, i * CopyStep);
        }
        int sealBefore = seal.index;
        float sealSpacing = seal.rewardOffsetX;
        seal.isHorizontal = true;
        seal.originIndex = sealBefore;
        seal.originRewardOffsetX = sealSpacing;
        seal.index = rewardObjs.Count;
        seal.rewardOffsetX = spacing;
        rewardObjs.Add(seal);
        burst(seal.rewardNode);
        // Unlike slideTo, this starts the move even if the position is unchanged, as for a seal
        // with no chests.
        seal.status = RuneChestRewardAnimObjectStatus.MovePrepare;
        foreach (RuneChestRewardAnimObject obj in rewardObjs)
        {
            // Copies are already in flight and the seal has its move; slideTo would replace their
            // origins.
            if (obj != seal && !copies.Contains(obj))
                slideTo(obj, obj.index, spacing);
        }
    }

    private void burst(RuneChestRewardNode node)
    {
        var graph = new UIGraph();
        graph.SetSize(10, 10);
        graph.Touchable = false;
        SkeletonRenderer? effect = SkeletonGraph.host(graph, DoubleEffect, 1f);
        if (effect == null)
        {
            graph.Dispose();
            return;
        }
        effect.UseUnscaledTime = true;
        node.AddChild(graph);
        graph.SetPosition(node.Width / 2f, node.Height / 2f);
        float length = effect.Play("ui1", false);
        // Targeted at the window, not viewNode, so a tap that cuts the jumps short does not cancel
        // this cleanup.
        Tweens
            .Delay(length, () =>
            {
                SkeletonGraph.release(graph);
                graph.RemoveFromParent();
                graph.Dispose();
            })
            .SetUnscaled()
            .SetTarget(this);
    }
}
