using System;
using Zenthra.Engine.UI;

namespace Zenthra.UI.EducationUI;

/// <summary>The boss warning band that sweeps across the stage.</summary>
public partial class StageBossNode
{
    public const float HoldSeconds = 1f;

    public EducationNode? mainNode { get; private set; }

    public void reload(EducationNode node) => mainNode = node;

    /// <summary>Shows the band, holds it a second, then runs the callback.</summary>
    public void appearAni(Action? callback)
    {
        Visible = true;
        showAni.Play(() => UITimers.Once(HoldSeconds, _ => callback?.Invoke()));
    }

    /// <summary>Runs the callback, then takes the band away.</summary>
    public void disappearAni(Action? callback)
    {
        callback?.Invoke();
        hideAni.Play(() => Visible = false);
    }
}
