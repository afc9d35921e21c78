using System;
using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;

namespace Zenthra.Scene.UIToolkit;

/// <summary>
/// Sequences, delays, fades, value rolls and canned animations for UI objects; every tween made here is aimed at its
/// object, so the object's tweens can be stopped, paused and played together.
/// </summary>
public static partial class UIToolkitAction
{
    // A new roll or animation request on an object ends the earlier one with this id.
    private const string animateTag = "Animate";

    private static readonly List<Tween> found = new();

    private static Tween[] tweensOf(object node)
    {
        found.Clear();
        EngineRuntime.Current.Tweens.FindByTarget(node, found);
        Tween[] hits = found.ToArray();
        found.Clear();
        return hits;
    }

    /// <summary>A new empty sequence aimed at the object; with <paramref name="setUpdate"/> it ignores the game's time scale.</summary>
    public static Sequence createSequence(UIObject node, bool setUpdate = true) =>
        Tweens.Sequence().SetTarget(node).SetUnscaled(setUpdate);

    /// <summary>Gives the tween a Bézier ease through the two control points.</summary>
    public static T setCurveEase<T>(
        T tween,
        float cx1 = 0.25f,
        float cy1 = 0f,
        float cx2 = 0.75f,
        float cy2 = 1f
    )
        where T : Tween
    {
        CurveEase ease = new(cx1, cy1, cx2, cy2);
        return tween.SetEase(ease.GetCurvePercent);
    }

    /// <summary>Kills every tween of the object, of both tween engines, completing each first when asked.</summary>
    public static void stopAllActions(UIObject node, bool complete = false)
    {
        Tweens.Kill(node, complete);
        UITweens.Kill(node, complete);
    }

    /// <summary>Kills the object's live tweens whose id equals the tag, completing each first when asked.</summary>
    public static void stopActionByTag(UIObject node, object tag, bool complete = false)
    {
        foreach (Tween t in tweensOf(node))
            if (t.Id != null && Equals(t.Id, tag) && t.IsActive)
                t.Kill(complete);
    }

    public static void playAllActions(UIObject node)
    {
        foreach (Tween t in tweensOf(node))
            if (!t.IsPlaying)
                t.Play();
    }

    public static void pauseAllActions(UIObject node)
    {
        foreach (Tween t in tweensOf(node))
            if (t.IsPlaying)
                t.Pause();
    }

    /// <summary>Stops the component's tweens, then those of each direct child.</summary>
    public static void stopAllChildActions(UIComponent com, bool complete = false)
    {
        stopAllActions(com, complete);
        foreach (UIObject child in com.Children.ToArrayCopy())
            stopAllActions(child, complete);
    }

    private static UIObject[] ToArrayCopy(this IReadOnlyList<UIObject> list)
    {
        var copy = new UIObject[list.Count];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = list[i];
        return copy;
    }

    public static Sequence runDelayAction(UIObject node, float delay, Action? callback)
    {
        Sequence seq = createSequence(node, true).AppendInterval(delay);
        if (callback != null)
            seq.OnComplete(callback);
        return seq;
    }

    public static Sequence runRemoveAction(UIObject node, float duration) =>
        runDelayAction(node, duration, removeCallBack(node));

    /// <summary>Fades the object out over <paramref name="delay"/> seconds, then calls back.</summary>
    public static Sequence runFadeOutAction(UIObject node, float delay, Action? callback)
    {
        Sequence seq = createSequence(node, true)
            .Append(GObjectConvert.fadeTo(node, 0f, delay, true));
        if (callback != null)
            seq.OnComplete(callback);
        return seq;
    }

    public static Sequence runFadeOutRemoveAction(UIObject node, float duration) =>
        runFadeOutAction(node, duration, removeCallBack(node));

    public static Sequence runDelayFadeOutAction(
        UIObject node,
        float delay,
        float time,
        Action? callback
    )
    {
        Sequence seq = createSequence(node, true)
            .AppendInterval(delay)
            .Append(GObjectConvert.fadeTo(node, 0f, time, true));
        if (callback != null)
            seq.OnComplete(callback);
        return seq;
    }

    public static Sequence runDelayFadeOutHideAction(UIObject node, float delay, float duration) =>
        runDelayFadeOutAction(node, delay, duration, setVisibleCallBack(node, false));

    public static Sequence runShowActionByDuration(
        UIObject node,
        float duration,
        bool visible = true
    ) => runDelayAction(node, duration, setVisibleCallBack(node, visible));

    public static Action setVisibleCallBack(UIObject node, bool visible = true) =>
        () => node.Visible = visible;

    public static Action showCallBack(UIObject node) => setVisibleCallBack(node, true);

    public static Action hideCallBack(UIObject node) => setVisibleCallBack(node, false);

    /// <summary>A callback that hides the object, stops its tweens and disposes it.</summary>
    public static Action removeCallBack(UIObject node) =>
        () =>
        {
            node.Visible = false;
            UIToolkitChild.removeFromParent(node, true);
        };
}
