using System;
using Zenthra.Data.Chapters;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;

namespace Zenthra.UI.EducationUI;

// The windows the battle opens around a run.
public partial class EducationNode
{
    /// <summary>The second chance when the hero falls; the answer reaches the battle once.</summary>
    public void showReviveWindow(Action<bool> answer) =>
        PopupManager.Instance.showWindow(new ReviveWindow(answer));

    /// <summary>The end of a run; the callback runs when the player leaves through OK.</summary>
    public void showGameResultsWindow(ISimpleChapterData data, int resultType, Action callback) =>
        PopupManager.Instance.showWindow(new GameResultsWindow(data, resultType, callback));
}
