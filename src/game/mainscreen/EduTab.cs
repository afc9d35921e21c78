namespace Zenthra.MainScreen;

/// <summary>The main screen's pages.</summary>
public enum EduTab
{
    Travel = 0,
    Talent = 1,
    Chapter = 2,
    Weapon = 3,
    Store = 4,
    Friend = 5,
}
