namespace Zenthra.Data.Handlers;

// The reward modules, found by their class names in module.json.
public static partial class ModuleHandlers
{
    static partial void registerResourceDataHandler() =>
        add("ResourceDataHandler", () => Zenthra.Rewards.ResourceDataHandler.Instance);

    static partial void registerChestDataHandler() =>
        add("ChestDataHandler", () => Zenthra.Rewards.ChestDataHandler.Instance);
}
