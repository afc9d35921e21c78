/*
 * Shows one text at a time above a unit's head, on a node taken from the pool. startWithUnit
 * subscribes to the unit and places the node; addText then replaces the current text and may start
 * a countdown, which update runs until removeText hides it. The key ties a removal to its text, so
 * a caller can't remove one that has since been replaced. stop must follow each start, because it
 * unsubscribes and gives up the node. Without a node the key, text and timer still work.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Engine.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Core.View;

/// <summary>A health unit's single keyed head text, with an optional timed removal.</summary>
public class UnitTextObject
{
    /// <summary>
    /// Holds the delegate that startWithUnit registered, so that stop removes the same one.
    /// </summary>
    private Action? headChanged;
    public const string HealPage = "heal";
    public const float BaseScale = 0.7f;
    public const float HeadLift = 100f;

    public HealthUnit? unit;
    public UnitTextNode? textNode;
    public string? key;
    public string? text;
    public float currentDelay;
    public float delay;
    public bool needUpdate;
    public string? needUpdateKey;
    public int weaponId;
    private bool _visible;

    // Whether a text was ever put on the node. One that never had any is as the pool gave it, but for what every
    // taker sets again (page, scale, pivot, the empty text and icon of a clear), and goes back to the pool instead
    // of being thrown away.
    private bool _written;

    private readonly Action onHeadChanged;
    private readonly Action<bool> onHideUI;

    public UnitTextObject()
    {
        onHeadChanged = () => { };
        onHideUI = _ => apply();
    }

    public bool visible
    {
        get => _visible;
        set
        {
            if (_visible == value)
                return;
            _visible = value;
            apply();
        }
    }

    private void apply()
    {
        // Two conditions must agree: a wanted text stays hidden while the unit hides its UI, and
        // reappears through onHideUI when that ends.
        if (textNode != null)
            textNode.Visible = _visible && !(unit?.hideUI ?? false);
    }

    public void startWithUnit(HealthUnit owner)
    {
        unit = owner;
        owner.changeHeadUIEvent.Add(headChanged ??= onHeadChanged);
        owner.hideUIChangedEvent += onHideUI;
        textNode = EducationNode.Instance?.popUnitTextNode();
        _written = false;
        if (textNode != null)
        {
            textNode.startWhole();
            EducationNode.Instance!.battleNode.frontHeroUINode.AddChild(textNode);
            textNode.SetPivot(0.5f, 0.5f, true);
            textNode.page.SelectedPage = HealPage;
            textNode.SetScale(BaseScale, BaseScale);
        }
        // Sets the field directly because the property returns early when the value is already
        // false, which would leave the new node's visibility unset.
        _visible = false;
        apply();
        onPositionChanged();
    }

    public void onPositionChanged()
    {
        if (textNode?.Parent is not { } parent || unit == null)
            return;
        // For heroes and foes the lift is added to the unit's UI height: a height of 150 gives an
        // offset of (0, 250).
        Vector2 headOffset =
            unit.group == UnitGroup.Hero || unit.group == UnitGroup.Foe
                ? new Vector2(0f, unit.headUIHeight + HeadLift)
                : new Vector2(1f, 1f);
        Vector2 at = unit.getHeadXY(parent, headOffset);
        textNode.SetPosition(at.X, at.Y);
    }

    public void addText(
        string key,
        string text,
        float delay,
        int weaponId,
        string? page,
        float scale
    )
    {
        this.key = key;
        this.text = text;
        this.weaponId = weaponId;
        _written = true;
        if (textNode != null)
        {
            // Back to the defaults first, so the previous text's page and scale don't carry over
            // when this call passes an empty page or a scale of 0 or less.
            textNode.page.SelectedPage = HealPage;
            textNode.SetScale(BaseScale, BaseScale);
        }
        updateText();
        if (textNode != null)
        {
            if (!string.IsNullOrEmpty(page))
                textNode.page.SelectedPage = page;
            if (scale > 0f)
                textNode.SetScale(scale, scale);
        }
        if (delay > 0f)
        {
            needUpdate = true;
            needUpdateKey = key;
            currentDelay = 0f;
            this.delay = delay;
        }
        else
        {
            // A text without a delay stays until removed, so a countdown left by the previous text
            // must not run on.
            dropPendingRemoval();
        }
    }

    public void updateText()
    {
        if (!string.IsNullOrEmpty(key))
        {
            textNode?.showText(text, weaponId);
            visible = true;
            // A replacement text lets a running shine continue instead of restarting it.
            if (textNode != null && !textNode.shineAni.Playing)
                textNode.shineAni.Play(null, -1, 0.5f);
        }
        else
        {
            textNode?.showText("", 0);
            visible = false;
            if (textNode != null && textNode.shineAni.Playing)
                textNode.shineAni.Stop();
        }
    }

    public void removeText(string? removeKey)
    {
        // A stale key changes nothing, not even the current text's countdown.
        if (removeKey != key)
            return;
        key = null;
        text = null;
        updateText();
        dropPendingRemoval();
    }

    public void update(float dt)
    {
        onPositionChanged();
        if (!needUpdate)
            return;
        // With a delay of 2 and steps of 0.5, the fourth update removes the text.
        currentDelay += dt;
        if (currentDelay >= delay)
            removeText(needUpdateKey);
    }

    /// <summary>
    /// Drops the text whatever its key, but unlike removeText leaves visible and the shine
    /// animation as they are.
    /// </summary>
    public void clearText()
    {
        key = null;
        text = null;
        dropPendingRemoval();
        textNode?.showText("", 0);
    }

    private void dropPendingRemoval()
    {
        needUpdate = false;
        needUpdateKey = null;
        currentDelay = 0f;
        delay = 0f;
    }

    public void stop()
    {
        if (textNode != null)
        {
            textNode.RemoveFromParent();
            if (!_written && EducationNode.Instance is { } main)
                main.pushUnitTextNode(textNode);
            else
                textNode.Dispose();
            textNode = null;
        }
        if (unit != null)
        {
            unit.changeHeadUIEvent.Remove(headChanged ??= onHeadChanged);
            unit.hideUIChangedEvent -= onHideUI;
        }
        // Cleared last, since unsubscribing above still needs the unit.
        unit = null;
    }
}
