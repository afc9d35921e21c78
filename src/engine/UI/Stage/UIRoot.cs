using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>
/// The UI stage: the design-sized root of every window, ticked and drawn by the host. It outlives scenes, turns
/// touches into events (capture, bubble, click, double click), keeps the modal layer and the text focus.
/// </summary>
public partial class UIRoot : UIComponent
{
    private static readonly List<UITransition> RunningTransitions = new();
    private static readonly List<UIScrollPane> Panes = new();
    private readonly UIGraph modalLayer;
    private UIObject? focus;

    public UIRoot(float width, float height)
    {
        Name = "root";
        Opaque = false;
        SetSize(width, height);
        modalLayer = new UIGraph
        {
            Name = "modalLayer",
            Shape = UIGraphShape.Rect,
            FillColor = new SKColor(0x14, 0x0f, 0x0c),
        };
        modalLayer.SetSize(width, height);
        modalLayer.SetAnchor(UIAnchor.Fill);
        modalLayer.Alpha = 0.6f;
        Instance = this;
    }

    /// <summary>The stage the game draws; set by the last root made.</summary>
    public static UIRoot? Instance { get; private set; }

    /// <summary>A stand-in sender for events of objects that belong to no tree.</summary>
    internal static readonly UIObject Detached = new() { Name = "detached" };

    /// <summary>The full-screen shade under the topmost modal window; window bases set its alpha.</summary>
    public UIGraph ModalLayer => modalLayer;

    /// <summary>Seconds of real time since the root was made.</summary>
    public double RealTime { get; private set; }

    /// <summary>The object that receives typed text, or null.</summary>
    public UIObject? Focus => focus;

    public void SetFocus(UIObject? target)
    {
        if (focus == target)
            return;
        UIObject? old = focus;
        focus = target;
        (old as UITextInput)?.FocusChanged();
        (target as UITextInput)?.FocusChanged();
    }

    internal static UIEventContext Context(UIObject sender)
    {
        var context = new UIEventContext();
        return context.Reset(sender);
    }

    // A transition knows whether it is in the list: a battle runs hundreds, and each play would search them all.
    internal static void RegisterTransition(UITransition transition)
    {
        if (transition.registered)
            return;
        transition.registered = true;
        RunningTransitions.Add(transition);
    }

    /// <summary>Transitions that were playing for an owner not disposed, as the last frame began.</summary>
    internal static int LiveTransitions { get; private set; }

    // A playing transition stays in the list unless it may sleep: quiet, and hidden or off the stage. The main
    // screen's red dots pulse under every battle, a hundred or two of them, and ticking them did nothing anyone saw.
    private static bool Unregister(UITransition transition)
    {
        if (transition.IsPlaying)
        {
            if (!transition.Quiet || transition.Owner.IsDisposed)
                return false;
            UIObject? by = transition.HiddenBy();
            if (by == null)
                return false;
            transition.registered = false;
            transition.parkedOn = by;
            transition.parkedFrame = frame + 1;
            transition.parkedGeneration = generation;
            (by.parkedTransitions ??= new List<UITransition>()).Add(transition);
            parked++;
            return true;
        }
        transition.registered = false;
        return true;
    }

    // The frames that sleeping transitions have missed, as runs of equal steps: the stage's frames are all 1/60 s of
    // real time, and the game's time changes only with its speed, so a battle of any length is a few runs.
    private struct Run
    {
        public long First;
        public int Count;
        public float Unscaled;
        public float Scaled;
    }

    private static readonly List<Run> Slept = new();

    // Frames the stage has begun, and the last one whose transitions were ticked.
    private static long frame;
    private static long ticked;
    private static int parked;

    // Bumped when the stage's transitions are let go: one asleep from before is then dropped, not woken.
    private static int generation;

    /// <summary>Transitions asleep under hidden objects, not ticked until they may be seen or are asked about.</summary>
    public static int SleepingTransitions => parked;

    /// <summary>Transitions the next frame ticks.</summary>
    public static int TickingTransitions => RunningTransitions.Count;

    private static void Record(float unscaledDt, float scaledDt)
    {
        frame++;
        if (Slept.Count > 0)
        {
            Run last = Slept[^1];
            if (last.Unscaled == unscaledDt && last.Scaled == scaledDt)
            {
                last.Count++;
                Slept[^1] = last;
                return;
            }
        }
        Slept.Add(
            new Run
            {
                First = frame,
                Count = 1,
                Unscaled = unscaledDt,
                Scaled = scaledDt,
            }
        );
    }

    /// <summary>Wakes a sleeping transition: it catches up on the frames it missed and is ticked again.</summary>
    internal static void Unpark(UITransition transition, bool catchUp)
    {
        UIObject? by = transition.parkedOn;
        if (by == null)
            return;
        transition.parkedOn = null;
        by.parkedTransitions?.Remove(transition);
        if (transition.parkedGeneration != generation)
            return;
        parked--;
        if (!catchUp)
            return;
        if (transition.parkedFrame <= ticked)
            transition.CatchUp(new SleptFrames(transition.parkedFrame, ticked));
        if (transition.IsPlaying)
            RegisterTransition(transition);
    }

    /// <summary>The steps of a span of the stage's frames, in order.</summary>
    internal readonly struct SleptFrames
    {
        public SleptFrames(long first, long last)
        {
            First = first;
            Last = last;
        }

        public long First { get; }

        public long Last { get; }

        public SleptFrames Range(long first, long last) => new(first, last);

        /// <summary>The span's runs of equal steps, each as its first and last frame.</summary>
        public IEnumerable<(long First, long Last, float Unscaled, float Scaled)> Runs()
        {
            foreach (Run run in Slept)
            {
                long end = run.First + run.Count - 1;
                if (end < First)
                    continue;
                if (run.First > Last)
                    yield break;
                yield return (
                    Math.Max(First, run.First),
                    Math.Min(end, Last),
                    run.Unscaled,
                    run.Scaled
                );
            }
        }

        public IEnumerator<(long Frame, float Unscaled, float Scaled)> GetEnumerator()
        {
            foreach (Run run in Slept)
            {
                long end = run.First + run.Count - 1;
                if (end < First)
                    continue;
                for (long f = Math.Max(First, run.First); f <= end && f <= Last; f++)
                    yield return (f, run.Unscaled, run.Scaled);
                if (end >= Last)
                    yield break;
            }
        }
    }

    /// <summary>Lets go of every transition and scroll still moving, on whatever stage they were.</summary>
    internal static void ForgetRunning()
    {
        RunningTransitions.Clear();
        Panes.Clear();
        // Sleeping ones belong to the stage let go with them; their objects go with it.
        Slept.Clear();
        parked = 0;
        generation++;
    }

    internal static void RegisterPane(UIScrollPane pane)
    {
        if (!Panes.Contains(pane))
            Panes.Add(pane);
    }

    /// <summary>One frame: timers and UI tweens on real time, transitions on theirs, then layout.</summary>
    public void Update(float unscaledDt, float scaledDt)
    {
        RealTime += unscaledDt;
        Record(unscaledDt, scaledDt);
        UITimers.Update(unscaledDt);
        UITweens.Update(unscaledDt, scaledDt);
        // The transitions and their owners lie all over the heap, and drawing a frame pushes them out of the cache: a
        // first pass that only reads what each update looks at first lets the memory bring in many at once, where the
        // updates would wait for each in turn.
        int live = 0;
        for (int i = 0; i < RunningTransitions.Count; i++)
        {
            if (RunningTransitions[i].Live)
                live++;
        }
        LiveTransitions = live;
        for (int i = 0; i < RunningTransitions.Count; i++)
            RunningTransitions[i].Update(unscaledDt, scaledDt);
        ticked = frame;
        RunningTransitions.RemoveAll(Unregister);
        if (parked == 0)
            Slept.Clear();
        for (int i = 0; i < Panes.Count; i++)
            Panes[i].Update(unscaledDt);
        Panes.RemoveAll(p => !p.IsMoving);
        EnsureLayout();
    }

    /// <summary>Draws the whole stage onto a canvas in design pixels.</summary>
    public void DrawStage(SKCanvas canvas) => Draw(canvas);

    /// <summary>The deepest touchable object at a root point, or null.</summary>
    public UIObject? HitTestAt(float px, float py) => HitTestLocal(new SKPoint(px, py));

    protected override UIObject? HitTestLocal(SKPoint local)
    {
        UIObject? hit = base.HitTestLocal(local);
        return hit == this ? null : hit;
    }

    public IEnumerable<UIWindow> Windows
    {
        get
        {
            foreach (UIObject child in Children)
            {
                if (child is UIWindow w)
                    yield return w;
            }
        }
    }

    /// <summary>The last window on the root, or null.</summary>
    public UIWindow? TopWindow
    {
        get
        {
            for (int i = NumChildren - 1; i >= 0; i--)
            {
                if (GetChildAt(i) is UIWindow w)
                    return w;
            }
            return null;
        }
    }

    /// <summary>Puts a window on top (below children with a sorting order) and sets it up on its first show.</summary>
    public void ShowWindow(UIWindow window)
    {
        if (window.IsDisposed)
            return;
        AddChild(window);
        AdjustModalLayer();
        window.ShownByRoot();
    }

    /// <summary>Starts the window's hide animation.</summary>
    public void HideWindow(UIWindow window) => window.Hide();

    /// <summary>Takes a window off the root at once; removed-from-stage fires before it is freed.</summary>
    public void HideWindowImmediately(UIWindow window, bool dispose = false)
    {
        if (window.Parent == this)
        {
            RemoveChild(window);
            window.HiddenByRoot();
            AdjustModalLayer();
        }
        if (dispose)
            window.Dispose();
    }

    /// <summary>Hides every window at once.</summary>
    public void CloseAllWindows()
    {
        var all = new List<UIWindow>(Windows);
        foreach (UIWindow w in all)
            HideWindowImmediately(w);
    }

    /// <summary>Keeps the modal layer right under the topmost modal window, or off the stage.</summary>
    public void AdjustModalLayer()
    {
        int top = -1;
        for (int i = NumChildren - 1; i >= 0; i--)
        {
            if (GetChildAt(i) is UIWindow { Modal: true })
            {
                top = i;
                break;
            }
        }
        if (top < 0)
        {
            if (modalLayer.Parent == this)
                RemoveChild(modalLayer);
            return;
        }
        int current = GetChildIndex(modalLayer);
        if (current >= 0)
        {
            if (current == top - 1)
                return;
            RemoveChild(modalLayer);
            if (current < top)
                top--;
        }
        modalLayer.SortingOrder = GetChildAt(top)!.SortingOrder;
        AddChildAt(modalLayer, top);
    }

    protected override void DisposeContent()
    {
        base.DisposeContent();
        if (Instance == this)
            Instance = null;
    }
}
