using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Battle.Heroes;
using Zenthra.Engine.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Hosting;

/// <summary>The intro's speech bubble: the battle stage's dialog panel, its tail and its label, moved together.</summary>
public sealed class HeroDialogBubble : IHeroBubble
{
    // Design pixels between the tail's tip and the point over the hero's head: the hair rises above the figure's box.
    private const float HeadRoom = 24f;

    // How far the tail's top reaches up under the panel, hiding the panel's lower edge where the two join.
    private const float TailOverlap = 14f;

    private readonly UIObject _panel;
    private readonly UIObject _tail;
    private readonly UIText _label;
    private readonly EducationBattleUINode _overlay;
    private bool _right;

    public HeroDialogBubble(
        UIObject panel,
        UIObject tail,
        UIText label,
        EducationBattleUINode overlay
    )
    {
        _panel = panel;
        _tail = tail;
        _label = label;
        _overlay = overlay;
        visible = false;
    }

    public bool visible
    {
        get => _panel.Visible;
        set
        {
            _panel.Visible = value;
            _tail.Visible = value;
            _label.Visible = value;
        }
    }

    public float alpha
    {
        get => _panel.Alpha;
        set
        {
            _panel.Alpha = value;
            _tail.Alpha = value;
            _label.Alpha = value;
        }
    }

    /// <summary>True once the tail was turned to the right.</summary>
    public bool right => _right;

    public void setDescLabel(string text) => _label.Text = text;

    public void setRight() => _right = true;

    /// <summary>
    /// The tail points down at the point from a little above it, the panel sits on the tail, centred over the
    /// point, and the label keeps its place inside the panel.
    /// </summary>
    public void moveTo(Vector2 world)
    {
        SKPoint at = _overlay.worldToParentOf(_panel, world);
        float dx = _label.X - _panel.X;
        float dy = _label.Y - _panel.Y;
        float tailTop = at.Y - HeadRoom - _tail.Height;
        _tail.SetPosition(at.X - _tail.Width * 0.5f, tailTop);
        _panel.SetPosition(at.X - _panel.Width * 0.5f, tailTop + TailOverlap - _panel.Height);
        _label.SetPosition(_panel.X + dx, _panel.Y + dy);
    }

    public void fadeOut(float seconds, Action? onComplete)
    {
        if (seconds <= 0f)
        {
            alpha = 0f;
            onComplete?.Invoke();
            return;
        }
        UITweens
            .To(alpha, 0f, seconds)
            .SetTarget(_panel)
            .OnUpdate(v => alpha = v)
            .OnComplete(() => onComplete?.Invoke());
    }

    public void dispose()
    {
        UITweens.Kill(_panel);
        visible = false;
    }
}
