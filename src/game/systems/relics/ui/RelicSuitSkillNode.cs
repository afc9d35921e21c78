/*
 * Shows one bonus row's text and lights it by RelicSuitNode.isActive, the same test that picks the
 * row the list scrolls to.
 */
using Zenthra.Systems.Relics;

namespace Zenthra.UI.EducationUI;

/// <summary>One bonus row of a relic suit.</summary>
public partial class RelicSuitSkillNode
{
    public RelicSkillConfig? skillConfig { get; private set; }

    public void reload(RelicSkillConfig skill, RelicSuitData suit)
    {
        skillConfig = skill;
        desc.Text = skill.localizedDesc;
        isUnlock.SelectedIndex = RelicSuitNode.isActive(suit, skill) ? 1 : 0;
    }
}
