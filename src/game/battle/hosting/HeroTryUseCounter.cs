/*
 * Wraps a counter node on the battle overlay, setting its text, fill, quality page and position.
 * Placement converts a world point into the node's parent space, then subtracts half the width and
 * the full height as they are at that moment. Disposing detaches the node before destroying it.
 */
using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Battle.Heroes;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Hosting;

/// <summary>The lent weapon's counter on the battle stage's hero layer, hanging from its top centre.</summary>
public sealed class HeroTryUseCounter : IHeroTryUseBar
{
    private readonly HeroTryUseNode _bar;
    private readonly EducationBattleUINode _overlay;

    public HeroTryUseCounter(HeroTryUseNode bar, EducationBattleUINode overlay)
    {
        _bar = bar;
        _overlay = overlay;
    }

    public HeroTryUseNode view => _bar;

    public bool visible
    {
        get => _bar.Visible;
        set => _bar.Visible = value;
    }

    public void moveTo(Vector2 world)
    {
        SKPoint at = _overlay.worldToParentOf(_bar, world);
        _bar.SetPosition(at.X - _bar.Width * 0.5f, at.Y - _bar.Height);
    }

    public void setCount(string text, float progress)
    {
        _bar.node.textLabel.Text = text;
        _bar.node.Value = Math.Clamp(progress, 0f, 100f);
    }

    /// <summary>
    /// Quality counts from 1 and pages from 0: with 4 pages, 1 gives page 0 and 9 gives page 3. At
    /// least one page must exist, since Math.Clamp throws when its maximum is below its minimum.
    /// </summary>
    public void setQuality(int quality) =>
        _bar.quality.SelectedIndex = Math.Clamp(quality - 1, 0, _bar.quality.PageCount - 1);

    public void dispose()
    {
        _bar.RemoveFromParent();
        _bar.Dispose();
    }
}
