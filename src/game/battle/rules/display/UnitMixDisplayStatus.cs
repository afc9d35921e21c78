/*
 * Numbers the phases, which run Prepare (only with a wait), MixStart, Mix, MixOver, Stay, and so
 * not in numeric order.
 */
namespace Zenthra.Battle.Rules.Display;

/// <summary>Phases of one blended animation.</summary>
public static class UnitMixDisplayStatus
{
    public const int None = 0;
    public const int MixStart = 1;
    public const int Mix = 2;
    public const int MixOver = 3;
    public const int Stay = 4;
    public const int Prepare = 5;
}
