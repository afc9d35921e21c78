namespace Zenthra.Shell.Links;

/// <summary>A friend add waiting to be sent: who invited, how, and the link as it came.</summary>
public sealed record DeeplinkFriendAddObject(int orderId, string type, string deeplink);
