namespace Zenthra.Battle.Rules;

// Invincible, hidden, head-UI and damage-number flags are vote counts: the flag is (count > 0) and its event fires only
// when the flag flips. Counts are never clamped, so an unmatched removal leaves the count below zero.
public partial class HealthUnit
{
    public int invincibleCount
    {
        get => _invincibleCount;
        set
        {
            if (value == _invincibleCount)
                return;
            _invincibleCount = value;
            invincible = value > 0;
        }
    }

    public bool invincible
    {
        get => _invincible;
        set
        {
            if (value == _invincible)
                return;
            _invincible = value;
            invincibleChangedEvent?.Invoke(value);
        }
    }

    public int hiddenCount
    {
        get => _hiddenCount;
        set
        {
            if (value == _hiddenCount)
                return;
            _hiddenCount = value;
            isHidden = value > 0;
        }
    }

    /// <summary>Hiding shows or hides every node that goes with the unit, after the event.</summary>
    public bool isHidden
    {
        get => _isHidden;
        set
        {
            if (value == _isHidden)
                return;
            _isHidden = value;
            hiddenChangedEvent.Invoke(value);
            if (_hiddenNodes == null)
                return;
            foreach (var n in _hiddenNodes.ToArray)
                n.visible = !value;
        }
    }

    /// <summary>Every change of the count reloads the head UI, even when the flag stays.</summary>
    public int hideUICount
    {
        get => _hideUICount;
        set
        {
            if (value == _hideUICount)
                return;
            _hideUICount = value;
            hideUI = value > 0;
            reloadHeadUI();
        }
    }

    public bool hideUI
    {
        get => _hideUI;
        set
        {
            if (value == _hideUI)
                return;
            _hideUI = value;
            hideUIChangedEvent?.Invoke(value);
        }
    }

    public int hideDamageCount
    {
        get => _hideDamageCount;
        set
        {
            if (value == _hideDamageCount)
                return;
            _hideDamageCount = value;
            hideDamage = value > 0;
        }
    }

    public bool hideDamage
    {
        get => _hideDamage;
        set
        {
            if (value == _hideDamage)
                return;
            _hideDamage = value;
            hideDamageChangedEvent?.Invoke(value);
        }
    }

    public void increaseHidden()
    {
        _hiddenCount++;
        isHidden = _hiddenCount > 0;
    }

    public void decreaseHidden()
    {
        _hiddenCount--;
        isHidden = _hiddenCount > 0;
    }

    public void increaseHideUI() => hideUICount = _hideUICount + 1;

    public void decreaseHideUI() => hideUICount = _hideUICount - 1;

    public void increaseHideDamage() => hideDamageCount = _hideDamageCount + 1;

    public void decreaseHideDamage() => hideDamageCount = _hideDamageCount - 1;

    /// <summary>The one hidden vote that the unit's states own.</summary>
    public bool hiddenByState
    {
        get => _hiddenByState;
        set
        {
            if (value == _hiddenByState)
                return;
            _hiddenByState = value;
            if (value)
                increaseHidden();
            else
                decreaseHidden();
        }
    }

    public bool hideUIByState
    {
        get => _hideUIByState;
        set
        {
            if (value == _hideUIByState)
                return;
            _hideUIByState = value;
            if (value)
                increaseHideUI();
            else
                decreaseHideUI();
        }
    }

    public bool hideDamageByState
    {
        get => _hideDamageByState;
        set
        {
            if (value == _hideDamageByState)
                return;
            _hideDamageByState = value;
            if (value)
                increaseHideDamage();
            else
                decreaseHideDamage();
        }
    }

    /// <summary>Shows the unit again; paired with <see cref="hide"/> by the foe states.</summary>
    public virtual void show()
    {
        if (nodeExist)
            node!.visible = true;
        decreaseHidden();
        decreaseHideUI();
    }

    public virtual void hide()
    {
        increaseHideUI();
        increaseHidden();
        removeLinearVelocity();
        if (nodeExist)
            node!.visible = false;
    }

    /// <summary>Drops every invincibility vote at once.</summary>
    public virtual void startInvincible()
    {
        _invincibleCount = 0;
        invincible = false;
    }

    public virtual void stopInvincible()
    {
        invincibleChangedEvent = null;
        triggerInvincibleDefenseEvent = null;
    }
}
