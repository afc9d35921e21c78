namespace Zenthra.Data.Names;

/// <summary>Top-bar slots of the main screen.</summary>
public static class EduUI
{
    public const int User = 1;
    public const int TopResource1 = 2;
    public const int TopResource2 = 3;
    public const int TopResource3 = 4;
}
