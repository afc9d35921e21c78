/*
 * Tests when the main screen sends its heartbeat request and what holds it back. Stage swaps the
 * static request source and real-time step for fixed ones and collects requests in a list, so
 * nothing reaches a network. Seconds then drives lateUpdate by hand, and applyHeartFailure plays
 * the server's answer.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Net;
using Zenthra.Net.Http;
using Zenthra.Net.Stubs;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Popup.Kinds;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

/// <summary>
/// The engine is shared by the class, so each test makes it current before it builds a stage.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class HeartbeatTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private static MainScreenStage Stage(List<HttpRequest> sent)
    {
        EducationNode.heartRequestSource = () => new HeartHttpRequest();
        EducationNode.heartUnscaledDeltaTime = () => 1f / 60f;
        var stage = new MainScreenStage();
        stage.Node.sendHeart = sent.Add;
        return stage;
    }

    private static void Seconds(EducationNode node, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++)
            node.lateUpdate(0f); // scaled time stands still: the battle is paused
    }

    [Fact]
    public void ABeatGoesEveryMinuteOfRealTime_NeverTwoAtOnce()
    {
        shared.engine.MakeCurrent();
        var sent = new List<HttpRequest>();
        using MainScreenStage stage = Stage(sent);
        EducationNode node = stage.Node;
        EngineRuntime.Current.Clock.TimeScale = 0f;

        // 59 s is 3540 frames and sends nothing; 66 more bring the total to 60.1 s, just past the
        // minute.
        Seconds(node, 59f);
        Assert.Empty(sent);
        Seconds(node, 1.1f);
        Assert.Single(sent);
        Seconds(node, 120f); // no answer yet: nothing more goes
        Assert.Single(sent);

        // The failure counts as an answer: it ends the wait and starts a new full minute.
        node.applyHeartFailure(-1); // any other failure: try again a minute later
        Seconds(node, 59f);
        Assert.Single(sent);
        Seconds(node, 1.1f);
        Assert.Equal(2, sent.Count);
        // The source is static and outlives the stage, so it is left giving no request.
        EducationNode.heartRequestSource = () => null;
    }

    [Fact]
    public void AnAccountInUseElsewhereHoldsTheBeatAndSaysSo()
    {
        shared.engine.MakeCurrent();
        var sent = new List<HttpRequest>();
        using MainScreenStage stage = Stage(sent);
        EducationNode node = stage.Node;
        // Emptying the queue first means the popup found at the end was raised by this test.
        PopupManager.Instance.clearOption();
        Seconds(node, 60.1f);

        node.applyHeartFailure(EducationNode.OfflineStatus);
        Seconds(node, 300f);

        Assert.True(node.checkHeart);
        Assert.Single(sent);
        Assert.True(PopupManager.Instance.checkPopupObj<AccountOfflinePopupObject>());
        PopupManager.Instance.clearOption();
        EducationNode.heartRequestSource = () => null;
    }
}
