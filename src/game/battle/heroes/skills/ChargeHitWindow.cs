using System;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// The window of normal hits that a charge opens for a skill: a charge that begins while the window is shut opens
/// it for a number of normal hits, and the hit that reaches the number shuts it, whether or not the charge ended
/// meanwhile. The skill hears the window open and shut, and acts on each hit inside it that its check lets by.
/// </summary>
public sealed class ChargeHitWindow : SkillEffectWindow
{
    private readonly Func<bool> _check;
    private readonly Action _act;
    private readonly Func<int> _size;

    /// <param name="open">Called as the window opens.</param>
    /// <param name="shut">Called as it shuts.</param>
    /// <param name="check">Whether a hit inside the window acts.</param>
    /// <param name="act">What such a hit does.</param>
    /// <param name="size">How many normal hits the window holds.</param>
    public ChargeHitWindow(Action open, Action shut, Func<bool> check, Action act, Func<int> size)
        : base(open, shut, Stay, Over)
    {
        _check = check;
        _act = act;
        _size = size;
    }

    /// <summary>A window over a skill's own hooks: its effect on and off, its check and act, its triggerCount.</summary>
    public ChargeHitWindow(IChargeHitSkill skill)
        : this(
            skill.addEffect,
            skill.removeEffect,
            skill.checkTriggerEffect,
            skill.actualTriggerEffect,
            () => skill.triggerCount
        ) { }

    /// <summary>The normal hits counted since the window opened.</summary>
    public int hits { get; private set; }

    protected override void opened()
    {
        isEffect = true;
        hits = 0;
    }

    /// <summary>A charge began: a shut window opens; an open one goes on as it is.</summary>
    public void chargeBegins()
    {
        if (status == None)
            status = Stay;
    }

    /// <summary>A normal hit: counted and acted on while the window is open; false while it is shut.</summary>
    public bool hit()
    {
        if (!isEffect)
            return false;
        hits++;
        if (_check())
            _act();
        if (hits >= _size())
            status = Over;
        return true;
    }
}

/// <summary>A skill whose charges open a window of hits, through its own overridable hooks.</summary>
public interface IChargeHitSkill
{
    int triggerCount { get; }

    void addEffect();

    void removeEffect();

    bool checkTriggerEffect();

    void actualTriggerEffect();
}
