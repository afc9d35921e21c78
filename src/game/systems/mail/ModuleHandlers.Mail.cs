namespace Zenthra.Data.Handlers;

// The mail module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerMailDataHandler() =>
        add(nameof(Zenthra.Systems.Mail.MailDataHandler), () =>
            Zenthra.Systems.Mail.MailDataHandler.Instance
        );
}
