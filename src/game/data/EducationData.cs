using System;
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Engine;
using Zenthra.Foundation.Convert;
using Zenthra.Net;
using Zenthra.Net.Channel;

namespace Zenthra.Data;

/// <summary>
/// The game state of the main scene: starts, ticks and stops every system in a fixed order and
/// writes every module marked for saving once a frame. Each system adds its own share of this class.
/// </summary>
public sealed partial class EducationData
{
    public const string ChapterLimit = "ChapterLimit";

    private OrderedDictionary<string, int> _saveCacheCounts = new();
    private readonly List<string> _flushing = new();
    private bool _needSavePack;
    private bool _needStopSaveCache;
    private int _saveRecordCacheCount;

    public EducationData()
        : this(new EducationServices()) { }

    public EducationData(EducationServices services)
    {
        this.services = services;
        bookToTask = new Dictionary<string, int>
        {
            ["pet"] = 15,
            ["normalAttack"] = 16,
            ["attr"] = 17,
            ["df"] = 18,
            ["jz"] = 19,
        };
    }

    public EducationServices services { get; }

    /// <summary>Skill-book type to task type, read by the statistics share.</summary>
    public Dictionary<string, int> bookToTask { get; }

    public Dictionary<string, IEduModuleData> hotUpdateDatas { get; private set; } = new();
    public List<IEduModuleData> hotUpdateDataList { get; private set; } = new();

    /// <summary>Raised once the reply to the login message has been applied.</summary>
    public event Action? loginSuccAction;

    /// <summary>True once saving was stopped for the rest of this scene.</summary>
    public bool saveStopped => _needStopSaveCache;

    private static ModuleManager registry => ModuleManager.Instance;

    /// <summary>Starts every system in its fixed order when the main scene starts.</summary>
    public void preload()
    {
        _saveCacheCounts = new OrderedDictionary<string, int>();
        subscribeFocus();
        _needStopSaveCache = false;
        startSystems();
        takeOverPack();
    }

    private void startSystems()
    {
        startRankUpload();
        startPack();
        startChapter();
        startGuide();
        startEnergy();
        startEquipment();
        startTalent();
        startShop();
        startAccount();
        startFriend();
        startWebSocket();
        startSocketMsg();
        startOpen();
        startMail();
        startBp();
        startPlayer();
        startOffline();
        startChapterPrize();
        startRecord();
        startBook();
        startPrivilege();
        startHero();
        startWaveTag();
        startFund();
        startInn();
        startDailyAct();
        startCard();
        startBeginnerPack();
        startRank();
        startRace();
        startNPCFriendship();
        startForgeAct();
        startHotUpdate();
    }

    // Tables saved while loading were parked with the service hub; from now on they go to the pack here.
    private void takeOverPack()
    {
        foreach (IDataHandler handler in packHandlers())
            stopParkingPack(handler);
        var parked = new List<KeyValuePair<string, string>>();
        takeParkedPackValues(parked);
        foreach (var pair in parked)
        {
            pack(pair.Key, pair.Value);
            _needSavePack = true;
        }
        foreach (IDataHandler handler in packHandlers())
            handler.packAction += Value_PackAction;
    }

    /// <summary>Every save of a PackToSvr module lands here: its table goes into the pack.</summary>
    public void Value_PackAction(string key, string text)
    {
        pack(key, text);
        _needSavePack = true;
    }

    /// <summary>Ends start-up: local login steps, then the login message, whose reply applies the server's settings.</summary>
    public void preloadOver(bool firstLogin, Action? callback)
    {
        if (firstLogin)
            unlockByLoginProgress();
        loginLocal();
        login(reply => onLoginReply(callback, reply));
        updatePlayerAvatar();
    }

    private void onLoginReply(Action? callback, SocketMsgRespObject reply)
    {
        setOpenWindowsPrepare();
        loginSuccAction?.Invoke();
        checkBindReward();
        friendGet();
        statDLAfterLogin();
        unlockSystemsAfterLogin();
        var ps = DictionaryConvert.dictionaryValue(reply.respParameters, "message", null);
        applyServerPart("common settings", ps, updateCommonSet);
        applyServerPart("record removals", ps, removeUserData);
        refreshChapterAfterLogin();
        requestAllUserAccounts();
        callback?.Invoke();
    }

    // A part of the login answer holding a value of the wrong kind is logged; the rest of the login goes on.
    private static void applyServerPart(
        string part,
        Dictionary<string, object?>? ps,
        Action<Dictionary<string, object?>?> apply
    )
    {
        try
        {
            apply(ps);
        }
        catch (Exception exception) when (isUnreadableValue(exception))
        {
            EngineLog.Error("login answer: the " + part + " do not read: " + exception.Message);
        }
    }

    /// <summary>Queues the login message; the callback runs when the server has answered it.</summary>
    public void login(Action<SocketMsgRespObject> callback) =>
        addSocketMsg(
            new Dictionary<string, object?>(),
            Names.EduModule.User,
            Names.Operate.Login,
            callback
        );

    public void loginLocal()
    {
        fixDataByVersion();
        unlockSystemsInReview();
    }

    /// <summary>The server's common settings that came with the login reply.</summary>
    public void updateCommonSet(Dictionary<string, object?>? ps)
    {
        if (ps == null)
            return;
        applyChapterLimits(DictionaryConvert.dictionaryValue(ps, ChapterLimit, null));
        applyCommonSettings(ps);
        applyRankCommonSettings(ps);
    }

    /// <summary>Once a frame: module messages, the pack upload, schedules and the systems' own ticks.</summary>
    public void update(float dt)
    {
        updateSocketMsgSend();
        updatePack();
        updateOpen(dt);
        updateGlobal(dt);
        updateHero(dt);
        updateHotUpdate(dt);
        updateRankUpload(dt);
    }

    /// <summary>End of frame: the run record, then every marked module is written once.</summary>
    public void lateUpdate(float dt)
    {
        lateUpdateRecordCacheData();
        lateUpdateCacheData();
    }

    /// <summary>Marks a module for saving at the end of the frame; inert while nobody is signed in.</summary>
    public void addCacheData(string module)
    {
        if (string.IsNullOrEmpty(signedInUserId()))
            return;
        _saveCacheCounts[module] = 1;
    }

    /// <summary>Asks for the run record to be written at the end of the frame.</summary>
    public void addRecordCacheData() => _saveRecordCacheCount++;

    private string? signedInUserId()
    {
        string? userId = services.userId;
        if (userId == null)
            readUserId(ref userId);
        return userId;
    }

    private void lateUpdateRecordCacheData()
    {
        if (_needStopSaveCache || _saveRecordCacheCount < 1)
            return;
        recordHero();
        _saveRecordCacheCount = 0;
    }

    /// <summary>
    /// Writes every module marked since the last flush, in the order first marked. The pack is
    /// written in the same flush, so a quit or focus loss right after a change loses nothing.
    /// </summary>
    public void lateUpdateCacheData()
    {
        if (_needStopSaveCache || _saveCacheCounts.Count == 0 && !_needSavePack)
            return;
        _flushing.Clear();
        _flushing.AddRange(_saveCacheCounts.Keys);
        _saveCacheCounts.Clear();
        Exception? failed = null;
        foreach (string module in _flushing)
        {
            if (!registry.moduleDatas.TryGetValue(module, out IDataHandler? handler))
            {
                EngineLog.Warning("lateUpdateCacheData: no data handler for " + module);
                continue;
            }
            // A table that cannot be written must not cost the tables after it, nor the pack, their save;
            // the fault is still raised once the rest is written.
            try
            {
                handler.SaveCacheData();
            }
            catch (Exception exception)
            {
                EngineLog.Error(
                    "lateUpdateCacheData: " + module + " not written: " + exception.Message
                );
                failed ??= exception;
            }
        }
        if (_needSavePack)
        {
            _needSavePack = false;
            if (
                registry.moduleDatas.TryGetValue(
                    Names.EduModule.Pack,
                    out IDataHandler? packHandler
                )
            )
                packHandler.SaveCacheData();
        }
        if (failed != null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failed);
    }

    /// <summary>Stops all saving until the main scene is loaded again.</summary>
    public void clearSaveCache()
    {
        if (_saveCacheCounts.Count > 0)
            EngineLog.Error("clearSaveCache:" + string.Join("", FormatMarks()));
        _saveCacheCounts.Clear();
        _needStopSaveCache = true;
    }

    private IEnumerable<string> FormatMarks()
    {
        foreach (string module in _saveCacheCounts.Keys)
            yield return module + ",";
    }

    /// <summary>Ends the scene's game state: what is marked is written first, then every system stops.</summary>
    public void stop()
    {
        try
        {
            lateUpdateRecordCacheData();
            lateUpdateCacheData();
        }
        finally
        {
            // Left running, this state would go on answering the channel beside the next scene's.
            foreach (IDataHandler handler in packHandlers())
                handler.packAction -= Value_PackAction;
            stopSystems();
            mainNode = null;
            unsubscribeFocus();
        }
    }

    private void stopSystems()
    {
        stopHotUpdate();
        stopNPCFriendship();
        stopForgeAct();
        stopRank();
        stopRace();
        stopBeginnerPack();
        stopDailyAct();
        stopCard();
        stopInn();
        stopFund();
        stopHero();
        stopPrivilege();
        stopBook();
        stopRecord();
        stopOffline();
        stopBp();
        stopMail();
        stopOpen();
        stopSocketMsg();
        stopWebSocket();
        stopFriend();
        stopShop();
        stopTalent();
        stopResource();
        stopEnergy();
        stopGuide();
        stopChapter();
        stopPack();
    }

    private void startRecord()
    {
        _saveRecordCacheCount = 0;
    }

    private void stopRecord()
    {
        _saveRecordCacheCount = 0;
    }

    /// <summary>Focus loss counts as a pause: what is pending is written at once.</summary>
    public void onApplicationFocus(bool focus)
    {
        EngineLog.Debug("EducationData focus:" + focus);
        if (focus)
        {
            statUserProperty();
            return;
        }
        // The shell's own focus handling runs after this one and a quit goes through it: a table that cannot
        // be written is logged (the rest are written all the same) and must not cost either of them.
        try
        {
            lateUpdateRecordCacheData();
            lateUpdateCacheData();
        }
        catch (Exception exception)
        {
            EngineLog.Error("EducationData focus loss: not everything was written: " + exception);
        }
    }

    private void startHotUpdate()
    {
        hotUpdateDatas = new Dictionary<string, IEduModuleData>();
        foreach (var pair in registry.moduleDatas)
        {
            if (pair.Value.startByEducationData(this) is { } moduleData)
                hotUpdateDatas[pair.Key] = moduleData;
        }
        hotUpdateDataList = new List<IEduModuleData>(hotUpdateDatas.Values);
    }

    private readonly FrameHookHandlers _frameHookHandlers = new();

    private void updateHotUpdate(float dt)
    {
        IReadOnlyList<IDataHandler> handlers = _frameHookHandlers.of(registry.moduleDatas);
        for (int i = 0; i < handlers.Count; i++)
            handlers[i].updateByEducationData(dt);
    }

    private void stopHotUpdate()
    {
        foreach (IDataHandler handler in registry.moduleDatas.Values)
            handler.stopByEducationData(this);
    }

    private static IEnumerable<IDataHandler> packHandlers()
    {
        foreach (IDataHandler handler in registry.moduleDatas.Values)
        {
            if (handler.handleDataType == HandleDataType.PackToSvr)
                yield return handler;
        }
    }
}
