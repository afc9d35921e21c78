/*
 * Gives the register steps of the framework's modules their bodies, so registerAll's calls to them
 * take effect. Each stores a delegate under its class name, and the handler's Instance is read
 * only when find runs that delegate.
 */
using Zenthra.Data.Catalogue;
using Zenthra.Data.Defaults;
using Zenthra.Data.Fix;
using Zenthra.Data.Open;
using Zenthra.Data.Pack;
using Zenthra.Data.Queue;

namespace Zenthra.Data.Handlers;

// The framework's own modules.
public static partial class ModuleHandlers
{
    /// <summary>
    /// The key follows the class through nameof, so renaming the class also changes the name
    /// module.json must use.
    /// </summary>
    static partial void registerPackDataHandler() =>
        add(nameof(PackDataHandler), () => PackDataHandler.Instance);

    static partial void registerSocketMsgDataHandler() =>
        add(nameof(SocketMsgDataHandler), () => SocketMsgDataHandler.Instance);

    static partial void registerFixDataHandler() =>
        add(nameof(FixDataHandler), () => FixDataHandler.Instance);

    static partial void registerOpenDataHandler() =>
        add(nameof(OpenDataHandler), () => OpenDataHandler.Instance);

    static partial void registerUserDefaultsDataHandler() =>
        add(nameof(UserDefaultsDataHandler), () => UserDefaultsDataHandler.Instance);

    static partial void registerObjectDataHandler() =>
        add(nameof(ObjectDataHandler), () => ObjectDataHandler.Instance);
}
