/*
 * Fills a plain book card from a BookObject, or turns it into a locked slot when there is none.
 * isLock picks the face: 0 for a book, 1 for the lock.
 */
using System.Globalization;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Locale;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.BookUI;

/// <summary>A plain book card: the book's face at once, with no burst, detail page or tag; or the locked slot.</summary>
public partial class EventSelectBookCellNode
{
    public BookObject? bookConfig { get; private set; }
    public HeroIns? heroIns { get; private set; }
    public EducationNode? mainNode { get; private set; }
    public int index { get; set; }
    public int slotIndex { get; set; }

    /// <summary>
    /// The hero is stored first, then the shorter overload does the drawing; calling that one
    /// directly leaves the earlier heroIns in place.
    /// </summary>
    public void reload(EducationNode? node, BookObject? book, HeroIns? hero)
    {
        heroIns = hero;
        reload(node, book);
    }

    public void reload(EducationNode? node, BookObject? book)
    {
        mainNode = node;
        bookConfig = book;
        if (book == null)
        {
            // slotIndex must be set before this call, as the text is built now: slotIndex 3 fills
            // {0} with 3.
            tipLabel.Text = string.Format(
                CultureInfo.InvariantCulture,
                LocalizedUtils.StringForKey("解锁槽位{0}"),
                slotIndex
            );
            isLock.SelectedIndex = 1;
            return;
        }
        isLock.SelectedIndex = 0;
        iconNode.Url = book.iconUrl;
        bgIconNode.Url = book.bgIconUrl;
        titleLabel.Text = book.localizedName;
        levelLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            LocalizedUtils.StringForKey("LV.{0}"),
            book.nextLevel
        );
        descLabel.Text = book.localizedDesc;
    }
}
