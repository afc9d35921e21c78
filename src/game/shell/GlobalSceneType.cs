namespace Zenthra.Shell;

/// <summary>Which kind of scene the hub believes it is in; the main scene's controller sets <see cref="SceneTypeEdu"/>.</summary>
public enum GlobalSceneType
{
    None = 0,
    SceneTypeEdu = 1,
    SceneTypeBattle = 2,
    SceneTypeGameOver = 3,
}
