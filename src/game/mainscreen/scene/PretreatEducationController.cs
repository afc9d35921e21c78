/*
 * Listens to the global scene-load event for as long as the component lives, and sends both ways
 * out, a load of any other scene index and its own destruction, through one shutdown.
 */
using Zenthra.Engine.Objects;
using Zenthra.Shell;
using Zenthra.UI.EducationUI;

namespace Zenthra.MainScreen.Scene;

/// <summary>Shuts the main screen down when another scene loads, or when the main scene itself goes.</summary>
public sealed class PretreatEducationController : Component
{
    private EducationController? eduCtrl;

    public EducationNode? educationNode { get; set; }

    protected override void OnCreate() => Global.onLoadScene += onLoadSceneAction;

    protected override void Start() => eduCtrl = GameObject.GetComponent<EducationController>();

    public void onLoadSceneAction(int sceneIndex)
    {
        if (sceneIndex != SceneName.Education)
            shutDown();
    }

    protected override void OnDestroy()
    {
        shutDown();
        Global.onLoadScene -= onLoadSceneAction;
    }

    /// <summary>
    /// Both references are nulled after use, so the destruction that follows a scene change repeats
    /// nothing. The node is destroyed before its packages are released.
    /// </summary>
    private void shutDown()
    {
        educationNode?.OnDestroy();
        educationNode = null;
        eduCtrl?.RemovePackages();
        eduCtrl = null;
    }
}
