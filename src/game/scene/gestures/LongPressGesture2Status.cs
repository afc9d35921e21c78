/*
 * Names the states of LongPressGesture2, which rests in Untouch.
 */
namespace Zenthra.Scene.Gestures;

public static class LongPressGesture2Status
{
    public const int Untouch = 1;
    public const int Prepare = 2;
    public const int Stay = 3;
    public const int StayOver = 4;
}
