using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Guide;

/// <summary>What the scripted steps point at, and whether the player can act on it there.</summary>
public static class GuideTargets
{
    /// <summary>On the stage and shown all the way up: a hole over anything else would hold the screen for good.</summary>
    public static bool canAct(UIObject? target)
    {
        if (target is null || target.IsDisposed || !target.OnStage)
            return false;
        for (UIObject? o = target; o != null; o = o.Parent)
        {
            if (!o.EffectiveVisible || o.IsDegenerate)
                return false;
        }
        return true;
    }

    /// <summary>
    /// A draw goes ahead only while some talent is below its top level, with the gold for it and below the level's
    /// limit of draws; the talent dot says so too.
    /// </summary>
    public static bool canDrawTalent(EducationData data) =>
        data.talentDataRoot is { } talents
        && !data.checkTalentMaxLevel()
        && data.checkResourceEnough(Rewards.Resource.Gold, talents.getSelectCost(), false)
        && !data.checkTalentLimit();

    /// <summary>The talent page's draw area, its draw button in the middle.</summary>
    public static UIObject? talentUpgradeNode(EducationNode? screen) =>
        screen?.uiNode.talentNode.upgradeNode;
}
