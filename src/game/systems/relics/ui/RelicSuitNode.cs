/*
 * Draws one suit: a cell for each member and a list of bonus rows, lit as far as the suit's level
 * reaches. reload binds the node to a suit, subscribes to relic upgrades and unlocks and registers
 * for the suit's red dot. A change to a member, or to the dot, then redraws the bonus rows, and a
 * changed member's cell is reloaded as well. leave undoes the bindings and has to run while the
 * old suit and nodes are still in the fields.
 */
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Relics;

namespace Zenthra.UI.EducationUI;

/// <summary>A relic suit: its members, and its bonuses lit up to the suit's level.</summary>
public partial class RelicSuitNode : IRedDotNode
{
    public const string SkillTitle = "套装加成";

    public RelicSuitData? suitData { get; private set; }
    public EducationData? educationData { get; private set; }
    public EducationNode? educationNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        cellList.ItemRenderer = renderCell;
        descList.ItemRenderer = renderSkill;
    }

    public void reload(EducationData data, EducationNode node, RelicSuitData suit)
    {
        // Comes first because the key to unregister is taken from the suit shown until now.
        leave();
        educationData = data;
        educationNode = node;
        suitData = suit;
        data.relicUpgradeEvent += onRelicLevel;
        data.relicUnlockEvent += onRelicLevel;
        redDotObject = node.redDotUtils.registerNode(suit.redDotKey, this);
        suitName.Text = suit.config.localizedName;
        skillDesc.Text = LocalizedUtils.StringForKey(SkillTitle);
        cellList.NumItems = 0;
        cellList.NumItems = suit.relicList.Count;
        // Runs after redDotObject is set, since renderSkill reads it to decide which rows get a
        // dot.
        reloadSkills();
    }

    /// <summary>Whether a bonus row is in force: the suit is complete and has reached the row's level.</summary>
    public static bool isActive(RelicSuitData suit, RelicSkillConfig row) =>
        suit.isUnlock && suit.level >= row.level;

    /// <summary>The row to show: the last one in force, the first when none is.</summary>
    public static int lastActiveRow(RelicSuitData suit)
    {
        var skills = suit.config.skills;
        for (int i = 0; i < skills.Count; i++)
        {
            // Stops at the first row not in force, which relies on rows in rising level. For a
            // complete suit at level 3 with rows 1, 3 and 5, index 2 fails and 1 is returned; if
            // the first row fails, -1 is raised to 0.
            if (!isActive(suit, skills[i]))
                return System.Math.Max(i - 1, 0);
        }
        // Reached when every row is in force, giving the last index, or 0 for a suit without rows.
        return System.Math.Max(skills.Count - 1, 0);
    }

    private void reloadSkills()
    {
        if (suitData == null)
            return;
        descList.NumItems = 0;
        descList.NumItems = suitData.config.skills.Count;
        // An empty list has no row to scroll to.
        if (descList.NumItems > 0)
            descList.ScrollToView(lastActiveRow(suitData));
    }

    private void renderCell(int index, UIObject item)
    {
        if (item is RelicCellNode cell && educationNode != null && suitData != null)
            cell.reload(educationNode, suitData.relicList[index]);
    }

    private void renderSkill(int index, UIObject item)
    {
        if (item is not RelicSuitSkillNode row || suitData == null)
            return;
        RelicSkillConfig skill = suitData.config.skills[index];
        row.reload(skill, suitData);
        // Rows reached since the player last looked carry a dot.
        bool fresh =
            redDotObject?.isNew == true
            && suitData.lastLevel < skill.level
            && skill.level <= suitData.level;
        // With lastLevel 1 and level 3, rows of level 2 and 3 get a dot while 1 and 4 do not; once
        // the suit's dot is no longer new, no row has one.
        row.redPointStatus.SelectedIndex = fresh ? 1 : 0;
    }

    private void onRelicLevel(RelicData relic)
    {
        if (suitData == null || !suitData.relicList.Contains(relic))
            return;
        // The suit's level is that of its lowest member, so a change to any member can alter which
        // rows are in force.
        reloadSkills();
        for (int i = 0; i < cellList.NumChildren; i++)
        {
            // Reloading the cell is what switches it from chips to stars after an unlock.
            if (
                cellList.GetChildAt(i) is RelicCellNode { relicData: { } shown } cell
                && shown.id == relic.id
                && educationNode != null
            )
                cell.reload(educationNode, relic);
        }
    }

    /// <summary>
    /// Redraws all bonus rows, because their dots depend on the suit's dot being new.
    /// </summary>
    public void updateRedDot(RedDotObject o) => reloadSkills();

    private void leave()
    {
        if (educationData != null)
        {
            educationData.relicUpgradeEvent -= onRelicLevel;
            educationData.relicUnlockEvent -= onRelicLevel;
        }
        if (educationNode != null && suitData != null)
            educationNode.redDotUtils.unregisterNode(suitData.redDotKey, this);
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Must precede the clearing below, as it detaches through both fields.
        leave();
        educationNode = null;
        educationData = null;
        base.Dispose();
    }
}
