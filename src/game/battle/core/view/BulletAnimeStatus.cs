/*
 * Three integer-backed states for a bullet's animation, where None is the default value.
 */
namespace Zenthra.Battle.Core.View;

public enum BulletAnimeStatus
{
    None = 0,
    Move = 1,
    Over = 2,
}
