using System;
using System.Collections.Generic;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Scene.UIToolkit;

namespace Zenthra.Scene.Skeletons;

// The same series, hides and removals for a node shown in a window: they act on its graph, on real time, and a new
// tagged request kills the earlier one where it stands.
public partial class SkeletonAnimation
{
    private UIGraph shownIn =>
        graph ?? throw new InvalidOperationException($"{this} is not shown in a window");

    // The requests this node runs on its graph. They belong to the graph, not to the node, so they are ended when the
    // node is released: a node back in its pool must not be played on by the window it has left, nor close that
    // window's graph, now showing another node, when the old request runs out.
    private readonly List<Sequence> _graphRequests = new();

    private Sequence onGraph(UIGraph g)
    {
        _graphRequests.RemoveAll(s => !s.IsActive);
        Sequence seq = UIToolkitAction.createSequence(g, true);
        _graphRequests.Add(seq);
        return seq;
    }

    /// <summary>Ends every request this node still runs on a graph.</summary>
    private void stopGraphRequests()
    {
        Sequence[] running = _graphRequests.ToArray();
        _graphRequests.Clear();
        foreach (Sequence seq in running)
            seq.Kill(false);
    }

    private Sequence taggedOnGraph(UIGraph g, float delay, bool show)
    {
        UIToolkitAction.stopActionByTag(g, animateTag, false);
        Sequence seq = onGraph(g).SetId(animateTag);
        if (delay != 0f)
            seq.AppendInterval(delay);
        if (show)
        {
            g.Visible = false;
            seq.AppendCallback(UIToolkitAction.showCallBack(g));
        }
        return seq;
    }

    // The clip once on the graph's tagged sequence, which then waits for it to end.
    private Sequence playOnceOnGraph(UIGraph g, string name, float duration, float delay, bool show)
    {
        Sequence seq = taggedOnGraph(g, delay, show);
        seq.AppendCallback(() => play(name, false));
        seq.AppendInterval(duration);
        return seq;
    }

    // A tween on the graph's real-time sequence, a wait as long again, then the ending.
    private void tweenThenWait(UIGraph g, Func<Tween> tween, float duration, Action ending) =>
        onGraph(g).Append(tween()).AppendInterval(duration).OnComplete(ending);

    public void runSeriesAnimation(string[] list) => runSeriesAnimation(list, 0f, false);

    /// <summary>
    /// Plays the names one after another, the last looping. Without a delay the first starts at once, before this
    /// returns; with one every name starts from the sequence.
    /// </summary>
    public void runSeriesAnimation(string[] list, float delay, bool show)
    {
        UIGraph g = shownIn;
        Sequence seq = taggedOnGraph(g, delay, show);
        int first = 0;
        if (delay == 0f && list.Length > 0)
        {
            play(list[0], list.Length == 1);
            if (list.Length > 1)
                seq.AppendInterval(getAnimationDuration(list[0]));
            first = 1;
        }
        for (int i = first; i < list.Length; i++)
        {
            string name = list[i];
            bool last = i == list.Length - 1;
            seq.AppendCallback(() => play(name, last));
            if (!last)
                seq.AppendInterval(getAnimationDuration(name));
        }
    }

    public float runRemoveActionByAnimation(string name, bool removeGraph, Action? callback) =>
        runRemoveActionByAnimation(name, 0f, false, removeGraph, callback);

    /// <summary>
    /// Plays the clip once, calls back, then disposes the graph, or only takes the skeleton out of it; the time that
    /// takes, or 0 without the clip.
    /// </summary>
    public float runRemoveActionByAnimation(
        string name,
        float delay,
        bool show,
        bool removeGraph,
        Action? callback
    )
    {
        if (!hasAnimation(name))
            return 0f;
        UIGraph g = shownIn;
        float duration = getAnimationDuration(name);
        Sequence seq = playOnceOnGraph(g, name, duration, delay, show);
        if (callback != null)
            seq.AppendCallback(callback);
        seq.OnComplete(
            removeGraph ? UIToolkitAction.removeCallBack(g) : () => g.SetNativeObject(null)
        );
        return duration + delay;
    }

    public float runHideActionByAnimation(string name) => runHideActionByAnimation(name, 0f, false);

    /// <summary>Plays the clip once, then hides the graph.</summary>
    public float runHideActionByAnimation(string name, float delay, bool show)
    {
        if (!hasAnimation(name))
            return 0f;
        UIGraph g = shownIn;
        float duration = getAnimationDuration(name);
        playOnceOnGraph(g, name, duration, delay, show).OnComplete(UIToolkitAction.hideCallBack(g));
        return duration + delay;
    }

    /// <summary>Plays the names one after another, then disposes the graph.</summary>
    public void runRemoveActionBySeriesAnimation(string[] list)
    {
        UIGraph g = shownIn;
        Sequence seq = onGraph(g);
        foreach (string name in list)
        {
            seq.AppendCallback(() => play(name, false));
            seq.AppendInterval(getAnimationDuration(name));
        }
        seq.OnComplete(UIToolkitAction.removeCallBack(g));
    }

    /// <summary>Fades the graph out over d, waits d more, then disposes it.</summary>
    public void runRemoveActionByFadeOut(float duration)
    {
        UIGraph g = shownIn;
        tweenThenWait(
            g,
            () => GObjectConvert.fadeTo(g, 0f, duration),
            duration,
            UIToolkitAction.removeCallBack(g)
        );
    }

    /// <summary>Disposes the graph after d.</summary>
    public void runRemoveActionByDelay(float duration)
    {
        UIGraph g = shownIn;
        onGraph(g).AppendInterval(duration).OnComplete(UIToolkitAction.removeCallBack(g));
    }

    /// <summary>Fades the skeleton out over d, waits d more, then hides the graph.</summary>
    public void runHideActionByFadeOut(float duration) =>
        tweenThenWait(
            shownIn,
            () => SkeletonAnimationAction.fadeSaTo(this, 0f, duration),
            duration,
            UIToolkitAction.hideCallBack(shownIn)
        );

    /// <summary>Fades the skeleton in over d, waits d more, then shows the graph.</summary>
    public void runShowActionByFadeOut(float duration) =>
        tweenThenWait(
            shownIn,
            () => SkeletonAnimationAction.fadeSaTo(this, 1f, duration),
            duration,
            UIToolkitAction.showCallBack(shownIn)
        );
}
