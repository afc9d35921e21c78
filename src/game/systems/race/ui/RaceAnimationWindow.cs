using Zenthra.Engine.UI;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RaceUI;

namespace Zenthra.Systems.Race.UI;

/// <summary>
/// A clear cover over the home page while the race button replays a battle's gain. It closes when the replay is
/// over; a tap ends the replay at once. Either way the gain becomes the shown state.
/// </summary>
public sealed class RaceAnimationWindow : PopupWindow<RaceAnimationMainNode>
{
    private readonly BaseUISource _uiSource = new(RaceWindow.Package);

    public RaceAnimationWindow()
    {
        RaceUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = RaceWindow.Package;
        ResourceName = "RaceAnimationMainNode";
    }

    public RaceAnimationNode viewNode { get; private set; } = null!;

    public override bool LockBackgroundAlpha => true;

    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        Touchable = true;
        viewNode.mask.OnClick.Add(stopAnimAction);
        if (main?.mainData is { } data)
        {
            data.onRaceAnimFinishEvent += CloseBtnEvent;
            data.raceAnimStart();
        }
    }

    // No show tween, no dimming: the home page stays in view.
    protected override void DoShowAnimation()
    {
        if (UIRoot.Instance?.ModalLayer is { } layer)
            layer.Alpha = 0f;
    }

    public void stopAnimAction()
    {
        main?.mainData.raceAnimStop();
        CloseBtnEvent();
    }

    public override void CloseBtnEvent()
    {
        main?.mainData.raceDataRoot?.currData.setPrevStatus();
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (main?.mainData is { } data)
            data.onRaceAnimFinishEvent -= CloseBtnEvent;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
