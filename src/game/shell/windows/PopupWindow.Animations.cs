using System;
using System.Numerics;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Sound;
using Zenthra.Shell.Popup;

namespace Zenthra.Shell.Windows;

/// <summary>The show and hide animations: one sequence on the window, on real time.</summary>
public partial class PopupWindow<T>
{
    private const float OffScreenY = 3000f;

    // With no other window open the modal layer comes up and goes down with this one.
    private static bool alone => PopupManager.Instance.getSecondWindow() == null;

    private Sequence sequence()
    {
        Sequence s = Tweens.Sequence().SetUnscaled().SetTarget(this);
        return s;
    }

    // The sequence bringing the window in. A window closed before it is all the way in stops coming in, and is never
    // told it was shown: its shown step would otherwise run on a window that is going or already gone.
    private Sequence? _showing;

    private Sequence showSequence() => _showing = sequence();

    private void stopShowing()
    {
        _showing?.Kill();
        _showing = null;
    }

    private ValueTween<float> alphaTo(float end, float duration) =>
        Tweens.To(() => Alpha, v => Alpha = v, end, duration);

    private ValueTween<Vector2> scaleTo(float end, float duration) =>
        Tweens.To(
            () => new Vector2(ScaleX, ScaleY),
            v => SetScale(v.X, v.Y),
            new Vector2(end, end),
            duration
        );

    private ValueTween<float> moveYTo(float end, float duration) =>
        Tweens.To(() => Y, v => SetPosition(0, v), end, duration);

    private static void fadeModal(Sequence s, float from, float to, float duration)
    {
        UIRoot? root = UIRoot.Instance;
        if (root == null)
            return;
        UIGraph layer = root.ModalLayer;
        if (from >= 0)
            layer.Alpha = from;
        s.Insert(0, Tweens.To(() => layer.Alpha, v => layer.Alpha = v, to, duration));
    }

    private void fadeResourceNodes(float to, float duration)
    {
        foreach (UIObject node in resourceNodes)
            Tweens
                .To(() => node.Alpha, v => node.Alpha = v, to, duration)
                .SetUnscaled()
                .SetTarget(node);
    }

    public virtual void ShowAnimation(Action completion)
    {
        GameSoundManager.playSFX(PopupWindowSFX, 1f);
        switch (windowAniType)
        {
            case WindowAniType.Normal:
                NormalShowAnimation(completion);
                break;
            case WindowAniType.NormalScale:
                NormalScaleShowAnimation(completion);
                break;
            case WindowAniType.Full:
                FullShowAnimation(completion);
                break;
        }
    }

    public virtual void NormalShowAnimation(Action completion)
    {
        Sequence s = showSequence();
        SetPivot(0.5f, 0.5f);
        SetScale(0.6f, 0.6f);
        Alpha = 0f;
        s.AppendInterval(0.1f);
        s.Append(scaleTo(1.05f, 0.125f));
        s.Join(alphaTo(1f, 0.125f));
        s.Append(scaleTo(1f, 0.125f));
        // On the sequence's start, beside the window's own track.
        if (alone)
            fadeModal(s, 0f, BackgroundAlpha, 1f / 6f);
        s.AppendCallback(completion);
        DoShowAnimationTime = s.Duration;
        fadeResourceNodes(1f, 1f / 6f);
    }

    public virtual void NormalScaleShowAnimation(Action completion)
    {
        Sequence s = showSequence();
        SetPivot(0.5f, 0.5f);
        SetScale(0.3f, 0.3f);
        Alpha = 0f;
        s.AppendInterval(1f / 6f);
        s.Append(alphaTo(1f, 1f / 30f));
        s.Append(scaleTo(1.1f, 1f / 6f));
        s.Append(scaleTo(1f, 1f / 6f));
        // On the sequence's start, beside the window's own track.
        if (alone)
            fadeModal(s, 0f, BackgroundAlpha, 7f / 30f);
        s.AppendCallback(completion);
        DoShowAnimationTime = s.Duration;
        fadeResourceNodes(1f, 1f / 3f);
    }

    public virtual void FullShowAnimation(Action completion)
    {
        float y0 = Y;
        Sequence s = showSequence();
        SetPosition(0, OffScreenY);
        Alpha = 0f;
        s.AppendInterval(1f / 6f);
        s.Append(alphaTo(1f, 1f / 30f));
        s.Append(moveYTo(y0 - 100f, 1f / 6f).SetEase(Ease.InOutSine));
        s.Append(moveYTo(y0, 1f / 6f).SetEase(Ease.InOutSine));
        s.AppendCallback(completion);
        DoShowAnimationTime = s.Duration;
    }

    public virtual void HideAnimation(Action completion)
    {
        switch (windowAniType)
        {
            case WindowAniType.Normal:
                NormalDoHideAnimation(completion);
                break;
            case WindowAniType.NormalScale:
                NormalScaleDoHideAnimation(completion);
                break;
            default:
                FullDoHideAnimation(completion);
                break;
        }
    }

    public virtual void NormalDoHideAnimation(Action completion)
    {
        Sequence s = sequence();
        SetPivot(0.5f, 0.5f);
        SetScale(0f, 0f);
        s.Append(alphaTo(0f, 0.125f));
        // On the sequence's start, beside the window's own track.
        if (alone)
            fadeModal(s, -1f, 0f, 0.1f);
        s.AppendCallback(completion);
        fadeResourceNodes(0f, 0.1f);
    }

    /// <summary>
    /// The closing animation of a window that goes back into the side button it came from: it shrinks toward the
    /// button of that kind in the main screen's right column (or beside it, while the column's fold is open) as it
    /// fades; without such a button it shrinks toward its own top left corner.
    /// </summary>
    protected void shrinkIntoSideButton<TButton>(Action completion)
    {
        SkiaSharp.SKPoint? pivot = null;
        if (global::Zenthra.UI.EducationUI.EducationNode.Instance?.uiNode is { } ui)
        {
            var side = ui.rightSideList;
            UIObject? button = firstOf<TButton>(side.list) ?? firstOf<TButton>(side.moreList);
            if (button?.Parent is { } column)
            {
                SkiaSharp.SKPoint at = ui.GlobalToLocal(column.LocalToGlobal(button.X, button.Y));
                pivot = new SkiaSharp.SKPoint(at.X / ui.Width, at.Y / ui.Height);
            }
        }
        shrinkToward(pivot, completion);
    }

    /// <summary>
    /// Shrinks the window to nothing about <paramref name="pivot"/> (a share of its size) as it fades, over an
    /// eighth of a second; the modal layer goes down with it when no other window is open.
    /// </summary>
    protected void shrinkToward(SkiaSharp.SKPoint? pivot, Action completion)
    {
        Sequence s = sequence();
        if (alone)
            fadeModal(s, -1f, 0f, 0.1f);
        if (pivot is { } p)
            SetPivot(p.X, p.Y);
        s.Append(scaleTo(0f, 0.125f));
        s.Join(alphaTo(0f, 0.125f));
        s.AppendCallback(completion);
        fadeResourceNodes(0f, 0.1f);
    }

    private static UIObject? firstOf<TButton>(UIComponent column)
    {
        foreach (UIObject child in column.Children)
            if (child is TButton)
                return child;
        return null;
    }

    public virtual void NormalScaleDoHideAnimation(Action completion)
    {
        Sequence s = sequence();
        SetPivot(0.5f, 0.5f);
        s.Append(scaleTo(0f, 1f / 6f));
        // On the sequence's start, beside the window's own track.
        if (alone)
            fadeModal(s, -1f, 0f, 1f / 6f);
        completeOrKill(s, completion);
        fadeResourceNodes(0f, 0.1f);
    }

    public virtual void FullDoHideAnimation(Action completion)
    {
        Sequence s = sequence();
        s.Append(moveYTo(OffScreenY, 1f / 6f).SetEase(Ease.InOutSine));
        completeOrKill(s, completion);
        fadeResourceNodes(0f, 0.1f);
    }

    // The completion runs once, whether the sequence finishes or is killed.
    private static void completeOrKill(Sequence s, Action completion)
    {
        bool done = false;
        void once()
        {
            if (done)
                return;
            done = true;
            completion();
        }
        s.OnComplete(once).OnKill(once);
    }
}
