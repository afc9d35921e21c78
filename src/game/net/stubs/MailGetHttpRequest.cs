using Zenthra.Foundation.Locale;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>The player's server mails, asked for in the player's language, which the server writes them in.</summary>
public sealed class MailGetHttpRequest : HttpRequest
{
    public override string path => MailHttp.Get;

    public override void packData()
    {
        base.packData();
        if (requestParam?.baseInfo is { } envelope && envelope.Language.Length == 0)
            envelope.Language = LanguageUtils.GetCurrentLanguage();
    }
}
