using System;

namespace Zenthra.Battle.Foes.Skills;

/// <summary>The boss bar of the battle screen: a bar with a background bar that trails it, and a title.</summary>
public interface IBossHealthBar
{
    string title { set; }

    /// <summary>Sets both bars at once.</summary>
    void reload(double max, double value);

    /// <summary>Tweens the bar in 1/6 s and the background in 2/3 s, sine in and out.</summary>
    void tweenTo(double value);

    string modePage { set; }

    /// <summary>Fades to alpha 0 in the given seconds, then back to 1, and calls back.</summary>
    void fadeOut(float duration, Action onFaded);
}
