namespace Zenthra.Shell.Loading;

/// <summary>Whether the player has already logged in during this process; it outlives restarts of the loading scene.</summary>
public enum LoadingLoginType
{
    None = 0,
    Game = 1,
}
