using Zenthra.Engine.UI;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Race.UI;

namespace Zenthra.UI.EducationUI;

// The race's popups: its window once a day (after the login, see the login chain) and after its unlock, the replay of a battle's gain,
// the level rewards it claimed, and a finished period's settlement, which runs the queue at once. The replay and the
// rewards are queued once: a second run may end while the first run's pair still waits (an offer after a lost run
// that found nothing to offer stops the queue until the next window closes), and the waiting pair then shows it all,
// the replay from the last score shown and the rewards the race holds, which a second pair would show again.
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
        PopupManager.Instance.addPopupObj<RaceRewardWindowPopupObject>(true, true);

    public void popupRaceAnimWindow() =>
        PopupManager.Instance.addPopupObj<RaceAnimWindowPopupObject>(true, true);

    public void popupRaceWindowByDelay(float delay) => UITimers.Once(delay, _ => popupRaceWindow());

    public void raceGetRewardSuccAction() =>
        PopupManager.Instance.addPopupObj<RaceSettlePopupObject>(true, true);
}
