using Zenthra.Engine.Tweening;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core;

/// <summary>
/// The warning strip's pulse: up to full height and alpha and back, for ever, on the battle's clock. A volley that
/// drops a dozen strikes at once pulses its dozen strips on one timeline.
/// </summary>
public sealed class WarningPulse : SharedNodeTimeline<WarningPulse>
{
    public const float Low = 0.75f;
    public const float LowAlpha = 0.5f;
    public const float Seconds = 0.75f;

    private WarningPulse() { }

    /// <summary>Starts the strip's pulse from its height and alpha of now.</summary>
    public static WarningPulse start(INode strip)
    {
        WarningPulse pulse = timelineFor(
            strip,
            static () => new WarningPulse(),
            endsByItself: false
        );
        pulse.join(strip, strip);
        return pulse;
    }

    protected override void build(Sequence timeline) =>
        timeline
            .Append(step(0, 1f, Seconds, Ease.OutSine))
            .Join(step(1, 1f, Seconds, Ease.OutSine))
            .Append(step(0, Low, Seconds, Ease.OutSine))
            .Join(step(1, LowAlpha, Seconds, Ease.OutSine))
            .SetLoops(-1);

    protected override float readMotion(INode node) => node.scaleY;

    protected override void writeMotion(INode node, float value) => node.scaleY = value;
}

/// <summary>
/// The warning icon's wobble before the hit: turns that die down and two blinks, half a second on the battle's clock.
/// The wobble belongs to the strip as well as the icon: stopping the actions of either stops it.
/// </summary>
public sealed class WarningWobble : SharedNodeTimeline<WarningWobble>
{
    private static readonly float[] TurnAngles = [14f, -8f, 3f, -2f, 1f, 0f];
    private static readonly float[] BlinkAlphas = [0.5f, 1f, 0.5f, 1f];

    private WarningWobble() { }

    /// <summary>Starts the icon's wobble from its turn and alpha of now.</summary>
    public static WarningWobble start(INode icon, INode strip)
    {
        WarningWobble wobble = timelineFor(
            icon,
            static () => new WarningWobble(),
            endsByItself: true
        );
        wobble.join(icon, icon, strip);
        return wobble;
    }

    protected override void build(Sequence timeline)
    {
        Sequence turn = part();
        foreach (float angle in TurnAngles)
            turn.Append(step(0, angle, 1f / 12f, Ease.OutSine));
        Sequence blink = part();
        foreach (float alpha in BlinkAlphas)
            blink.Append(step(1, alpha, 0.125f, Ease.OutSine));
        timeline.Append(turn).Join(blink);
    }

    protected override float readMotion(INode node) => node.rotation;

    protected override void writeMotion(INode node, float value) => node.rotation = value;
}
