namespace Zenthra.Data.Handlers;

// The friend module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerFriendDataHandler() =>
        add(nameof(Zenthra.Systems.Friends.FriendDataHandler), () =>
            Zenthra.Systems.Friends.FriendDataHandler.Instance
        );
}
