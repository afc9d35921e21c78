/*
 * Builds the detail page's first two texts from the row's keys in initDesc, while the third
 * depends on a count and stays null until reloadDesc3 is called with one.
 */
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Books;

/// <summary>The detail page's own texts of a book, over those of its levels.</summary>
public sealed partial class BookDetailDescConfig
{
    public DescObject? descObj { get; private set; }
    public DescObject? descObj2 { get; private set; }
    public DescObject? descObj3 { get; private set; }

    public string localizedDesc => descObj?.getResult() ?? "";
    public string? localizedDesc2 => descObj2?.getResult();
    public string? localizedDesc3 => descObj3?.getResult();

    public void initDesc()
    {
        descObj = BookDescTexts.arrows(LevelDesc);
        // An empty key gives null here, so localizedDesc2 is null too, while localizedDesc falls
        // back to an empty string.
        descObj2 = BookDescTexts.optionalArrows(LevelDesc2);
    }

    public void reloadDesc3(int count) => descObj3 = BookDescTexts.counted(LevelDesc3, count);
}
