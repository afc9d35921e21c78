using System.Linq;
using Google.Protobuf;
using Xunit;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Data.Handlers;
using Zenthra.Engine.UI;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Net.Services;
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
    public void AStepDoneInsideItsActionHandsOverOnTheNextFrameAndTheNextStepStartsOneLater()
    {
        using ShellFixture f = PopupQueueTests.home();
        LoadingNode loading = node(LoadingStep.StepShowVersion);
        loading.setStep(LoadingStep.StepShowVersion, LoadingStepStatus.LoadingStepBegin);
        loading.Update(null);
        Assert.Equal(
            (LoadingStep.StepShowVersion, LoadingStepStatus.LoadingStepComplete),
            (loading.LoadingStep, loading.LoadingStatus)
        );
        loading.Update(null);
        Assert.Equal(
            (LoadingStep.StepSysConfig, LoadingStepStatus.LoadingStepBegin),
            (loading.LoadingStep, loading.LoadingStatus)
        );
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
    public void APromptWhoseStepGotThroughOnItsOwnClosesWhenTheRoadMovesOn()
    {
        using ShellFixture f = PopupQueueTests.home();
        LoadingNode loading = node(LoadingStep.StepNTP);
        try
        {
            loading.ntpHttpFailEvent();
            loading.Update(null);
            f.frames(30);
            Assert.Equal(1, openPrompts()); // still waiting for the clock: the prompt stays
            loading.ntpHttpSuccEvent();
            loading.Update(null);
            Assert.Equal(LoadingStep.StepLoginConfig, loading.LoadingStep);
            f.frames(30);
            Assert.Equal(0, openPrompts());
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            loading.Dispose();
        }
    }

    private static int openPrompts() =>
        UIRoot.Instance!.Windows.Count(w => w is SimpleAlertWindow { IsShowing: true });

    // The clock retries on its own every few seconds and fails each time while the server is away.
    [Fact]
    public void AStepThatKeepsFailingAsksOnceUntilThePlayerAnswers()
    {
        using ShellFixture f = PopupQueueTests.home();
        LoadingNode loading = node(LoadingStep.StepNTP);
        try
        {
            loading.ntpHttpFailEvent();
            var prompt = Assert.IsType<SimpleAlertWindow>(PopupManager.Instance.getTopWindow());
            loading.ntpHttpFailEvent();
            loading.ntpHttpFailEvent();
            Assert.Equal(1, openPrompts());
            prompt.OkEvent(); // the step starts again, and fails again
            f.frames(30);
            loading.ntpHttpFailEvent();
            Assert.Equal(1, openPrompts());
            Assert.NotSame(prompt, PopupManager.Instance.getTopWindow());
            // A later step that fails asks for itself even over a prompt it did not raise.
            loading.setStep(LoadingStep.StepAccountBlock, LoadingStepStatus.LoadingStepWaiting);
            loading.popupRetryWindow();
            Assert.Equal(2, openPrompts());
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            loading.Dispose();
        }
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

    private static WebSocketRequest userGet(int? status, string json = "")
    {
        var request = new WebSocketRequest();
        request.initialize<UserGetReq>(SocketIOMsgType.UserGet);
        if (status is not int code)
        {
            request.status = WebSocketError.timeout;
            return request;
        }
        var reply = new UserGetResp
        {
            Baseinfo = new BaseResp { Status = code, RequestId = "r" },
            Data = new UserGetModel { Json = json },
        };
        var message = new WebSocketMessage();
        message.initialize(request.msgType, reply.ToByteArray(), UserGetResp.Parser);
        request.message = message;
        request.status = message.status;
        return request;
    }

    // A new player's "no data" starts from an empty save; any other failure would reach the main screen with
    // nothing loaded, so it offers the retry and the step waits.
    [Theory]
    [InlineData(0, true)]
    [InlineData(LoadingNode.UserGetNoData, true)]
    [InlineData(-10, false)]
    [InlineData(null, false)] // no reply within the time-out
    public void TheUserDataStepGoesOnOnlyWithDataOrForANewPlayer(int? status, bool goesOn)
    {
        using ShellFixture f = PopupQueueTests.home();
        Zenthra.Foundation.Store.DatabaseManager.Instance!.setSecretSourceKey("u-loading");
        var packed = new RecordingHandler("packedModule", HandleDataType.PackToSvr);
        ModuleManager.Instance.moduleDatas["packedModule"] = packed;
        LoadingNode loading = node(LoadingStep.StepUserGetByServer);
        try
        {
            WebSocketRequest request = userGet(status);
            if (status == 0)
                loading.webSocketRequestSuccEvent(request);
            else
                loading.webSocketRequestFailEvent(request);
            Assert.Equal(
                goesOn
                    ? LoadingStepStatus.LoadingStepComplete
                    : LoadingStepStatus.LoadingStepWaiting,
                loading.LoadingStatus
            );
            Assert.Equal(!goesOn, PopupManager.Instance.getTopWindow() is SimpleAlertWindow);
            // Saves made before the main screen reach the pack on either way on, and only once.
            packed.packAction?.Invoke("packedModule", "text");
            Assert.Equal(goesOn ? 1 : 0, f.global.packValues.Count);
            Assert.Equal(goesOn ? 1 : 0, packed.packAction?.GetInvocationList().Length ?? 0);
        }
        finally
        {
            ModuleManager.Instance.moduleDatas.Remove("packedModule");
            PopupManager.Instance.hideAllWindow(null);
            loading.Dispose();
        }
    }

    // The server's answer arrived but its save does not read: starting from nothing would let the first upload
    // replace the player's data, so the step waits for a retry as for a failure.
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("H4sIAAAAAAACA3u6dsazhYsVihPLUhUezZkMAN8k")] // the gzip stream's trailer cut off
    [InlineData("H4sIAAAAAAACA4uOBQApu0wNAgAAAA==")] // "[]", a list where the tree belongs
    public void AnAnswerWhoseSaveDoesNotUnpackOffersTheRetry(string json)
    {
        using ShellFixture f = PopupQueueTests.home();
        LoadingNode loading = node(LoadingStep.StepUserGetByServer);
        try
        {
            loading.webSocketRequestSuccEvent(userGet(0, json));
            Assert.Equal(LoadingStepStatus.LoadingStepWaiting, loading.LoadingStatus);
            Assert.IsType<SimpleAlertWindow>(PopupManager.Instance.getTopWindow());
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            loading.Dispose();
        }
    }

    private static HttpRequest answered<TReq, TResp>(IMessage reply)
        where TReq : IMessage<TReq>, new()
        where TResp : IMessage<TResp>, new()
    {
        var request = new HttpRequest();
        request.initialize<TReq, TResp>(ServerType.Logic);
        request.responseParam.accept(200, reply.ToByteArray());
        return request;
    }

    // Failures the player can do nothing about but try again must not leave the loading screen waiting for ever.
    [Theory]
    [InlineData("notice")] // a refusal that is neither quit, upgrade nor maintenance
    [InlineData("block")] // the block check refused
    [InlineData("cloud")] // the cloud copy of the user data could not be had
    public void AFailureWithNothingElseToDoOffersTheRetry(string failing)
    {
        using ShellFixture f = PopupQueueTests.home();
        LoadingNode loading = node(
            failing switch
            {
                "notice" => LoadingStep.StepNotice,
                "block" => LoadingStep.StepAccountBlock,
                _ => LoadingStep.StepCloudGetByServer,
            }
        );
        try
        {
            switch (failing)
            {
                case "notice":
                    loading.NoticeRequest_RequestFailEvent(
                        answered<NoticeReq, NoticeResp>(
                            new NoticeResp { Baseinfo = new BaseResp { Status = -5 } }
                        )
                    );
                    break;
                case "block":
                    loading.AccountBlockRequest_RequestFailEvent(
                        answered<AccountBlockReq, AccountBlockResp>(
                            new AccountBlockResp
                            {
                                Baseinfo = new BaseResp { Status = HttpUtils.BlockCheckRefused },
                            }
                        )
                    );
                    break;
                default:
                    HttpUtils.Instance!.cloudUserGetRequest!.finishFail();
                    f.frames(2);
                    break;
            }
            Assert.IsType<SimpleAlertWindow>(PopupManager.Instance.getTopWindow());
            Assert.Equal(LoadingStepStatus.LoadingStepWaiting, loading.LoadingStatus);
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            loading.Dispose();
        }
    }
}
