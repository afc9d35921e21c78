/*
 * Asks SDL for the locales on each read, turns them into language tags in SDL's order, and falls
 * back to .NET's UI culture so the list is never empty.
 */
using System.Collections.Generic;
using System.Globalization;
using SDL;
using Zenthra.Engine.Hosting;

namespace Zenthra.Desktop;

/// <summary>The player's languages as the desktop reports them, read afresh each time (they can change while playing).</summary>
internal sealed unsafe class SdlLocaleSource : ILocaleSource
{
    public IReadOnlyList<string> PreferredLanguages
    {
        get
        {
            var languages = new List<string>();
            int count;
            SDL_Locale** locales = SDL3.SDL_GetPreferredLocales(&count);
            if (locales is not null)
            {
                for (int i = 0; i < count; i++)
                {
                    string? language = SDL3.PtrToStringUTF8(locales[i]->language, false);
                    string? country = SDL3.PtrToStringUTF8(locales[i]->country, false);
                    if (string.IsNullOrEmpty(language))
                        continue;
                    // Language "pt" with country "BR" becomes "pt-BR"; without a country it stays
                    // "pt".
                    languages.Add(
                        string.IsNullOrEmpty(country) ? language : $"{language}-{country}"
                    );
                }
                // SDL hands over one block holding array and entries, so one free releases it,
                // after the strings are copied.
                SDL3.SDL_free(locales);
            }
            if (languages.Count == 0)
                languages.Add(FallbackLanguage());
            return languages;
        }
    }

    private static string FallbackLanguage()
    {
        string name = CultureInfo.CurrentUICulture.Name;
        // The invariant culture has an empty name, so it ends up as "en-US".
        return string.IsNullOrEmpty(name) ? "en-US" : name;
    }
}
