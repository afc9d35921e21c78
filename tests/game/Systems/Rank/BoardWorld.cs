using System;
using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Systems.Race;
using Zenthra.Modes;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Systems.Race;
using Zenthra.Systems.Rank;

namespace Zenthra.Game.Tests.Systems.Rank;

/// <summary>
/// The game state with both boards, the race, five main chapters and four endless blocks, signed in; the
/// server's side is played by the test: it reads what was queued and answers or fails each request itself.
/// </summary>
internal sealed class BoardWorld : IDisposable
{
    public const int RaceWindow = 107;

    private int seen;

    /// <param name="connect">Runs before the scene starts, so that the game state follows a channel it opened.</param>
    public BoardWorld(RaceConfigRoot? race = null, Action? connect = null)
    {
        world = new GameWorld();
        dropChannel();
        world.files.bytes(
            "open.bytes",
            new OpenConfigRoot
            {
                Config =
                {
                    [1] = new OpenConfig { Id = 1 },
                    [3] = new OpenConfig { Id = 3 },
                    [RaceWindow] = new OpenConfig { Id = RaceWindow },
                },
            }
        );
        var entries = new List<object?>();
        foreach (string module in GameWorld.Modules)
            entries.Add(Entry(module, HandlerOf(module)));
        entries.Add(Entry("unlockSystem", nameof(UnlockSystemDataHandler)));
        entries.Add(Entry("chapter", "ChapterDataHandler"));
        entries.Add(Entry("endlessChapter", "EndlessChapterDataHandler"));
        entries.Add(Entry("rank", nameof(RankDataHandler)));
        entries.Add(Entry("race", nameof(RaceDataHandler)));
        world.files.json("module.json", new Dictionary<string, object?> { ["config"] = entries });
        world.files.bytes("unlockSystem.bytes", Unlocks());
        world.files.json("chapter.json", Chapters(0, 5));
        world.files.json("endlessChapter.json", Chapters(2, 4));
        world.files.bytes("rank.bytes", Boards());
        world.files.bytes("race.bytes", race ?? RaceTables.Table());
        world.loadRegistry();
        world.login();
        connect?.Invoke();
        start();
    }

    // The scene's start, then the login reply's common settings, which set the chapter limits.
    private void start()
    {
        data = new EducationData(services);
        data.preload();
        data.updateCommonSet(new Dictionary<string, object?>());
        seen = channel.pendingRequests.Count;
    }

    public GameWorld world { get; }
    public EducationData data { get; private set; } = null!;
    public TestServices services { get; } = new();

    public RankDataRoot boards => RankDataHandler.Instance.dataRoot!;
    public RaceDataRoot race => RaceDataHandler.Instance.dataRoot!;
    public OpenData raceWindow => OpenDataHandler.Instance.dataRoot!.getData(RaceWindow)!;

    private static SocketIOManager channel => SocketIOManager.Instance!;

    /// <summary>The board and race requests queued since the last call, oldest first; other systems' are passed over.</summary>
    public List<WebSocketRequest> sent()
    {
        var list = new List<WebSocketRequest>();
        IReadOnlyList<WebSocketRequest> pending = channel.pendingRequests;
        for (int i = seen; i < pending.Count; i++)
            if (
                pending[i].msgType
                is >= SocketIOMsgType.RankGet
                    and <= SocketIOMsgType.RaceRankGetRewardAck
            )
                list.Add(pending[i]);
        seen = pending.Count;
        return list;
    }

    /// <summary>The one request queued since the last look; fails when there is none or more than one.</summary>
    public WebSocketRequest sentOne()
    {
        List<WebSocketRequest> list = sent();
        if (list.Count != 1)
            throw new InvalidOperationException(
                $"{list.Count} requests were queued, not one: "
                    + string.Join(", ", list.ConvertAll(r => r.msgType))
            );
        return list[0];
    }

    public void reply(WebSocketRequest request, IMessage body)
    {
        var message = new WebSocketMessage();
        message.initialize(
            request.msgType,
            body.ToByteArray(),
            SocketReplyTypes.reply(request.msgType)!
        );
        request.message = message;
        data.webSocketRequestSuccEvent(request);
    }

    public void fail(WebSocketRequest request) => data.webSocketRequestFailEvent(request);

    /// <summary>The login exchange of a start: the game sends its login and the server answers it.</summary>
    public void serverLogin()
    {
        data.preloadOver(false, null);
        data.update(0);
        SocketMsgQuery login = services.logicBatches[^1].Find(q => q.Operate == "login")!;
        data.applyLogicAnswers([
            new SocketMsgModel
            {
                MsgId = login.MsgId,
                Module = login.Module,
                Operate = login.Operate,
                Status = 1,
                Content = "{\"message\":{}}",
            },
        ]);
        sent(); // what the login itself asks for is not the test's
    }

    /// <summary>Frames of the given length, as the main scene ticks every upload job.</summary>
    public void tick(float seconds, float frame = 0.5f)
    {
        for (float t = 0; t < seconds; t += frame)
            foreach (RankUploadObject job in data.uploadObjs)
                job.update(frame);
    }

    public void unlock(UnlockSystemData? system) => data.unlockSystem(system);

    public UnlockSystemDataRoot unlocks => data.unlockSystemDataRoot;

    /// <summary>The server's new window data, as a schedule reply brings it.</summary>
    public void window(int period, bool open)
    {
        var obj = new SocketMsgRespObject();
        raceWindow.reloadDataBySocketMsgResp(
            obj,
            new Dictionary<string, object?> { ["p"] = period, ["isOpen"] = open }
        );
        foreach (Action action in obj.actions)
            action();
    }

    /// <summary>Writes what is marked, ends the scene and starts it again on the same save folder.</summary>
    public void restart()
    {
        data.lateUpdate(0);
        data.stop();
        world.restart();
        world.login();
        start();
    }

    public void Dispose()
    {
        data.stop();
        dropChannel();
        world.Dispose();
    }

    // Each world queues into a channel of its own, so no request of an earlier test is seen.
    private static void dropChannel()
    {
        if (SocketIOManager.Current is { IsDestroyed: false } old)
            Zenthra.Engine.Objects.GameObject.DestroyImmediate(old.GameObject);
    }

    private static UnlockSystemConfigRoot Unlocks()
    {
        var table = new UnlockSystemConfigRoot();
        foreach (int id in new[] { 12, 19, 28, 33 })
            table.Config[id] = new UnlockSystemConfig
            {
                System = "s" + id,
                Type = "chapter",
                Count = 99,
                Enable = true,
            };
        return table;
    }

    private static Dictionary<string, object?> Chapters(int mode, int count)
    {
        var rows = new Dictionary<string, object?>();
        for (int id = 1; id <= count; id++)
            rows[id.ToString(System.Globalization.CultureInfo.InvariantCulture)] =
                new Dictionary<string, object?>();
        return new Dictionary<string, object?> { ["mode"] = mode, ["config"] = rows };
    }

    /// <summary>A board per mode; list 1 pays gold by kind (2: 20, 3: 30, 4: 40), list 2 gems.</summary>
    public static RankConfigRoot Boards()
    {
        var table = new RankConfigRoot();
        foreach (var (id, mode) in new[] { (1, 0), (2, 2) })
        {
            var board = new RankConfig { BattleMode = mode };
            foreach (var (list, key) in new[] { (1, "gold"), (2, "gem") })
            {
                var rewards = new SimpleRewardListConfigByProtobuf();
                foreach (int kind in RankType.Types)
                    rewards.Reward[kind] = new SimpleRewardConfigByProtobuf
                    {
                        Reward = { [key] = kind * 10 },
                    };
                board.Reward[list] = rewards;
            }
            table.Config[id] = board;
        }
        return table;
    }

    private static string HandlerOf(string module) =>
        module switch
        {
            "notes" => nameof(NotesDataHandler),
            "diary" => nameof(DiaryDataHandler),
            _ => char.ToUpperInvariant(module[0]) + module[1..] + "DataHandler",
        };

    private static Dictionary<string, object?> Entry(string module, string handler) =>
        new()
        {
            ["class"] = handler,
            ["module"] = module,
            ["configPath"] = module,
            ["tableName"] = module,
        };
}
