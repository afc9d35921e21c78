/*
 * Keys the entry and update actions that FoePrepare registers; an entrance passes them in
 * ascending order, skipping StayOver without a clip.
 */
namespace Zenthra.Battle.Foes.States.Opening;

/// <summary>Steps of an ordinary entrance.</summary>
public static class FoePrepareStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int PrepareOver = 2;
    public const int Stay = 3;
    public const int StayOver = 4;
    public const int Talk = 5;
    public const int Over = 6;
}
