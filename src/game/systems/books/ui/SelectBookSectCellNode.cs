/*
 * Shows one choice as either a sect or a numbered tier, keeps the raw value for the click handlers
 * to read back, and clears the selected mark.
 */
using System.Globalization;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Books;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.BookUI;

/// <summary>One choice of the sect window: a fortune tier or a sect.</summary>
public partial class SelectBookSectCellNode
{
    public EducationNode? mainNode { get; private set; }
    public string? sect { get; private set; }
    public int forture { get; private set; }

    public void reload(EducationNode? node, string sectKey)
    {
        mainNode = node;
        sect = sectKey;
        titleLabel.Text = LocalizedUtils.StringForKey(BookType.GetName(sectKey));
        isSelect.SelectedIndex = 0;
    }

    public void reload(EducationNode? node, int level)
    {
        // A cell filled just this way keeps a null sect, and the window's sect handler ignores
        // such a cell.
        mainNode = node;
        forture = level;
        titleLabel.Text = LocalizedUtils.Format("{0}档", level);
        isSelect.SelectedIndex = 0;
    }
}
