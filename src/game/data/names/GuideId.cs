/*
 * Gives tutorial guides fixed numbers; 2 to 9 have no constant here.
 */
namespace Zenthra.Data.Names;

/// <summary>Tutorial guide ids.</summary>
public static class GuideId
{
    public const int GuideId1 = 1;
    public const int GuideIdDiceRate = 10;
}
