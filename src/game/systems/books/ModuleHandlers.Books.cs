namespace Zenthra.Data.Handlers;

// The book module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerBookDataHandler() =>
        add(nameof(Zenthra.Systems.Books.BookDataHandler), () =>
            Zenthra.Systems.Books.BookDataHandler.Instance
        );
}
