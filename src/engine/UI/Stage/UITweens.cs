/*
 * Keeps the running UI tweens in static lists and steps them on each Update. To registers a tween
 * as it creates it; one made by a callback during Update waits in Adding and joins Active when the
 * pass is over, so it takes its first step on the next Update. Finishing or killing a tween only
 * marks it done, and Update sweeps it out later, which is why IsTweening and KillIn test IsDone.
 */
using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>The UI's own small tween engine, ticked by the stage each frame.</summary>
public static class UITweens
{
    private static readonly List<UITween> Active = new();
    private static readonly List<UITween> Adding = new();
    private static bool updating;

    public static UITween To(float from, float to, float duration)
    {
        var tween = new UITween(from, to, duration);
        (updating ? Adding : Active).Add(tween);
        return tween;
    }

    public static bool IsTweening(object target)
    {
        foreach (UITween t in Active)
        {
            if (t.Target == target && !t.IsDone)
                return true;
        }
        foreach (UITween t in Adding)
        {
            if (t.Target == target && !t.IsDone)
                return true;
        }
        return false;
    }

    /// <summary>Stops every tween of a target, completing each first when asked.</summary>
    public static void Kill(object target, bool complete = false)
    {
        KillIn(Active, target, complete);
        KillIn(Adding, target, complete);
    }

    private static void KillIn(List<UITween> list, object target, bool complete)
    {
        // Loops by index because Complete runs callbacks that may call To and lengthen this very
        // list, which would make a foreach throw.
        for (int i = 0; i < list.Count; i++)
        {
            UITween t = list[i];
            if (t.Target != target || t.IsDone)
                continue;
            if (complete)
                t.Complete();
            else
                t.Kill();
        }
    }

    /// <summary>Advances every tween by the unscaled or scaled step it follows.</summary>
    public static void Update(float unscaledDt, float scaledDt)
    {
        updating = true;
        for (int i = 0; i < Active.Count; i++)
        {
            UITween t = Active[i];
            t.Step(t.IgnoreTimeScale ? unscaledDt : scaledDt);
        }
        updating = false;
        Active.RemoveAll(t => t.IsDone);
        if (Adding.Count > 0)
        {
            Active.AddRange(Adding);
            Adding.Clear();
        }
    }

    /// <summary>
    /// Tweens that are done but not yet swept by Update are still counted.
    /// </summary>
    public static int Count => Active.Count + Adding.Count;

    /// <summary>Drops every tween without completing it.</summary>
    public static void Clear()
    {
        Active.Clear();
        Adding.Clear();
    }
}
