using System;
using System.IO;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Shell.Popup;
using Zenthra.Tools.Script;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Tests.Script;

/// <summary>
/// The main screen stops the moment another scene is asked for and stays drawn until that scene loads: in between, a
/// touch on it must not reach a screen that has let go of its game.
/// </summary>
[Collection("UI")]
public sealed class LeavingMainScreenTests() : PlayedGameTest("leaving")
{
    const string Start = "EducationAdapterNode.adapterNode.battleNode.startBtn";

    [Fact]
    public void ATouchOnTheMainScreenOnItsWayOutOpensNothing()
    {
        run($"game\nwait {Start} 40s\nwait 1s");
        UIRoot root = UIRoot.Instance!;
        UIObject start = UiPath.Find(root, Start)!;
        Assert.True(UiPath.Reachable(root, start));
        PopupManager.Instance.reloadLoadingScene();
        runner.Host.Step(1);
        Assert.Null(EducationNode.Instance); // stopped, still on the stage
        Assert.False(UiPath.Reachable(root, start));
        runner.Host.Tap(UiPath.Centre(start));
        runner.Host.Step(2);
        Assert.Null(PopupManager.Instance.getTopWindow());
        Assert.Empty(runner.Errors);
    }
}
