/*
 * Shows what a rune chest game won and plays its entrance as soon as it opens. The constructor
 * picks the reward list and keeps the winner's seat cell; OnInit turns that cell into a start
 * point, sorts the rewards, starts the appear transition and the pennant's flight, then fills the
 * list. The continue button and CloseWindowDoEvent both end in leave, which closes the window and
 * runs the callback a single time. The flight is tied to the window as its tween target, so
 * Dispose can stop it.
 */
using System;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;
using Zenthra.UI.RuneChestUI;

namespace Zenthra.Systems.Runes.UI;

/// <summary>What a rune chest game won: the winner's pennant flies up, then the rewards of the opened chests.</summary>
public sealed class RuneRewardWindow : BattleWindow<RuneRewardMainNode>
{
    /// <summary>
    /// Tween lengths are written as multiples of this thirtieth of a second, so 6f * Frame is 0.2
    /// seconds.
    /// </summary>
    private const float Frame = 1f / 30f;

    /// <summary>The pennant starts on the winner's seat, at this point of it.</summary>
    private static readonly SKPoint FlagOnCell = new(-92f, -81f);

    private readonly BaseUISource _uiSource = new(true, RuneChestWindow.Package, "RewardUI");

    public RuneRewardWindow(
        RewardResultData result,
        RuneChestAvatarCellNode? cell,
        Action? callback,
        Action? unused,
        bool merge
    )
    {
        this.callback = callback;
        // The flag picks between two lists the result already carries; nothing is merged here.
        rewardActual = merge ? result.rewardActual : result.rewardActualNoMerge;
        this.cell = cell;
        RuneChestUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = RuneChestWindow.Package;
        ResourceName = "RuneRewardMainNode";
        ProhibitAppQuit = false;
    }

    public RuneRewardNode viewNode { get; private set; } = null!;
    public Action? callback { get; }
    public SimpleRewardListConfig rewardActual { get; }
    /// <summary>
    /// In the window's own coordinates; flyFlag converts it to those of viewNode before use.
    /// </summary>
    public SKPoint flagStartPos { get; private set; }

    private RuneChestAvatarCellNode? cell { get; }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        // The seat cell may be missing or already disposed by now, and then the flight starts from
        // the window's centre.
        flagStartPos =
            cell != null && !cell.IsDisposed
                ? cell.TransformPoint(FlagOnCell, this)
                : new SKPoint(Width / 2f, Height / 2f);
        viewNode.rewardList.ItemRenderer = renderReward;
        viewNode.continueButton.OnClick.Add(onClickContinue);
        // The hook is set before Play so that it is in place when the transition reaches
        // "startItem" and hides the pennant.
        viewNode.appearAni.SetHook("startItem", () => viewNode.flag.Visible = false);
        // Sort before NumItems is set, because renderReward reads rewardActual by index and would
        // otherwise draw the unsorted order.
        rewardActual.sort(byQualityThenId);
        viewNode.appearAni.Play();
        flyFlag();
        viewNode.rewardList.NumItems = rewardActual.count;
    }

    // The result shows at once: its own transition brings the rewards in.
    protected override void DoShowAnimation() => OnShown();

    public override void Dispose()
    {
        // The flight's setters write to the pennant, so it is stopped before the base class tears
        // the nodes down.
        Tweens.Kill(this);
        _uiSource.RemovePackage();
        base.Dispose();
    }

    private static int byQualityThenId(SimpleRewardConfig a, SimpleRewardConfig b)
    {
        // Comparing b with a puts high values first: quality 3 id 10, quality 5 id 2 and quality 3
        // id 12 come out as 5/2, 3/12, 3/10.
        int byQuality = b.rewardQuality.CompareTo(a.rewardQuality);
        return byQuality != 0 ? byQuality : b.rewardId.CompareTo(a.rewardId);
    }

    // The list scrolls under the finger, so a long result can be read to its end; a tile opens no detail.
    private void renderReward(int index, UIObject item)
    {
        if (item is not RewardItemNode node)
            return;
        node.displayDialogue = false;
        node.reload(EducationNode.Instance, rewardActual[index]);
    }

    private void onClickContinue()
    {
        if (!Touchable)
            return;
        leave();
    }

    /// <summary>The back key leaves the result as its continue button does, so the chest beneath is ready to draw again.</summary>
    public override void CloseWindowDoEvent(Action? removedFromStageEvent)
    {
        // Registered before leave starts the closing, so the action is in place when the window
        // comes off the stage.
        addRemovedFromStageEvent(removedFromStageEvent);
        leave();
    }

    private bool left;

    private void leave()
    {
        if (left)
            return;
        // Raised before closing and before the callback, so a call that comes back in from either
        // one stops at the check above.
        left = true;
        CloseBtnEvent();
        callback?.Invoke();
    }

    /// <summary>
    /// Rises for 6 frames while growing to 1.5, settles to 1.25 over 11, swells to 1.625 over 11
    /// and shrinks to nothing over 8: 36 frames, or 1.2 seconds.
    /// </summary>
    private void flyFlag()
    {
        UIObject flag = viewNode.flag;
        SKPoint start = viewNode.RootToLocal(LocalToRoot(flagStartPos));
        flag.SetPosition(start.X, start.Y);
        flag.SetScale(0.5f, 0.5f);
        flag.Visible = true;
        // Half the pennant's unscaled size is taken off the aim point: a 200 by 100 pennant in a
        // 1000 by 2000 view goes to (400, 1150).
        var up = new System.Numerics.Vector2(
            viewNode.Width * 0.5f - flag.Width * 0.5f,
            viewNode.Height * 0.6f - flag.Height * 0.5f
        );
        Sequence fly = Tweens.Sequence().SetUnscaled().SetTarget(this);
        fly.Append(
            Tweens.To(
                () => new System.Numerics.Vector2(flag.X, flag.Y),
                v => flag.SetPosition(v.X, v.Y),
                up,
                6f * Frame
            )
        );
        fly.Join(scale(flag, 1.5f, 6f * Frame));
        fly.Append(scale(flag, 1.25f, 11f * Frame));
        fly.Append(scale(flag, 1.625f, 11f * Frame));
        fly.Append(scale(flag, 0f, 8f * Frame));
    }

    /// <summary>
    /// Reads ScaleX but writes both axes, so the object should be evenly scaled beforehand, as
    /// flyFlag does with 0.5.
    /// </summary>
    private static ValueTween<float> scale(UIObject obj, float to, float seconds) =>
        Tweens.To(() => obj.ScaleX, v => obj.SetScale(v, v), to, seconds);
}
