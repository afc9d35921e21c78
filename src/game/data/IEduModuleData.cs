namespace Zenthra.Data;

/// <summary>A module's own share of the main scene's game state, handed over by its data handler.</summary>
public interface IEduModuleData
{
    EducationData mainData { get; set; }
    void startData();
    void updateData(float dt);
    void stopData();
    void loginLocalSucc();
    void loginSucc();

    /// <summary>The module's own node on the main screen, or none when it shows nothing there.</summary>
    IEduModuleNode? createEducationNode(object mainNode);

    void destroyEducationNode(object mainNode);
}

/// <summary>A hot-update module's node on the main screen.</summary>
public interface IEduModuleNode
{
    object? mainNode { get; set; }
    void startNode(object mainNode);
    void updateNode(float dt);
    void stopNode();

    /// <summary>The widget a gain of this module flies to, when the module owns one.</summary>
    object? getResourceTargetGObj(int rewardType, int rewardId);

    void checkPopupWindow();
}
