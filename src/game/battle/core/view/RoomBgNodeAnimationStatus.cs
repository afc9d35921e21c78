/*
 * Phases of the stage jump's scenery move: rest, drop, rebound.
 */
namespace Zenthra.Battle.Core.View;

public enum RoomBgNodeAnimationStatus
{
    None = 0,
    Downward = 1,
    Upward = 2,
}
