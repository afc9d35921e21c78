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
public sealed class LeavingMainScreenTests : IDisposable
{
    const string Start = "EducationAdapterNode.adapterNode.battleNode.startBtn";

    readonly string output = Path.Combine(
        Path.GetTempPath(),
        "zenthra-leaving-" + Path.GetRandomFileName()
    );
    readonly ScriptRunner runner;

    public LeavingMainScreenTests()
    {
        runner = new ScriptRunner(
            new ScriptOptions(Path.Combine(output, "data"), 1, output, RepoPaths.ContentOut)
        );
    }

    public void Dispose()
    {
        runner.Dispose();
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
    }

    [Fact]
    public void ATouchOnTheMainScreenOnItsWayOutOpensNothing()
    {
        runner.Run(ScriptParser.Parse($"game\nwait {Start} 40s\nwait 1s", "leaving"), "leaving");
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
