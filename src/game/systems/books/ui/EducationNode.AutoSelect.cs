using System;
using SkiaSharp;
using Zenthra.Engine.UI;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.EducationUI;

// The highlight of an automatic pick.
public partial class EducationNode
{
    public const string AutoSelectEffect = "eft_book_17";
    public const string AutoSelectClip = "ui2";

    /// <summary>
    /// A gold ring closes on the chosen part and pulses once; when it is done the ring goes and the pick is made.
    /// Without the effect the pick is made at once. A part gone meanwhile (its window cleared away with the whole
    /// screen) makes no pick: it would open the next window over another screen, for a battle that is over.
    /// </summary>
    public static void createAutoSelectEffect(UIComponent obj, SKPoint xy, Action? callback)
    {
        var graph = new UIGraph { Touchable = false };
        graph.SetSize(10f, 10f);
        graph.SetPosition(xy.X, xy.Y);
        obj.AddChild(graph);
        float duration = SkeletonGraph
            .host(graph, AutoSelectEffect, 1f)
            ?.Play(AutoSelectClip, false)
            ?? 0f;
        void over()
        {
            if (!obj.IsDisposed)
                callback?.Invoke();
            SkeletonGraph.release(graph);
            graph.RemoveFromParent();
            graph.Dispose();
        }
        if (duration <= 0f)
        {
            over();
            return;
        }
        UITimers.Once(duration, _ => over());
    }
}
