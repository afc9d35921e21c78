namespace Zenthra.Tools.Script;

// Steps that several scripted players share.
public static class ScriptSteps
{
    // Leaves a running battle from its pause menu and closes its results.
    public const string LeaveRun = """
        tap EducationAdapterNode.adapterNode.battleUINode.pauseBtn
        wait window GamePauseWindow 5s
        wait 1s
        tap GamePauseWindow.GamePauseMainNode.adapterNode.mainNode.exitBtn
        wait window SimpleAlertWindow 5s
        wait 1s
        tap SimpleAlertWindow.adapterNode.contentNode.confirmButton
        wait window GameResultsWindow 10s
        wait 2s
        tap GameResultsWindow.GameResultsMainNode.adapterNode.mainNode.okBtn
        wait closed GameResultsWindow 5s
        """;

    // From a new save: the first battle, whose lesson asks for one press, is started and then left.
    public const string FirstLesson =
        """
            game
            wait EducationAdapterNode.adapterNode.battleNode.startBtn 40s
            wait 1s
            tap EducationAdapterNode.adapterNode.battleNode.startBtn
            wait EducationAdapterNode.adapterNode.battleUINode.pauseBtn 5s
            wait GuideNodeLayer.npcDialogNode 10s
            wait GuideNodeLayer.guideGesture.gesturesNode 40s
            wait 1s
            tap EducationAdapterNode.adapterNode.battleUINode.rightPunchBtn
            wait 2s
            """
        + "\n"
        + LeaveRun;
}
