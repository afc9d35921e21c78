/*
 * From Prepare the bell shield steps up through these values to Over, which returns at once to
 * Prepare.
 */
namespace Zenthra.Battle.Rules.Swords;

public static class HealthUnitJZZStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime1 = 2;
    public const int Anime2 = 3;
    public const int Anime3 = 4;
    public const int Over = 5;
}
