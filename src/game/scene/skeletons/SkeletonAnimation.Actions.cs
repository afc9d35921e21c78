using System;
using Zenthra.Engine.Tweening;
using Zenthra.Scene.Actions;

namespace Zenthra.Scene.Skeletons;

public partial class SkeletonAnimation
{
    // A new series, hide or remove request ends the earlier one tagged with this id.
    private const string animateTag = "Animate";

    /// <summary>
    /// Ends the earlier tagged request (completing it, so its removal still runs) and tells whether this node is still
    /// in use: a request that released the node must not start on it, or it would later act on the node's next user.
    /// </summary>
    private bool takeOver()
    {
        INodeAction.stopActionByTag(this, animateTag);
        return !_removeOver && !IsDestroyed;
    }

    // A request waits out its clips on the clock they play on: a battle node's on the game's time, so a pause
    // holds it and speed-up hurries it; a window's on real time.
    private Sequence tagged(float delay, bool show)
    {
        Sequence seq = SkeletonAnimationAction.createSequence(this, unscaledTime).SetId(animateTag);
        if (delay != 0f)
            seq.AppendInterval(delay);
        if (show)
        {
            visible = false;
            seq.AppendCallback(() => visible = true);
        }
        return seq;
    }

    private void play(string name, bool loop) => setAnimationForTrack(0, name, loop, 0f);

    public void runSeriesAnimationAsINode(string[] list) =>
        runSeriesAnimationAsINode(list, 0f, false);

    /// <summary>Plays the names one after another; the last one loops.</summary>
    public void runSeriesAnimationAsINode(string[] list, float delay, bool show)
    {
        if (!takeOver())
            return;
        Sequence seq = tagged(delay, show);
        for (int i = 0; i < list.Length; i++)
        {
            string name = list[i];
            bool last = i == list.Length - 1;
            seq.AppendCallback(() => play(name, last));
            if (!last)
                seq.AppendInterval(getAnimationDuration(name));
        }
    }

    public float runRemoveActionByAnimationAsINode(string name, Action? callback) =>
        runRemoveActionByAnimationAsINode(name, 0f, false, callback);

    /// <summary>Plays the clip once, then leaves the parent and calls back; the time that takes, or 0 without the clip.</summary>
    public float runRemoveActionByAnimationAsINode(
        string name,
        float delay,
        bool show,
        Action? callback
    ) => runOnce(name, delay, show, () =>
        {
            removeFromParent();
            callback?.Invoke();
        });

    public float runHideActionByAnimationAsINode(string name) =>
        runHideActionByAnimationAsINode(name, 0f, false);

    /// <summary>Plays the clip once, then hides the node.</summary>
    public float runHideActionByAnimationAsINode(string name, float delay, bool show) =>
        runOnce(name, delay, show, () => visible = false);

    private float runOnce(string name, float delay, bool show, Action done)
    {
        if (!hasAnimation(name))
            return 0f;
        if (!takeOver())
            return 0f;
        float duration = getAnimationDuration(name);
        Sequence seq = tagged(delay, show);
        seq.AppendCallback(() => play(name, false));
        seq.AppendInterval(duration);
        seq.OnComplete(done);
        return duration + delay;
    }

    /// <summary>Plays the names one after another, then leaves the parent.</summary>
    public void runRemoveActionBySeriesAnimationAsINode(string[] list)
    {
        Sequence seq = SkeletonAnimationAction.createSequence(this, unscaledTime);
        foreach (string name in list)
        {
            seq.AppendCallback(() => play(name, false));
            seq.AppendInterval(getAnimationDuration(name));
        }
        seq.OnComplete(INodeAction.removeCallBack(this));
    }

    /// <summary>Fades the node out over d, waits d more, then leaves the parent.</summary>
    public void runRemoveActionByFadeOutAsINode(float duration)
    {
        Sequence seq = SkeletonAnimationAction.createSequence(this, true);
        seq.Append(INodeAction.fadeTo(this, 0f, duration));
        seq.AppendInterval(duration);
        seq.OnComplete(INodeAction.removeCallBack(this));
    }
}
