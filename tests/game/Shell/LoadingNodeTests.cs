using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Shell.Loading;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;
using Zenthra.UI.LoadingUI;

namespace Zenthra.Game.Tests.Shell;

/// <summary>The loading screen's completions act only for their own step.</summary>
[Collection(ShellCollection.Name)]
public class LoadingNodeTests
{
    private static LoadingNode node(LoadingStep step)
    {
        ShellFixture.useGamePackages();
        UIPackage.AddPackage("LoadingUI");
        var made = (LoadingNode)UIPackage.CreateObject("LoadingUI", "LoadingNode")!;
        made.setStep(step, LoadingStepStatus.LoadingStepWaiting);
        return made;
    }

    [Fact]
    public void ACompletionForAnotherStepChangesNothing()
    {
        using ShellFixture f = PopupQueueTests.home();
        LoadingNode loading = node(LoadingStep.StepLogin);
        loading.connectToServerSuccEvent(); // the socket came back during a later step
        loading.ntpHttpSuccEvent();
        Assert.Equal(LoadingStepStatus.LoadingStepWaiting, loading.LoadingStatus);
        loading.setStep(LoadingStep.StepNTP, LoadingStepStatus.LoadingStepWaiting);
        loading.ntpHttpSuccEvent();
        Assert.Equal(LoadingStepStatus.LoadingStepComplete, loading.LoadingStatus);
        loading.Dispose();
    }

    [Fact]
    public void RetryStartsOnlyTheStepThatAskedAndOnlyWhileItIsCurrent()
    {
        using ShellFixture f = PopupQueueTests.home();
        LoadingNode loading = node(LoadingStep.StepNTP);
        loading.ntpHttpFailEvent();
        var prompt = Assert.IsType<SimpleAlertWindow>(PopupManager.Instance.getTopWindow());
        // The clock's own retry succeeded meanwhile and the road moved on.
        loading.ntpHttpSuccEvent();
        loading.setStep(LoadingStep.StepLoginConfig, LoadingStepStatus.LoadingStepWaiting);
        prompt.OkEvent();
        Assert.Equal(LoadingStep.StepLoginConfig, loading.LoadingStep);
        Assert.Equal(LoadingStepStatus.LoadingStepWaiting, loading.LoadingStatus);
        PopupManager.Instance.hideAllWindow(null);
        loading.Dispose();
    }

    [Fact]
    public void TheSlowNetworkHintComesAfterFifteenSecondsFromTheResourceCheckAndStays()
    {
        using ShellFixture f = PopupQueueTests.home();
        LoadingNode loading = node(LoadingStep.StepLogin);
        for (int i = 0; i < 16 * 60; i++)
        {
            f.engine.RunUpdate();
            loading.Update(null);
        }
        Assert.False(loading.slowNetworkShown); // nothing counts before the resource check
        loading.setStep(LoadingStep.StepInitHotFix, LoadingStepStatus.LoadingStepWaiting);
        for (int i = 0; i < 16 * 60; i++)
        {
            f.engine.RunUpdate();
            loading.Update(null);
        }
        Assert.True(loading.slowNetworkShown);
        loading.Dispose();
    }
}
