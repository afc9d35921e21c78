using System;
using System.Collections.Generic;

namespace Zenthra.Data.Handlers;

/// <summary>
/// The handlers of a registry table that do something in their frame hook, in the table's order. A handler that
/// keeps the table's empty hook is left out, so a frame does not visit every handler to call nothing. The table is
/// looked at again whenever it is another table or has another size.
/// </summary>
internal sealed class FrameHookHandlers
{
    private static readonly Dictionary<Type, bool> s_hasOwnHook = new();

    private readonly List<IDataHandler> _handlers = new();
    private OrderedDictionary<string, IDataHandler>? _of;
    private int _count = -1;

    public IReadOnlyList<IDataHandler> of(OrderedDictionary<string, IDataHandler> table)
    {
        if (ReferenceEquals(table, _of) && table.Count == _count)
            return _handlers;
        _of = table;
        _count = table.Count;
        _handlers.Clear();
        foreach (IDataHandler handler in table.Values)
            if (hasOwnHook(handler.GetType()))
                _handlers.Add(handler);
        return _handlers;
    }

    // Anything but the base's empty body counts as a hook of its own, however the type came by it.
    private static bool hasOwnHook(Type type)
    {
        lock (s_hasOwnHook)
        {
            if (s_hasOwnHook.TryGetValue(type, out bool own))
                return own;
            System.Reflection.InterfaceMapping map = type.GetInterfaceMap(typeof(IDataHandler));
            own = true;
            for (int i = 0; i < map.InterfaceMethods.Length; i++)
            {
                if (map.InterfaceMethods[i].Name != nameof(IDataHandler.updateByEducationData))
                    continue;
                Type? declaring = map.TargetMethods[i].DeclaringType;
                own = !(
                    declaring is { IsGenericType: true }
                    && declaring.GetGenericTypeDefinition() == typeof(DataHandler<>)
                );
            }
            s_hasOwnHook[type] = own;
            return own;
        }
    }
}
