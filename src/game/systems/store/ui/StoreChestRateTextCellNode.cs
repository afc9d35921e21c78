using System;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>The rule row of the drop-rate window; a rule longer than the row makes the row taller.</summary>
public partial class StoreChestRateTextCellNode
{
    public const float BottomMargin = 30f;

    private float _designHeight;

    public EducationNode? mainNode { get; private set; }
    public StoreChestRateObject? obj { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        _designHeight = Height;
    }

    public void reload(EducationNode? node, StoreChestRateObject o)
    {
        mainNode = node;
        obj = o;
        titleLabel.Text = o.name;
        textLabel.Text = o.text;
        // The rule text grows to its lines; the row holds all of them, so the first pool starts below the last.
        Height = Math.Max(_designHeight, textLabel.Y + textLabel.Height + BottomMargin);
    }
}
