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

    // From the home tab: a few hours off bring the energy back, then the chapter's battle is started.
    public const string EnterChapter = """
        skip 3h
        wait 2s
        tap EducationAdapterNode.adapterNode.uiNode.chapterNode.startBtn
        wait EducationAdapterNode.adapterNode.battleNode.startBtn 10s
        wait 1s
        tap EducationAdapterNode.adapterNode.battleNode.startBtn
        wait EducationAdapterNode.adapterNode.battleUINode.leftPunchBtn 5s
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

    // Back on the main screen after the first lesson: the talent tab, the first talent raised and its result closed.
    public const string FirstTalent = """
        wait EducationAdapterNode.adapterNode.uiNode 5s
        wait 2s
        tap EducationAdapterNode.adapterNode.uiNode.tabNode.tabBtn2
        wait 2s
        tap EducationAdapterNode.adapterNode.uiNode.talentNode.upgradeNode.upgradeBtn
        wait window TalentResultWindow 5s
        wait 2s
        tap TalentResultWindow.TalentResultMainNode.adapterNode.mainNode.continueButton
        wait closed TalentResultWindow 5s
        wait 2s
        """;

    // A new player after the first lesson and the first talent, back on the home tab.
    public const string NewPlayerHome =
        FirstLesson
        + "\n"
        + FirstTalent
        + "\n"
        + """
            tap EducationAdapterNode.adapterNode.uiNode.tabNode.tabBtn3
            wait 1s
            """;
}
