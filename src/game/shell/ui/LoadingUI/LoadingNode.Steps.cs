/*
 * Carries out the action of each loading step, from SDK set-up to loading the main scene. runStep
 * picks the action: quick ones call StepComplete at once, while enumerator routines go through
 * runRoutine and end by passing their own step to completeIf. Steps that only send a request, or
 * stop at a window, are still open when their method returns. Some steps lean on others: the
 * module registry loaded for the login config is reused when modules and tables are built, and the
 * table step waits for the statistics SDK begun in initSDK. Two helpers attach module saves to
 * Global and unpack compressed JSON trees.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data.Defaults;
using Zenthra.Data.Handlers;
using Zenthra.Foundation;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Locale;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Clock;
using Zenthra.Net.Sdk;
using Zenthra.Net.Services;
using Zenthra.Net.Stubs;
using Zenthra.Shell;
using Zenthra.Shell.Loading;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;

namespace Zenthra.UI.LoadingUI;

// What each step does.
public partial class LoadingNode
{
    public const string EnvKey = "env";
    public const string MaintainEndTimeKey = "maintainEndTime";
    /// <summary>
    /// The title and the text below are themselves the keys given to StringForKey, so editing the
    /// wording also changes which localized entry is looked up.
    /// </summary>
    public const string EnvChangedTitle = "提示";
    public const string EnvChangedText = "客户端环境发生变化，请回退版本绑定账号后删除重装！";

    /// <summary>
    /// A case that calls StepComplete must have finished its work by then. The other cases hand
    /// completion to the method, routine or request they start, so adding StepComplete there would
    /// end the step too early.
    /// </summary>
    private void runStep(LoadingStep step)
    {
        switch (step)
        {
            case LoadingStep.StepInitSDK:
                initSDK();
                StepComplete();
                break;
            case LoadingStep.StepLoadInitAsset:
                loadInitAsset();
                break;
            case LoadingStep.StepShowVersion:
                adapterNode.versionLabel.Text = string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "v{0}",
                    ClientIdentity.version
                );
                LogUtils.PropertyTestLog("Profile LoadingNode changeTipsLabel ");
                StepComplete();
                break;
            // Only sends the request. The notice, clock, user, cloud and account block steps work
            // the same way, with no StepComplete in their cases.
            case LoadingStep.StepSysConfig:
                HttpUtils.Instance?.sysConfigRequest?.request();
                break;
            case LoadingStep.StepConnectToServer:
                SocketIOManager.Instance?.start();
                runRoutine(connectRoutine());
                break;
            case LoadingStep.StepNotice:
                HttpUtils.Instance?.noticeRequest?.request();
                break;
            case LoadingStep.StepNTP:
                NTPManager.Instance?.synchronizeTime();
                break;
            case LoadingStep.StepLoginConfig:
                runRoutine(loginConfigRoutine());
                break;
            // UserLogin completes the step itself when the server asks for a login window and the
            // login type is Game; otherwise LoginFinishEvent completes it after a successful
            // login.
            case LoadingStep.StepLogin:
                UserLogin();
                break;
            // Attaches the HotfixManager events that finish StepHotFix or offer its retry, so it
            // has to run before that step.
            case LoadingStep.StepInitHotFix:
                initHotFix();
                break;
            case LoadingStep.StepHotFix:
                hotFix();
                break;
            case LoadingStep.StepInitConfigManager:
                runRoutine(modulesRoutine());
                break;
            case LoadingStep.StepLoadConfig:
                runRoutine(configTablesRoutine());
                break;
            case LoadingStep.StepInitPushSDK:
                ChannelManager.Instance?.InitPushSDK();
                StepComplete();
                break;
            case LoadingStep.StepUserGetByServer:
                UserGetSocketRequest.Request();
                break;
            case LoadingStep.StepCloudGetByServer:
                HttpUtils.Instance?.cloudUserGetRequest?.request();
                break;
            case LoadingStep.StepAccountBlock:
                HttpUtils.Instance?.accountBlockRequest?.request();
                break;
            // SetIntegerToUserDefaults takes the value first and the key second: this stores 0
            // under maintainEndTime.
            case LoadingStep.StepInitScene:
                UserDefaults.SetIntegerToUserDefaults(0, MaintainEndTimeKey);
                StepComplete();
                break;
            case LoadingStep.StepReplaceScene:
                // The machine rests here: the loading window closes once the main scene says it is ready.
                LogUtils.Log("LoadingNode: loading the main scene");
                Global.Instance.LoadNewScene(SceneName.Education);
                break;
            // A step without a case is passed over, so a newly added step does nothing, silently,
            // until it gets a case here.
            default:
                StepComplete();
                break;
        }
    }

    private static void initSDK()
    {
        UrlUtils.InitServerUrl();
        LogUtils.PropertyTestLog("Profile InitSDK");
        Global global = Global.Instance;
        global.UnloadUnusedAssets(null);
        // The value is discarded; the property is read only for what its getter does.
        _ = SettingManager.Instance;
        LogUtils.PropertyTestLog("Profile InitSDK SettingManager Awake");
        // Start-up need not be over when this returns: configTablesRoutine polls isStatSDKStarted
        // before it lets its step finish.
        ChannelManager.Instance?.InitStatSDK();
        LogUtils.PropertyTestLog("Profile InitSDK InitStatSDK");
        global.resetMultiTouch();
        global.SetFullScreenSaScale();
        DeviceUtils.InitInfo();
        global.removeAllUpdateTime();
    }

    /// <summary>
    /// Completion is left to checkEnvironment, which must stay last: it may end the step, and the
    /// shared nodes and the clock's retry flag have to be in place by then.
    /// </summary>
    private void loadInitAsset()
    {
        SettingManager.Instance?.AddCommonPackage();
        Global global = Global.Instance;
        global.CreateNetworkLoadingNode();
        LogUtils.PropertyTestLog("Profile LoadingNode CreateNetworkLoadingNode");
        global.CreateLocusAnimationNode();
        LogUtils.PropertyTestLog("Profile LoadingNode CreateLocusAnimationNode");
        if (NTPManager.Instance is { } clock)
            clock.canRetry = true;
        checkEnvironment();
    }

    // A save made by another build of the client must not be mixed with this one's.
    private void checkEnvironment()
    {
        string? stored = UserDefaults.StringFromUserDefaults(EnvKey);
        // A first run has nothing stored and counts as a match, so the current environment is
        // recorded and the step completes.
        if (string.IsNullOrEmpty(stored) || stored == EnvUtils.envStr)
        {
            UserDefaults.SetStringToUserDefaults(EnvUtils.envStr, EnvKey);
            StepComplete();
            return;
        }
        // On a mismatch the stored value is left alone and the step is not completed, so the same
        // window returns at the next start while the two values differ. Closing it through its
        // callback quits the application.
        PopupManager.Instance.showWindow(
            new SimpleAlertWindow(
                LocalizedUtils.StringForKey(EnvChangedTitle),
                LocalizedUtils.StringForKey(EnvChangedText),
                () => Global.Instance.quitApplication()
            )
        );
    }

    // Requests sent from now on wait in the socket layer until the channel is up.
    private IEnumerator connectRoutine()
    {
        if (SocketIOManager.Current is { established: true })
        {
            completeIf(LoadingStep.StepConnectToServer);
            yield break;
        }
        // The connection is not awaited: after one yield the step completes whether or not the
        // socket is established.
        yield return null;
        completeIf(LoadingStep.StepConnectToServer);
    }

    private IEnumerator loginConfigRoutine()
    {
        AccountDataHandler account = AccountDataHandler.Instance;
        if (!account.configLoaded)
            account.LoadConfig();
        ModuleManager registry = ModuleManager.Instance;
        // Both loads are started before either is waited for, so they can overlap. Unlike the
        // account config, the registry is asked to load even if it is already loaded.
        registry.LoadConfig();
        while (!account.configLoaded)
            yield return null;
        while (!registry.configLoaded)
            yield return null;
        completeIf(LoadingStep.StepLoginConfig);
    }

    private IEnumerator modulesRoutine()
    {
        ModuleManager registry = ModuleManager.Instance;
        // Normally loginConfigRoutine has loaded this already; the check avoids a second load but
        // still lets the step work alone.
        if (!registry.configLoaded)
            registry.LoadConfig();
        while (!registry.configLoaded)
            yield return null;
        // Modules are loaded only once the registry's config is in, hence the two separate waits.
        registry.LoadModules();
        while (!registry.moduleLoaded)
            yield return null;
        completeIf(LoadingStep.StepInitConfigManager);
    }

    // One table at a time, in the registry's order; a table that cannot be read stops the road at a retry.
    private IEnumerator configTablesRoutine()
    {
        ConfigTableLoad load = ModuleManager.Instance.LoadConfigTables();
        // step returns true when the load is over. Yielding between calls spreads the tables over
        // several resumptions instead of blocking in one.
        while (!load.step())
        {
            if (load.failedModule != null)
                break;
            yield return null;
        }
        // Checked again outside the loop because a failure can also come with the call that
        // returns true. Leaving here keeps the step open and skips the clearing of cached texts
        // below.
        if (load.failedModule != null)
        {
            LogUtils.Warning("config table " + load.failedModule + " failed: " + load.failure);
            popupRetryWindow();
            yield break;
        }
        while (!ChannelManager.isStatSDKStarted)
            yield return null;
        completeIf(LoadingStep.StepLoadConfig);
        // Every table is built: the texts they were read from are not needed any more.
        Zenthra.Scene.Cache.CacheManager.Instance.cacheTextAssets.Clear();
    }

    /// <summary>
    /// Points every cloud-pack module's saves at the hub until the main scene takes them, once each. A table the
    /// server did not have and this device did is saved at once, so that the first upload gives it back.
    /// </summary>
    private static void parkPackSaves()
    {
        Global global = Global.Instance;
        foreach (IDataHandler handler in ModuleManager.Instance.moduleDatas.Values)
        {
            if (handler.handleDataType != HandleDataType.PackToSvr)
                continue;
            // Removing first keeps a single subscription however often this runs; removing a
            // handler that is not attached does nothing. Attaching comes before the save below, so
            // a packAction raised by that save reaches Global.
            handler.packAction -= global.packValue;
            handler.packAction += global.packValue;
            if (handler.loadedFromLocalCopy)
                handler.SaveCacheData();
        }
    }

    /// <summary>
    /// The tree of a packed JSON text: true with null for no text, false for a text that does not unpack (bad
    /// Base64, a gzip stream cut short or garbled) or whose JSON is not a tree.
    /// </summary>
    internal static bool tryUnpackTree(string? packed, out Dictionary<string, object?>? tree)
    {
        // Stays null on every path but a successful parse, so a caller that ignores the result, as
        // serverSave does, sees no text and bad text alike.
        tree = null;
        if (string.IsNullOrEmpty(packed))
            return true;
        try
        {
            tree = parseTree(Foundation.Convert.StringConvert.GZipDecompressString(packed));
        }
        catch (Exception error) when (error is FormatException or System.IO.InvalidDataException)
        {
            return false;
        }
        // An empty packed string returned true earlier, but packed text that unpacks to an empty
        // string gets null from parseTree and so returns false here.
        return tree != null;
    }

    private static Dictionary<string, object?>? parseTree(string? json) =>
        string.IsNullOrEmpty(json)
            ? null
            : Foundation.Convert.JsonParse.DeserializeObject<Dictionary<string, object?>>(json);
}
