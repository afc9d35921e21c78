/*
 * Holds the two lock states as plain ints, comparable without casts.
 */
namespace Zenthra.Modes;

public static class UnlockSystemStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
}
