using System;

namespace Zenthra.Battle.Foes.Skills;

/// <summary>
/// What foes show on the battle overlay: pooled head bars and rage counters, the boss bar and the boss banner. A battle
/// without an overlay (headless) shows nothing and lets the boss banner pass at once.
/// </summary>
public interface IFoeOverlay
{
    IFoeHealthBar? popEnemyHealthNode();

    void pushEnemyHealthNode(IFoeHealthBar bar);

    IFoeRageCounter? popFoeRageCountNode();

    void pushFoeRageCountNode(IFoeRageCounter counter);

    /// <summary>The boss bar of the battle screen's game information.</summary>
    IBossHealthBar? bossHealthNode { get; }

    /// <summary>Shows the boss banner; <paramref name="onStay"/> runs once it has appeared and held.</summary>
    void appearBossBanner(Action onStay);

    /// <summary>Hides the boss banner; <paramref name="onHidden"/> runs when it has gone.</summary>
    void disappearBossBanner(Action? onHidden);

    /// <summary>Shakes the battle camera along x towards the direction, unless a shake runs.</summary>
    void shakeCamera(float direction);

    /// <summary>Raised after the battle camera has moved, so head UI can follow.</summary>
    event Action? cameraUpdatedEvent;
}
