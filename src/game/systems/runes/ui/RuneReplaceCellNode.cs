/*
 * Fills one side of the rune comparison from a RuneIns: reload builds the detail rows and sets the
 * icon and title, then the list has renderRow hand each row to a skill cell.
 */
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Runes;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RuneUI;

/// <summary>One side of a rune swap: the gem, the name in its quality's colour and what the copy has reached.</summary>
public partial class RuneReplaceCellNode
{
    public List<UpgradeSkillObject> rows { get; private set; } = new();

    public void reload(EducationNode educationNode, RuneIns obj)
    {
        rows = RuneDetailRows.of(obj, true);
        runeIcon.reload(educationNode, obj, false);
        string name = obj.config.localizedName;
        titleLabel.Text = obj.config.quality is { } quality
            ? StringConvert.colorString(name, quality.colorString)
            : name;
        // The renderer indexes rows, so rows must already hold this rune's list before the item
        // count is set.
        list.ItemRenderer = renderRow;
        list.NumItems = 0;
        list.NumItems = rows.Count;
    }

    private void renderRow(int index, UIObject item) =>
        ((RuneReplaceSkillCellNode)item).reload(rows[index]);
}

public partial class RuneReplaceSkillCellNode
{
    public void reload(UpgradeSkillObject row)
    {
        title.Text = row.desc;
        // Read after the text is set, so the cell takes the title's height for this row while
        // keeping its own width.
        SetSize(Width, title.Height);
    }
}
