namespace Zenthra.MainScreen;

/// <summary>Where the push token's upload stands.</summary>
public enum DeviceTokenRequestStatus
{
    Getting = 0,
    Requesting = 1,
    Cooldown = 2,
    Done = 3,
}
