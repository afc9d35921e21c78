using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Books;

/// <summary>One skill book: its quality, genres and levels.</summary>
public sealed partial class BookConfig
{
    public string localizedName => LocalizedUtils.StringForKey(Name);

    public int maxLevel => Level.Count;
}
