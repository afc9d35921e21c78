using Zenthra.Engine.UI;

namespace Zenthra.UI.EducationUI;

/// <summary>The part a module delivered by hot update puts on the main screen, while the main screen lives.</summary>
public interface IEduModuleNode
{
    EducationNode mainNode { get; set; }

    void startNode(EducationNode mainNode);

    void updateNode(float dt);

    void stopNode();

    /// <summary>Where a reward of this kind flies to on the module's part of the screen, or none.</summary>
    UIObject? getResourceTargetGObj(int rewardType, int rewardId);

    /// <summary>Offers the module's own popups; true when one was shown.</summary>
    bool checkPopupWindow();
}
