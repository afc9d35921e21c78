namespace Zenthra.Data.Handlers;

// The NPC friendship module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerNPCFriendshipDataHandler() =>
        add(nameof(Zenthra.Systems.NpcFriendship.NPCFriendshipDataHandler), () =>
            Zenthra.Systems.NpcFriendship.NPCFriendshipDataHandler.Instance
        );
}
