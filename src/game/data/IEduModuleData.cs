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

    /// <summary>The module's part of the main screen, or none.</summary>
    Zenthra.UI.EducationUI.IEduModuleNode? createEducationNode(
        Zenthra.UI.EducationUI.EducationNode mainNode
    );
    void destroyEducationNode(Zenthra.UI.EducationUI.EducationNode mainNode);
}
