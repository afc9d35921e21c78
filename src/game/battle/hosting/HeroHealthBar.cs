/*
 * Drives the hero's health bar node: label and fill, sign page, a shrinking invincibility marker,
 * animated resizing and placement at a world point. Two tweens may run at once, registered under
 * different targets: the bar node for resizing and its marker for the countdown. Each starter
 * kills the earlier tween on its own target first. The dispose method kills both before it
 * detaches and disposes the node, so no callback touches a dead node.
 */
using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Battle.Heroes;
using Zenthra.Engine.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Hosting;

/// <summary>The bar over the hero's head, on the battle stage's hero layer, standing on its bottom centre.</summary>
public sealed class HeroHealthBar : IHeroHealthBar
{
    private const string SignPage = "sign";
    private const string NoSignPage = "none";

    private readonly EnemyHealthNode2 _bar;
    private readonly EducationBattleUINode _overlay;

    public HeroHealthBar(EnemyHealthNode2 bar, EducationBattleUINode overlay)
    {
        _bar = bar;
        _overlay = overlay;
    }

    public EnemyHealthNode2 view => _bar;

    public bool visible
    {
        get => _bar.Visible;
        set => _bar.Visible = value;
    }

    public Vector2 size => new(_bar.Width, _bar.Height);

    public void moveTo(Vector2 world)
    {
        SKPoint at = _overlay.worldToParentOf(_bar, world);
        _bar.SetPosition(at.X - _bar.Width * 0.5f, at.Y - _bar.Height);
    }

    public void setHealth(string label, float progress)
    {
        _bar.healthLabel.Text = label;
        // Progress is a percentage, so 120 fills the bar like 100 and -5 empties it.
        _bar.healthBar.Value = Math.Clamp(progress, 0f, 100f);
    }

    public void setSign(bool shown, string label)
    {
        _bar.signStatus.SelectedPage = shown ? SignPage : NoSignPage;
        _bar.signLabel.Text = label;
    }

    public void showInvincible(float seconds)
    {
        UIObject marker = _bar.invincibleNode;
        UITweens.Kill(marker);
        // The full width comes from the health bar, because an interrupted countdown leaves the
        // marker itself narrowed.
        float full = _bar.healthBar.Width;
        marker.Visible = true;
        marker.SetSize(full, marker.Height);
        // The old countdown is already killed here, so passing 0 ends a running one at once.
        if (seconds <= 0f)
        {
            marker.Visible = false;
            return;
        }
        UITweens
            .To(full, 0f, seconds)
            .SetTarget(marker)
            .SetIgnoreTimeScale(false)
            .OnUpdate(w => marker.SetSize(w, marker.Height))
            .OnComplete(() => marker.Visible = false);
    }

    public void resizeTo(Vector2 size, float delay, float seconds)
    {
        // The start size is read now, before the delay; a width going from 200 to 300 is 250 at t
        // = 0.5.
        float fromW = _bar.Width;
        float fromH = _bar.Height;
        UITweens.Kill(_bar);
        UITweens
            .To(0f, 1f, Math.Max(seconds, 0f))
            .SetTarget(_bar)
            .SetDelay(delay)
            .OnUpdate(t =>
                _bar.SetSize(fromW + (size.X - fromW) * t, fromH + (size.Y - fromH) * t)
            );
    }

    public void dispose()
    {
        UITweens.Kill(_bar);
        UITweens.Kill(_bar.invincibleNode);
        _bar.RemoveFromParent();
        _bar.Dispose();
    }
}
