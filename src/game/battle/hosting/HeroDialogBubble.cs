using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Battle.Heroes;
using Zenthra.Engine.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Hosting;

/// <summary>The intro's speech bubble: the battle stage's dialog panel and its label, moved together.</summary>
public sealed class HeroDialogBubble : IHeroBubble
{
    private readonly UIObject _panel;
    private readonly UIText _label;
    private readonly EducationBattleUINode _overlay;
    private bool _right;

    public HeroDialogBubble(UIObject panel, UIText label, EducationBattleUINode overlay)
    {
        _panel = panel;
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
            _label.Visible = value;
        }
    }

    public float alpha
    {
        get => _panel.Alpha;
        set
        {
            _panel.Alpha = value;
            _label.Alpha = value;
        }
    }

    /// <summary>True once the tail was turned to the right.</summary>
    public bool right => _right;

    public void setDescLabel(string text) => _label.Text = text;

    public void setRight() => _right = true;

    /// <summary>The panel's bottom centre sits on the point; the label keeps its place inside the panel.</summary>
    public void moveTo(Vector2 world)
    {
        SKPoint at = _overlay.worldToParentOf(_panel, world);
        float dx = _label.X - _panel.X;
        float dy = _label.Y - _panel.Y;
        _panel.SetPosition(at.X - _panel.Width * 0.5f, at.Y - _panel.Height);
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
