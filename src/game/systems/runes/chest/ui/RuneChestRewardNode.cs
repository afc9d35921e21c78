/*
 * Shows one slot of the won row from the chest and striker given to reload. A null chest selects
 * the doubling seal's page, and the window later tells seals from chests by that same null.
 */
using Zenthra.Rewards;
using Zenthra.Systems.Runes;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RuneChestUI;

/// <summary>A chest won by one strike, or the doubling seal, with the striker's portrait.</summary>
public partial class RuneChestRewardNode
{
    public EducationNode? mainNode { get; private set; }
    public ChestConfig? chestConfig { get; private set; }
    public RuneChestAvatarObject? avatarObj { get; private set; }

    public void reload(EducationNode? node, ChestConfig? chest, RuneChestAvatarObject? avatar)
    {
        mainNode = node;
        chestConfig = chest;
        avatarObj = avatar;
        if (chest != null)
        {
            type.SelectedPage = "normal";
            // Quality counts from 1 and pages from 0, so quality 3 asks for page 2; values outside
            // the pages land on the first or last.
            quality.SelectedIndex = System.Math.Clamp(chest.quality - 1, 0, quality.PageCount - 1);
        }
        else
            type.SelectedPage = "x2";
        avatarLoader.Url = avatar == null ? "" : RuneChestAvatarCellNode.iconUrl(avatar);
    }

    public override void Dispose()
    {
        mainNode = null;
        base.Dispose();
    }
}
