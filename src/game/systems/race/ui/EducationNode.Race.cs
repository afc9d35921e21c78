using Zenthra.Engine.UI;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Race.UI;

namespace Zenthra.UI.EducationUI;

// The race's popups: its window once a day (after the login, see the login chain) and after its unlock, the replay of a battle's gain,
// the level rewards it claimed, and a finished period's settlement, which runs the queue at once.
public partial class EducationNode
{
    private void startRaceHooks()
    {
        mainData.onRaceLvlChangeEvent += popupRaceRewardWindow;
        mainData.onRaceScoreChangeEvent += popupRaceAnimWindow;
        mainData.onRaceUnlockAniStopEvent += popupRaceWindowByDelay;
        mainData.raceGetRewardSuccAction += raceGetRewardSuccAction;
    }

    private void stopRaceHooks()
    {
        mainData.onRaceLvlChangeEvent -= popupRaceRewardWindow;
        mainData.onRaceScoreChangeEvent -= popupRaceAnimWindow;
        mainData.onRaceUnlockAniStopEvent -= popupRaceWindowByDelay;
        mainData.raceGetRewardSuccAction -= raceGetRewardSuccAction;
    }

    public void popupRaceWindow() =>
        PopupManager.Instance.addPopupObj<RaceWindowPopupObject>(true, false);

    public void popupRaceRewardWindow() =>
        PopupManager.Instance.addPopupObj<RaceRewardWindowPopupObject>(true, false);

    public void popupRaceAnimWindow() =>
        PopupManager.Instance.addPopupObj<RaceAnimWindowPopupObject>(true, false);

    public void popupRaceWindowByDelay(float delay) => UITimers.Once(delay, _ => popupRaceWindow());

    public void raceGetRewardSuccAction() =>
        PopupManager.Instance.addPopupObj<RaceSettlePopupObject>(true, true);
}
