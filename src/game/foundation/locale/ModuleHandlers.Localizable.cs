/*
 * Registers the localization handler through a callback, which reads Instance only when invoked.
 */
using Zenthra.Foundation.Locale;

namespace Zenthra.Data.Handlers;

public static partial class ModuleHandlers
{
    static partial void registerLocalizableDataHandler() =>
        add("LocalizableDataHandler", () => LocalizableDataHandler.Instance);
}
