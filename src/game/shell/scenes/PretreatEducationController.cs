/*
 * Listens for scene requests from creation to destruction and shuts the main screen down once, on
 * whichever comes first: a request for another scene or its own destruction.
 */
using Zenthra.Engine.Objects;
using Zenthra.UI.EducationUI;

namespace Zenthra.Shell.Scenes;

/// <summary>Stops the main screen the moment another scene is asked for, before that scene starts to load.</summary>
public sealed class PretreatEducationController : Component
{
    public EducationController? eduCtrl { get; private set; }

    public EducationNode? educationNode { get; set; }

    protected override void OnCreate() => Global.onLoadScene += onLoadSceneAction;

    protected override void Start() => eduCtrl = GameObject.GetComponent<EducationController>();

    public void onLoadSceneAction(int sceneIndex)
    {
        if (sceneIndex == SceneName.Education || educationNode == null)
            return;
        // Clearing both references afterwards keeps OnDestroy from stopping the node twice and the
        // controller's Update from driving a stopped screen.
        educationNode.OnDestroy();
        educationNode = null;
        if (eduCtrl != null)
            eduCtrl.educationNode = null;
    }

    protected override void OnDestroy()
    {
        educationNode?.OnDestroy();
        educationNode = null;
        // EducationController also does this in its own OnDestroy; the list is emptied on the
        // first call, so either order works.
        eduCtrl?.RemovePackages();
        eduCtrl = null;
        Global.onLoadScene -= onLoadSceneAction;
    }
}
