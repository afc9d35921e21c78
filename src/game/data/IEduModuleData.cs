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
    void createEducationNode();
    void destroyEducationNode();
}
