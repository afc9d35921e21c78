/*
 * Ties a health bar from the hero's overlay to the hero's events for as long as the skill runs.
 * startWithUnit creates the bar, subscribes the handlers and then calls two of them by hand to
 * show the current state; after that, events alone drive the text, visibility, position and width.
 * The starting maximum health and bar size are the baseline for later resizing. stop undoes each
 * subscription and disposes the bar.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>The health bar over the hero's head, with its stack count, its invincibility marker and its width.</summary>
public sealed class HeroHealthSkill : HeroBaseSkill
{
    /// <summary>At or below this share of the maximum the screen warns of low health.</summary>
    public const double WarningShare = 0.2;
    public const float ResizeDelay = 0.2f;
    public const float ResizeTime = 0.5f;

    private IHeroOverlay? _overlay;
    /// <summary>
    /// Kept from the start so that stop unsubscribes from the same object, whatever hero.healthIns
    /// returns by then.
    /// </summary>
    private HealthUnitIns? _ins;

    public IHeroHealthBar? healthNode;
    public double originHearth;
    public float healthNodeRate = 1f;
    public Vector2 originSize;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero == null)
            return;
        _overlay = hero.heroOverlay;
        healthNode = _overlay?.createHealthBar();
        place();
        if (_overlay != null)
            _overlay.cameraMovedEvent += place;
        hero.hideUIChangedEvent += onHideUIChanged;
        _ins = hero.healthIns;
        if (_ins != null)
            _ins.changeHealthEvent += onHealthChanged;
        hero.changeQtsignCountAction += onSignCount;
        hero.setPropertyValueEvent += onPropertyValue;
        hero.triggerInvincibleEvent += onInvincible;
        hero.changeMaxHealthAction += onMaxHealthChanged;
        // The events report only later changes, so the first values are pushed in here.
        onHealthChanged(hero.currentHealth, 0);
        onHideUIChanged(hero.hideUI);
        originHearth = hero.maxHealth;
        healthNodeRate = 1f;
        originSize = healthNode?.size ?? Vector2.Zero;
    }

    private void place()
    {
        if (hero?.node != null)
            healthNode?.moveTo(hero.node.xy + new Vector2(0f, hero.node.height));
    }

    private void onHideUIChanged(bool hidden)
    {
        if (healthNode != null)
            healthNode.visible = !hidden;
    }

    private void onHealthChanged(double health, int type)
    {
        if (hero == null)
            return;
        double max = hero.maxHealth;
        // Rounding up keeps a sliver of health from reading as zero: 0.4 shows as 1.
        string label = ObjectConvert.toMPLString(Math.Ceiling(health));
        healthNode?.setHealth(label, max > 0 ? (float)(health / max * 100) : 0f);
        // With a maximum of 500 the warning is on at 100 health or less, and only while the hero
        // is active. Each health change sets it again, so healing above the line turns it off.
        _overlay?.setLowHealthWarning(hero.active && health <= max * WarningShare);
    }

    private void onSignCount(int count) =>
        healthNode?.setSign(
            count > 0,
            "x" + count.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );

    private void onPropertyValue(string name, double value)
    {
        // Only these two properties lead to a resize from here, and a value of 0 is ignored.
        if ((name == "healthRate" || name == "health") && value != 0)
            onMaxHealthChanged();
    }

    /// <summary>The bar grows or shrinks with the maximum health, within half and one and a half times.</summary>
    private void onMaxHealthChanged()
    {
        if (hero == null || originHearth <= 0)
            return;
        // The rate is measured from the starting maximum and applied to the starting width, so
        // repeated changes don't compound. From 1000, a maximum of 1200 gives 1.2, while 2000 is
        // held at 1.5.
        healthNodeRate = Math.Clamp((float)hero.maxHealth / (float)originHearth, 0.5f, 1.5f);
        healthNode?.resizeTo(
            new Vector2(originSize.X * healthNodeRate, originSize.Y),
            ResizeDelay,
            ResizeTime
        );
    }

    private void onInvincible(float seconds) => healthNode?.showInvincible(seconds);

    /// <summary>
    /// The handlers come off before base.stop, which clears the hero reference needed to reach its
    /// events.
    /// </summary>
    public override void stop(bool dispose)
    {
        if (_overlay != null)
            _overlay.cameraMovedEvent -= place;
        if (hero != null)
        {
            hero.hideUIChangedEvent -= onHideUIChanged;
            hero.changeQtsignCountAction -= onSignCount;
            hero.setPropertyValueEvent -= onPropertyValue;
            hero.triggerInvincibleEvent -= onInvincible;
            hero.changeMaxHealthAction -= onMaxHealthChanged;
        }
        if (_ins != null)
            _ins.changeHealthEvent -= onHealthChanged;
        _ins = null;
        _overlay = null;
        healthNode?.dispose();
        healthNode = null;
        base.stop(dispose);
    }
}
