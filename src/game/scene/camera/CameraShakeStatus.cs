namespace Zenthra.Scene.Camera;

/// <summary>Where a camera shake stands; only None and Stay are ever kept, the others pass within one step.</summary>
public static class CameraShakeStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int StayOver = 3;
    public const int Over = 4;
}
