/*
 * Numbered stages running from none through prepare and stay to over.
 */
namespace Zenthra.Battle.Core.View;

public enum RoomBgNodeStatus
{
    None = 0,
    Prepare = 1,
    Stay = 2,
    Over = 3,
}
