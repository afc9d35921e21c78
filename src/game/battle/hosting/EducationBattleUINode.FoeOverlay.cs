using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Skills;
using Zenthra.Engine.UI;

namespace Zenthra.UI.EducationUI;

// The overlay as foes see it: pooled bars over their heads, rage counters, the boss bar and the boss banner.
public partial class EducationBattleUINode : IFoeOverlay
{
    private readonly Stack<FoeHeadBar> _freeHealthBars = new();
    private readonly Stack<FoeRageCounter> _freeRageCounters = new();
    private BossHealthBar? _bossBar;

    public event Action? cameraUpdatedEvent;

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
            bar = new FoeHeadBar(view);
        }
        bar.view.Visible = false;
        layer.AddChild(bar.view);
        return bar;
    }

    public void pushEnemyHealthNode(IFoeHealthBar bar)
    {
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
            counter = new FoeRageCounter(view);
        }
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

    public IBossHealthBar? bossHealthNode =>
        _bossBar ??= new BossHealthBar(gameInfoNode.bossHealthNode);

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
    private static void placeOver(UIObject view, Foe foe, Vector2 offset)
    {
        if (view.Parent is not { } parent)
            return;
        Vector2 head = foe.getHeadXY(parent, offset);
        view.SetPosition(head.X - view.Width * 0.5f, head.Y - view.Height);
    }

    private sealed class FoeHeadBar(EnemyHealthNode view) : IFoeHealthBar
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

        public void placeAtHead(Foe foe, Vector2 offset) => placeOver(view, foe, offset);
    }

    private sealed class FoeRageCounter(FoeRageCountNode view) : IFoeRageCounter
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
                if (value >= 0 && value < view.status.PageCount)
                    view.status.SelectedIndex = value;
            }
        }

        public float alpha
        {
            set => view.Alpha = value;
        }

        public void placeAtHead(Foe foe, Vector2 offset) => placeOver(view, foe, offset);
    }

    private sealed class BossHealthBar(BossHealthNode view) : IBossHealthBar
    {
        private const float BarSeconds = 1f / 6f;
        private const float BackgroundSeconds = 2f / 3f;

        public string title
        {
            set => view.titleLabel.Text = value;
        }

        public void reload(double max, double value)
        {
            double top = Math.Max(max, 1d);
            view.healthBar.Max = top;
            view.bgBar.Max = top;
            view.healthBar.Value = Math.Clamp(value, 0d, top);
            view.bgBar.Value = Math.Clamp(value, 0d, top);
        }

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
                    view.Alpha = 1f;
                    onFaded();
                });
        }
    }
}
