/*
 * Lends foes their on-screen widgets and places them over the foes' heads. A pop takes a wrapper
 * from a stack, or builds one around a new UI object when the stack is empty, and adds its view to
 * the foe layer; a push takes the view off its parent and stacks the wrapper for the next foe.
 * Placement runs from a wrapper's placeAtHead through placeOver, which asks besideHeroBars for an
 * x clear of the hero bars. The boss bar is a single wrapper kept once made, and the banner calls
 * go to the stage's banner node.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Skills;
using Zenthra.Engine.UI;

namespace Zenthra.UI.EducationUI;

// The overlay as foes see it: pooled bars over their heads, rage counters, the boss bar and the boss banner.
public partial class EducationBattleUINode : IFoeOverlay
{
    private readonly Stack<FoeHeadBar> _freeHealthBars = new();
    private readonly Stack<FoeRageCounter> _freeRageCounters = new();
    private readonly List<EnemyHealthNode2> _heroBars = [];

    // Room left between a hero's bar and a foe's widget moved beside it.
    internal const float HeroBarGap = 16f;
    private BossHealthBar? _bossBar;

    public event Action? cameraUpdatedEvent;

    /// <summary>
    /// Null until there is a main node, and both pops then return null, so callers must cope with
    /// getting no widget.
    /// </summary>
    private UIComponent? foeLayer => mainNode?.battleNode.enemyUINode;

    public IFoeHealthBar? popEnemyHealthNode()
    {
        if (foeLayer is not { } layer)
            return null;
        if (!_freeHealthBars.TryPop(out FoeHeadBar? bar))
        {
            if (
                UIPackage.CreateObject(Package, nameof(EnemyHealthNode)) is not EnemyHealthNode view
            )
                return null;
            bar = new FoeHeadBar(view, this);
        }
        // Handed out hidden, so a reused bar does not flash at its last foe's place; the caller
        // places it and then sets visible.
        bar.view.Visible = false;
        layer.AddChild(bar.view);
        return bar;
    }

    /// <summary>
    /// Push a bar once per pop: the stack does not look for duplicates, and a doubled entry would
    /// give two foes the same view.
    /// </summary>
    public void pushEnemyHealthNode(IFoeHealthBar bar)
    {
        // A disposed view is dropped here because the pop does not check for one again.
        if (bar is not FoeHeadBar own || own.view.IsDisposed)
            return;
        own.view.Visible = false;
        own.view.RemoveFromParent();
        _freeHealthBars.Push(own);
    }

    public IFoeRageCounter? popFoeRageCountNode()
    {
        if (foeLayer is not { } layer)
            return null;
        if (!_freeRageCounters.TryPop(out FoeRageCounter? counter))
        {
            if (
                UIPackage.CreateObject(Package, nameof(FoeRageCountNode))
                is not FoeRageCountNode view
            )
                return null;
            counter = new FoeRageCounter(view, this);
        }
        // A counter may come back faded through its alpha setter, so opacity and visibility are
        // restored before reuse.
        counter.view.Alpha = 1f;
        counter.view.Visible = true;
        layer.AddChild(counter.view);
        return counter;
    }

    public void pushFoeRageCountNode(IFoeRageCounter counter)
    {
        if (counter is not FoeRageCounter own || own.view.IsDisposed)
            return;
        own.view.RemoveFromParent();
        _freeRageCounters.Push(own);
    }

    /// <summary>
    /// Wraps the boss view on first use and returns that same wrapper afterwards.
    /// </summary>
    public IBossHealthBar? bossHealthNode =>
        _bossBar ??= new BossHealthBar(gameInfoNode.bossHealthNode);

    /// <summary>
    /// With no banner to play, onStay runs at once, so whatever waits on it still goes on.
    /// </summary>
    public void appearBossBanner(Action onStay)
    {
        if (mainNode?.battleNode.stageBossNode is { } banner)
            banner.appearAni(onStay);
        else
            onStay();
    }

    public void disappearBossBanner(Action? onHidden)
    {
        if (mainNode?.battleNode.stageBossNode is { } banner)
            banner.disappearAni(onHidden);
        else
            onHidden?.Invoke();
    }

    public void shakeCamera(float direction) => mainNode?.shakeBattleCamera(direction);

    /// <summary>Raised by the host every frame once the battle camera has settled: head bars follow their units.</summary>
    internal void raiseCameraMoved()
    {
        cameraMovedEvent?.Invoke();
        cameraUpdatedEvent?.Invoke();
    }

    /// <summary>
    /// Reaches the widgets at rest in the pools; one handed out is in neither stack.
    /// </summary>
    private void disposeFoeBars()
    {
        foreach (FoeHeadBar bar in _freeHealthBars)
            bar.view.Dispose();
        _freeHealthBars.Clear();
        foreach (FoeRageCounter counter in _freeRageCounters)
            counter.view.Dispose();
        _freeRageCounters.Clear();
    }

    // Both head widgets stand on the point over the foe's head by their bottom centre.
    private void placeOver(UIObject view, Foe foe, Vector2 offset)
    {
        if (view.Parent is not { } parent)
            return;
        // The head point is in the parent's coordinates. With the head at (300, 200), an 80 by 20
        // widget gets its top left corner at (260, 180).
        Vector2 head = foe.getHeadXY(parent, offset);
        float x = head.X - view.Width * 0.5f;
        float y = head.Y - view.Height;
        view.SetPosition(besideHeroBars(view, parent, x, y), y);
    }

    // A foe fighting at the hero's side would lay its widget over the hero's own bar: the widget moves just
    // clear of that bar, to the side the foe's head is on, at the same height.
    private float besideHeroBars(UIObject view, UIObject parent, float x, float y)
    {
        foreach (EnemyHealthNode2 hero in _heroBars)
        {
            // A hero bar that is disposed, hidden or detached covers nothing, so it pushes no
            // widget aside.
            if (hero.IsDisposed || !hero.Visible || hero.Parent == null)
                continue;
            // Hero bars may hang under another parent, so both corners go through global space
            // into the widget's own parent before comparing.
            SKPoint from = parent.GlobalToLocal(hero.LocalToGlobal(0f, 0f));
            SKPoint to = parent.GlobalToLocal(hero.LocalToGlobal(hero.Width, hero.Height));
            bool across = x < to.X && x + view.Width > from.X;
            bool level = y < to.Y && y + view.Height > from.Y;
            if (!across || !level)
                continue;
            // The widget's centre against the bar's centre picks the side, a tie going right. For
            // a bar from 100 to 200 and a widget 80 wide, x = 130 has its centre at 170 and moves
            // to 216; x = 90 has its centre at 130 and moves to 4. The new x is what the next hero
            // bar is tested against.
            x =
                x + view.Width * 0.5f >= (from.X + to.X) * 0.5f
                    ? to.X + HeroBarGap
                    : from.X - HeroBarGap - view.Width;
        }
        return x;
    }

    private sealed class FoeHeadBar(EnemyHealthNode view, EducationBattleUINode overlay)
        : IFoeHealthBar
    {
        public readonly EnemyHealthNode view = view;

        public string typePage
        {
            set => view.type.SelectedPage = value;
        }

        public string healthLabel
        {
            set => view.healthLabel.Text = value;
        }

        public float value
        {
            set => view.healthBar.Value = Math.Clamp(value, 0f, 100f);
        }

        public bool visible
        {
            set => view.Visible = value;
        }

        public void placeAtHead(Foe foe, Vector2 offset) => overlay.placeOver(view, foe, offset);
    }

    private sealed class FoeRageCounter(FoeRageCountNode view, EducationBattleUINode overlay)
        : IFoeRageCounter
    {
        public readonly FoeRageCountNode view = view;

        public float value
        {
            set => view.bar.Value = Math.Clamp(value, 0f, 100f);
        }

        public int statusIndex
        {
            set
            {
                // An index outside the status pages is ignored and the current page stays.
                if (value >= 0 && value < view.status.PageCount)
                    view.status.SelectedIndex = value;
            }
        }

        public float alpha
        {
            set => view.Alpha = value;
        }

        public void placeAtHead(Foe foe, Vector2 offset) => overlay.placeOver(view, foe, offset);

        public UIObject headObject => view;
    }

    private sealed class BossHealthBar(BossHealthNode view) : IBossHealthBar
    {
        /// <summary>
        /// The background takes four times as long as the health bar to reach the same value, so it
        /// trails behind and shows the health just lost.
        /// </summary>
        private const float BarSeconds = 1f / 6f;
        private const float BackgroundSeconds = 2f / 3f;

        public string title
        {
            set => view.titleLabel.Text = value;
        }

        public void reload(double max, double value)
        {
            // A floor of 1 keeps the range from being empty: a max of 0 gives bars running from 0
            // to 1. Both bars jump to the value without a tween.
            double top = Math.Max(max, 1d);
            view.healthBar.Max = top;
            view.bgBar.Max = top;
            view.healthBar.Value = Math.Clamp(value, 0d, top);
            view.bgBar.Value = Math.Clamp(value, 0d, top);
        }

        /// <summary>
        /// Clamps to the Max set by reload, so reload must come first for a new boss.
        /// </summary>
        public void tweenTo(double value)
        {
            double to = Math.Clamp(value, 0d, view.healthBar.Max);
            view.healthBar.TweenValue(to, BarSeconds).SetEase(UIEase.SineInOut);
            view.bgBar.TweenValue(to, BackgroundSeconds).SetEase(UIEase.SineInOut);
        }

        public string modePage
        {
            set => view.mode.SelectedPage = value;
        }

        public void fadeOut(float duration, Action onFaded)
        {
            UITweens
                .To(1f, 0f, duration)
                .SetTarget(view)
                .OnUpdate(a => view.Alpha = a)
                .OnComplete(() =>
                {
                    // The wrapper and its view are kept for later bosses, so full opacity is
                    // restored before onFaded runs; hiding the bar is left to the callback.
                    view.Alpha = 1f;
                    onFaded();
                });
        }
    }
}
