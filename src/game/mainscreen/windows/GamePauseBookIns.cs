using Zenthra.Systems.Books;

namespace Zenthra.MainScreen.Windows;

/// <summary>One learned level of one book, as the pause panel lists it.</summary>
public sealed class GamePauseBookIns
{
    public GamePauseBookIns(BookIns bookIns, int lv)
    {
        this.bookIns = bookIns;
        this.lv = lv;
    }

    public BookIns bookIns { get; }

    /// <summary>The level, counted from 1.</summary>
    public int lv { get; }
}
