using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Text.RegularExpressions;
using Zenthra.Engine;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.Input;
using Zenthra.Engine.UI;
using Zenthra.Server;
using Zenthra.Tools.Script;

namespace Zenthra.Tools.Soak;

/// <summary>How one seed is soaked: its save folder, seed, number of touches and how often the game restarts or a day goes by.</summary>
public sealed record SoakOptions(string DataFolder, int Seed, int Touches, string ContentOut)
{
    public int RestartEvery { get; init; } = 1500;

    public int DayEvery { get; init; } = 2500;

    public string Language { get; init; } = "zh_Hant";

    /// <summary>The game clock at the start; a seed that goes on from an earlier save starts where that one stopped.</summary>
    public DateTimeOffset Clock { get; init; } = SoakRunner.FirstMonday;

    /// <summary>
    /// Whether the player fights in a fight and nearly always stays when asked to quit; without, it only presses at
    /// random and says yes to one quit question in five.
    /// </summary>
    public bool Fights { get; init; } = true;

    /// <summary>Hears the clock and the player's holdings each time the holdings change.</summary>
    public Action<string>? OnHoldings { get; init; }

    /// <summary>
    /// Hears the game clock and the wall clock each time the preferences store takes its values to write them.
    /// </summary>
    public Action<string>? OnSnapshot { get; init; }

    /// <summary>The touch at which the server stops in mid-play (0: never), and for how many touches it stays down.</summary>
    public int ServerDownAt { get; init; }

    public int ServerDownFor { get; init; } = 200;

    /// <summary>
    /// Gold handed to the player just after the server stopped, the game then closed and opened again while the server
    /// is still down: a change that must reach the server once it is back.
    /// </summary>
    public int GoldWhileDown { get; init; }

    /// <summary>
    /// Every this many touches the player earns a gold piece (0: never), so that what a game holds changes all the
    /// time and a save that fell behind shows.
    /// </summary>
    public int GoldEvery { get; init; }
}

/// <summary>
/// Plays the real game headless with random touches and keys, restarting it and letting days pass, against its
/// built-in server. It notes every exception or error line, every count that went below zero, every window that
/// neither the back key nor touches could close, and every fight left waiting for a book that no window offers.
/// </summary>
public sealed partial class SoakRunner : IDisposable
{
    /// <summary>The holdings of a game that has not loaded its player yet.</summary>
    public const string NothingHeld = "none";

    /// <summary>
    /// The holdings once the player has ended the account (in the settings window) and before a new guest has signed
    /// in: what it held is gone on purpose.
    /// </summary>
    public const string AccountEnded = "account-ended";

    /// <summary>
    /// The server's schedules begin on Monday 2026-01-05; a soak that started earlier would skip days that no window
    /// counts, so it starts that morning.
    /// </summary>
    public static readonly DateTimeOffset FirstMonday = new(2026, 1, 5, 8, 0, 0, TimeSpan.Zero);

    const string MainScreen = "EducationAdapterNode";
    const string QuitQuestion = "AlertSurePopupWindow";
    const string DamageNumber = "UnitTextNode";
    const string SpentResource = "ResourceAniNode";
    const int CheckEvery = 100;

    // Five seconds of frames.
    const int StartFrames = 300;

    // A window still on top after this many touches and back keys, however hard they tried, holds the player.
    const int StuckAfter = 600;
    const int LeavePresses = 8;

    // Touches a window that refuses the back key is given to be answered: every button of a book choice, tried in
    // turn, takes far fewer.
    const int LeaveTaps = 40;

    // Fifteen seconds of the fight running on in a step that waits for a book; the flight of a level's points and
    // the short waits of a run's start take a second or two.
    const long FightStandsFrames = 15 * 60;

    static readonly Key[] Keys =
    [
        Key.Escape,
        Key.Escape,
        Key.Left,
        Key.Right,
        Key.A,
        Key.D,
        Key.Enter,
        Key.Space,
    ];

    // A message sent again after a restart is answered as handled already.
    static readonly string[] ExpectedErrors = ["webSocketRequestSuccEvent.已经处理过:"];

    static readonly Regex NegativeNumber = new(@"^-\d", RegexOptions.CultureInvariant);

    readonly SoakOptions options;
    readonly Random random;
    readonly SteppedTimeProvider time;
    string lastHoldings = "";
    readonly Action<LogLevel, string> previousSink;
    readonly List<string> problems = [];
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    readonly SortedSet<string> windowsSeen = new(StringComparer.Ordinal);
    RunningServer server;
    HeadlessHost host;
    StageApp app;
    int touch;
    string? topSince;
    int topSinceTouch;

    public SoakRunner(SoakOptions options)
    {
        this.options = options;
        random = new Random(options.Seed);
        time = new SteppedTimeProvider(options.Clock);
        Directory.CreateDirectory(options.DataFolder);
        previousSink = EngineLog.Sink;
        EngineLog.Sink = Log;
        server = ServerHost
            .StartAsync(Path.Combine(options.DataFolder, "server"), 0, time)
            .GetAwaiter()
            .GetResult();
        (host, app) = Start();
    }

    /// <summary>What went wrong, each once, with the seed and touch it first happened at.</summary>
    public IReadOnlyList<string> Problems => problems;

    public int Restarts { get; private set; }

    public int DaysPassed { get; private set; }

    /// <summary>Spells of a rhythm of the player's own played in the waves of the fights.</summary>
    public int Rhythms { get; private set; }

    public int Touches => touch;

    /// <summary>The windows that were on top after some touch, by name.</summary>
    public IReadOnlyCollection<string> WindowsSeen => windowsSeen;

    (HeadlessHost, StageApp) Start()
    {
        EngineLog.ResetOnce();
        var stage = new StageApp(options.ContentOut, options.Language, game: true);
        var made = new HeadlessHost(
            stage,
            new HeadlessOptions(options.DataFolder)
            {
                Seed = options.Seed,
                ContentRoot = options.ContentOut,
                Time = time,
                ServerUrl = new Uri(server.BaseUrl),
            }
        );
        made.Start();
        return (made, stage);
    }

    // Closed as the window closes it, then opened again on the same save folder, as a new process would.
    void Restart()
    {
        host.Dispose();
        Zenthra.Foundation.ProcessInstances.forgetAll();
        Zenthra.Data.Handlers.ConfigHandlerInstances.forgetAll();
        Zenthra.Foundation.Notifications.NotificationCenter.Default = new();
        (host, app) = Start();
        topSince = null;
        waitingStatus = -1;
        Restarts++;
    }

    /// <summary>Plays every touch; stops early only when the game itself can no longer go on.</summary>
    public void Run()
    {
        // The first screen takes a while to load; touches before it are lost on the loading picture anyway. The
        // holdings are told frame by frame meanwhile, so that a listener hears what the game loaded before anything
        // its start pays out.
        Guard(() =>
        {
            for (int frame = 0; frame < StartFrames && !host.Engine.QuitRequested; frame++)
            {
                host.Step();
                ReportHoldings();
            }
        });
        while (touch < options.Touches)
        {
            touch++;
            if (!Guard(Act))
                return;
            // The player said yes to the quit question: the game closed, and is opened again.
            if (host.Engine.QuitRequested && !Guard(Restart))
                return;
            if (touch % options.RestartEvery == 0 && !Guard(Restart))
                return;
            if (touch % options.DayEvery == 0)
            {
                // A day and some hours: the daily resets, refills and offers all come round.
                time.Advance(TimeSpan.FromHours(24 + random.Next(0, 12)));
                DaysPassed++;
            }
            if (touch % CheckEvery == 0 && !Guard(Check))
                return;
            if (options.ServerDownAt > 0 && touch == options.ServerDownAt && !Guard(StopServer))
                return;
            if (options.GoldEvery > 0 && touch % options.GoldEvery == 0 && Playing())
            {
                Zenthra.UI.EducationUI.EducationNode.Instance!.mainData.addGold(1, null);
                ReportHoldings();
            }
            if (options.ServerDownAt > 0 && touch == options.ServerDownAt + options.ServerDownFor)
                StartServerAgain();
        }
        if (serverDown)
            StartServerAgain();
    }

    /// <summary>
    /// Lets the game run untouched for a while, and then has its cloud pack sent until the server holds what the
    /// game holds: the pack waits a minute after a change, and a fight still running when the touches end (an
    /// automatic one goes on by itself) pays out at any moment of the wait. A pack that never arrives is a fault.
    /// </summary>
    public void Idle(TimeSpan span) =>
        Guard(() =>
        {
            host.RunFor(span);
            for (int round = 0; round < MaxUploadRounds; round++)
            {
                if (
                    Zenthra.UI.EducationUI.EducationNode.Instance?.mainData is not { } game
                    || Zenthra.Data.Pack.PackDataHandler.Instance.dataRoot is not { } pack
                    || pack.datas.Count + pack.tmpDatas.Count == 0
                )
                    return;
                // An upload already on its way may have left before the last change: it is let land first.
                bool onItsWay = pack.tmpDatas.Count > 0;
                string held = Holdings();
                int uploads = packUploads;
                if (!onItsWay)
                    game.uploadPackData();
                for (int step = 0; step < UploadSteps && packUploads == uploads; step++)
                    host.RunFor(TimeSpan.FromSeconds(1));
                if (!onItsWay && packUploads > uploads && Holdings() == held)
                    return;
            }
            Note("cloud pack", "the server never took what the game holds after the touches ended");
        });

    // Each round asks for the upload at once and gives it half a minute (a failed try comes back within that);
    // a fight paying out all the while settles within a few rounds, its last payment with it.
    const int MaxUploadRounds = 20;
    const int UploadSteps = 30;

    // The game's own report that the server took a pack.
    const string PackUploaded = "PackUpdateRequest_RequestSuccEvent";
    int packUploads;

    static bool Playing() =>
        Zenthra.UI.EducationUI.EducationNode.Instance is { mainData: not null }
        && Zenthra.Rewards.ResourceDataHandler.Instance.dataRoot != null;

    bool serverDown;

    // The server goes away under the playing game, its saves on disk; it comes back on the same address. With gold
    // to hand over, the game is let reach its main screen first, is given the gold once the server is gone, and is
    // closed and opened again while the server is still away.
    void StopServer()
    {
        if (options.GoldWhileDown > 0)
        {
            for (int second = 0; second < 120 && !Playing(); second++)
                host.RunFor(TimeSpan.FromSeconds(1));
            if (!Playing())
                throw new InvalidOperationException("the main screen never came up");
        }
        serverDown = true;
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (options.GoldWhileDown <= 0)
            return;
        Zenthra.UI.EducationUI.EducationNode.Instance!.mainData.addGold(
            options.GoldWhileDown,
            null
        );
        host.Step(5);
        ReportHoldings();
        Restart();
    }

    void StartServerAgain()
    {
        server = ServerHost
            .StartAsync(
                Path.Combine(options.DataFolder, "server"),
                new Uri(server.BaseUrl).Port,
                time
            )
            .GetAwaiter()
            .GetResult();
        serverDown = false;
    }

    bool Guard(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Note("exception", $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            return false;
        }
    }

    void Act()
    {
        UIRoot root = app.Root;
        WatchFight();
        WatchWave();
        double roll = random.NextDouble();
        // Asked whether to quit, a player mostly stays: the soak is about playing, and quitting is one restart more.
        if (roll < (options.Fights ? 0.95 : 0.8) && UiPath.WindowShowing(root, QuitQuestion))
        {
            host.PressKey(Key.Escape);
            host.Step(5);
            return;
        }
        // A guide holds everything else until its step is taken: most of the time the player does as it points.
        if (
            roll < 0.6
            && Balance.FightPolicy.guideShowing(root)
            && Balance.FightPolicy.guidePoint(root) is { } pointed
        )
        {
            Vector2 at = Balance.FightPolicy.guideTarget(root) is { } target
                ? UiPath.Centre(target)
                : pointed;
            host.Tap(at);
        }
        // Now and then a player in a wave keeps a rhythm of his own for a while: one side pressed or held, an
        // uneven alternation, standing still, a burst and then nothing, a pause, or the buttons tapped by hand.
        else if (options.Fights && roll < 0.7 && TryRhythm(random.NextDouble()))
            Rhythms++;
        // In a fight a player mostly fights: a press towards the foe in sight, so that chapters are won and the
        // screens they open are reached too.
        else if (
            options.Fights
            && roll < 0.7
            && Balance.FightPolicy.choosePress(root) is var press and not 0
        )
            host.PressKey(press > 0 ? Key.Right : Key.Left);
        else
            Wander(root, roll < 0.7 ? 0.7 + roll / 0.7 * 0.3 : roll);
        if (TopWindow(root) is { } top)
            windowsSeen.Add(top);
        int frames = 1 + random.Next(20);
        for (int i = 0; i < frames && !host.Engine.QuitRequested; i++)
        {
            host.Step();
            ReportHoldings();
            WatchWave();
        }
    }

    // With no guide to follow and no foe to press towards, the whole roll goes to the rest of the touches: a random
    // key now and then, mostly a button, a swipe, a tap anywhere or a drag. A window then stays long enough for its
    // own tabs and rows to be tried before a back key takes it away.
    void Wander(UIRoot root, double roll)
    {
        if (roll < 0.75)
            host.PressKey(Keys[random.Next(Keys.Length)]);
        else if (roll < 0.9 && PickButton(root) is { } button)
        {
            string path = PathOf(button);
            tapped[path] = tapped.GetValueOrDefault(path) + 1;
            host.Tap(UiPath.Centre(button));
        }
        // A list or a page longer than its frame is scrolled, so the rows below its fold are reached too.
        else if (roll < 0.94 && PickScrollable(root) is { } pane)
            Scroll(pane);
        else if (roll < 0.97)
            host.Tap(
                new Vector2(random.NextSingle() * root.Width, random.NextSingle() * root.Height)
            );
        else
        {
            var from = new Vector2(
                random.NextSingle() * root.Width,
                random.NextSingle() * root.Height
            );
            var by = new Vector2(random.Next(-600, 600), random.Next(-600, 600));
            host.Press(from);
            for (int i = 1; i <= 6; i++)
            {
                host.Step();
                host.Drag(from + by * i / 6);
            }
            host.Release(from + by);
        }
    }

    /// <summary>What the player holds, resource by resource, as one line.</summary>
    public static string Holdings()
    {
        if (Zenthra.Rewards.ResourceDataHandler.Instance.dataRoot is not { } resources)
            return NothingHeld;
        var text = new System.Text.StringBuilder();
        foreach (var held in resources.dataList)
            text.Append(CultureInfo.InvariantCulture, $"{held.id}={held.count:R};");
        string now = text.ToString();
        // Ending the account forgets the user id at once, but the old holdings stay in memory until the new guest's
        // data is loaded, a moment after it has signed in.
        if (string.IsNullOrEmpty(Zenthra.Foundation.GuestIdentity.userId))
        {
            endedWith = now;
            return AccountEnded;
        }
        if (endedWith != null && now == endedWith)
            return AccountEnded;
        endedWith = null;
        return now;
    }

    // What the player held when the account was ended, while those holdings still show.
    static string? endedWith;

    /// <summary>Tells the listener the clock and holdings now, whether or not they changed.</summary>
    public void ReportHoldings(bool always = false)
    {
        if (options.OnHoldings is not { } listener)
            return;
        ReportSnapshot();
        string now = Holdings();
        if (!always && now == lastHoldings)
            return;
        lastHoldings = now;
        listener(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{time.GetUtcNow().ToUnixTimeMilliseconds()} {now}"
            )
        );
    }

    Zenthra.Engine.Assets.PreferencesStore? storeSeen;
    int snapshotsSeen;

    // The preferences store took its values for the disk since the last look: the game clock and the wall clock of
    // that moment go to the listener, so that whoever kills this process can tell a save the game never took from
    // one still on its way to the disk.
    void ReportSnapshot()
    {
        if (options.OnSnapshot is not { } listener || !Playing())
            return;
        var store = Zenthra.Foundation.PlayerPrefs.store;
        if (store != storeSeen)
        {
            storeSeen = store;
            snapshotsSeen = 0;
        }
        if (store.WriteCount == snapshotsSeen)
            return;
        snapshotsSeen = store.WriteCount;
        listener(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{time.GetUtcNow().ToUnixTimeMilliseconds()} {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}"
            )
        );
    }

    // One of the buttons a finger reaches: under a window, those of the screen beneath are covered, and a pick among
    // all of them would rarely land on the window's own (its tabs, its rows, the yes of a question). The less a
    // button has been tapped, the likelier it is picked: the close crosses and the home page's tabs, there at every
    // touch, would otherwise take most taps, and the buttons deep inside a window hardly any.
    UIObject? PickButton(UIRoot root)
    {
        var buttons = new List<UIObject>();
        Collect(root, buttons, inList: false);
        buttons.RemoveAll(button => !UiPath.Reachable(root, button));
        if (buttons.Count == 0)
            return null;
        var weights = new double[buttons.Count];
        double total = 0;
        for (int i = 0; i < buttons.Count; i++)
            total += weights[i] = 1 / Math.Sqrt(1 + tapped.GetValueOrDefault(PathOf(buttons[i])));
        double pick = random.NextDouble() * total;
        for (int i = 0; i < buttons.Count; i++)
            if ((pick -= weights[i]) < 0)
                return buttons[i];
        return buttons[^1];
    }

    // How often each button, by its path of names from the stage, has been tapped over the seed's games.
    readonly Dictionary<string, int> tapped = new(StringComparer.Ordinal);

    static string PathOf(UIObject node)
    {
        var names = new List<string>();
        for (UIObject? o = node; o != null; o = o.Parent)
            names.Add(o.Name ?? "");
        names.Reverse();
        return string.Join('.', names);
    }

    // A shown list or page that has more than its frame holds and that a finger can reach somewhere.
    UIComponent? PickScrollable(UIRoot root)
    {
        var panes = new List<UIComponent>();
        CollectScrollable(root, panes);
        panes.RemoveAll(pane => UiPath.OpenPoint(root, pane) == null);
        return panes.Count > 0 ? panes[random.Next(panes.Count)] : null;
    }

    static void CollectScrollable(UIObject node, List<UIComponent> into)
    {
        if (!node.EffectiveVisible || node.IsDisposed || node is not UIComponent component)
            return;
        if (component.ScrollPane is { TouchEffect: true } pane && (pane.MaxX > 0 || pane.MaxY > 0))
            into.Add(component);
        foreach (UIObject child in component.Children)
            CollectScrollable(child, into);
    }

    // A finger's swipe along the way the pane scrolls, either way and up to a frame's length, or now and then the
    // wheel over it.
    void Scroll(UIComponent pane)
    {
        if (UiPath.OpenPoint(app.Root, pane) is not { } from)
            return;
        UIScrollPane scroll = pane.ScrollPane!;
        if (random.Next(4) == 0)
        {
            host.Scroll(from, random.Next(-6, 7));
            return;
        }
        float along = (random.NextSingle() * 2f - 1f) * 0.9f;
        var by = scroll.Direction switch
        {
            UIScrollDirection.Horizontal => new Vector2(along * pane.Width, 0),
            UIScrollDirection.Vertical => new Vector2(0, along * pane.Height),
            _ => new Vector2(along * pane.Width, (random.NextSingle() * 2f - 1f) * pane.Height),
        };
        host.Press(from);
        for (int i = 1; i <= 6; i++)
        {
            host.Step();
            host.Drag(from + by * i / 6);
        }
        host.Release(from + by);
    }

    // The buttons shown, and every row of a list: a mail, a friend or a card row is a plain component that the
    // list itself answers when it is tapped.
    static void Collect(UIObject node, List<UIObject> into, bool inList)
    {
        if (!node.EffectiveVisible || node.IsDisposed || !node.Touchable)
            return;
        if (node is UIButton || inList && node is UIComponent)
            into.Add(node);
        if (node is UIComponent component)
            foreach (UIObject child in component.Children)
                Collect(child, into, node is UIList);
    }

    void Check()
    {
        UIRoot root = app.Root;
        if (Zenthra.Rewards.ResourceDataHandler.Instance.dataRoot is { } resources)
            foreach (var held in resources.dataList)
                if (held.count < 0)
                    Note("negative count", $"resource {held.id} holds {held.count}");
        NegativeTexts(root, "");

        string? top = TopWindow(root);
        if (top != topSince)
        {
            topSince = top;
            topSinceTouch = touch;
            return;
        }
        if (top == null || touch - topSinceTouch < StuckAfter)
            return;
        // Long on top: the back key, pressed as a player would, must take the window away. A window that asks
        // whether to quit instead waits for an answer of its own (a book choice in a fight): the player stays, and
        // answers it by touch, which must then take it away.
        UIWindow? window = TopWindowShown(root);
        bool refused = false;
        for (int press = 0; press < LeavePresses && TopWindow(root) == top; press++)
        {
            host.PressKey(Key.Escape);
            host.Step(30);
            if (window is { IsShowing: true } && TopWindow(root) == QuitQuestion)
            {
                refused = true;
                host.PressKey(Key.Escape);
                host.Step(30);
                break;
            }
        }
        if (refused)
        {
            int taps = AnswerByTouch(root, window!);
            if (StillUp(window!))
                Note(
                    "cannot leave",
                    $"{top} stayed on top for {touch - topSinceTouch} touches; the back key asks to quit over it, "
                        + $"and {taps} touches of its own did not take it away\n"
                        + $"it says: {TextsOf(root, top)}"
                );
        }
        else if (TopWindow(root) == top)
            Note(
                "cannot leave",
                $"{top} stayed on top for {touch - topSinceTouch} touches and {LeavePresses} back keys\n"
                    + $"it says: {TextsOf(root, top)}"
            );
        topSince = TopWindow(root);
        topSinceTouch = touch;
    }

    // The fight's step that waits for a book (the choices at its start, a level's books), the frame of the last look
    // and the frames it has run on unpaused since it was first seen; -1 while the fight is elsewhere.
    int waitingStatus = -1;
    long waitingLook;
    long waitingFrames;

    // Every window a fight's book comes in pauses the fight, so a fight that goes on running in such a step has no
    // book coming: it waits for good, and only the pause's exit takes the player on. A pause or a question opened
    // meanwhile holds the count; the step left, or the fight left, starts it again.
    void WatchFight()
    {
        long frame = host.Frame;
        var node = Zenthra.UI.EducationUI.EducationNode.Instance;
        int status = node?.battleObject?.battleStatus ?? -1;
        if (
            status
            is not (Zenthra.Battle.Core.BattleStatus.Start or Zenthra.Battle.Core.BattleStatus.Book)
        )
        {
            waitingStatus = -1;
            return;
        }
        if (status != waitingStatus)
        {
            waitingStatus = status;
            waitingFrames = 0;
        }
        else if (!node!.paused)
            waitingFrames += frame - waitingLook;
        waitingLook = frame;
        if (waitingFrames < FightStandsFrames)
            return;
        Note(
            "fight stands still",
            $"the fight ran on for {waitingFrames / HeadlessHost.FramesPerSecond} s waiting for "
                + (
                    status == Zenthra.Battle.Core.BattleStatus.Book
                        ? "a level's books"
                        : "its start's choices"
                )
                + ", and no window offered one"
        );
        waitingStatus = -1;
    }

    // A window that refuses the back key is answered as a player would: its own buttons, one after another, the
    // least tapped first; whatever opens over it (the books already learned, the quit question) is left with the back
    // key. Returns the touches it took.
    int AnswerByTouch(UIRoot root, UIWindow held)
    {
        int taps = 0;
        while (taps < LeaveTaps && StillUp(held))
        {
            taps++;
            if (TopWindowShown(root) != held)
                host.PressKey(Key.Escape);
            else if (PickButton(root) is { } button)
            {
                string path = PathOf(button);
                tapped[path] = tapped.GetValueOrDefault(path) + 1;
                host.Tap(UiPath.Centre(button));
            }
            host.Step(30);
        }
        return taps;
    }

    // Up and not on its way out: a window that has had its answer may still be fading.
    static bool StillUp(UIWindow window) =>
        window.IsShowing && window is not Zenthra.Shell.Popup.IPopupWindow { closeRequested: true };

    // The texts a window shows, so that a report tells which question or notice held the player.
    static string TextsOf(UIRoot root, string window)
    {
        var texts = new List<string>();
        foreach (UIWindow shown in root.Windows)
            if (shown.IsShowing && shown.Name == window)
                CollectTexts(shown, texts);
        return string.Join(" | ", texts);
    }

    static void CollectTexts(UIObject node, List<string> into)
    {
        if (!node.EffectiveVisible || node.IsDisposed)
            return;
        if (node is not UIComponent && !string.IsNullOrWhiteSpace(node.Text))
            into.Add(node.Text.Trim());
        if (node is UIComponent component)
            foreach (UIObject child in component.Children)
                CollectTexts(child, into);
    }

    static string? TopWindow(UIRoot root) => TopWindowShown(root)?.Name;

    static UIWindow? TopWindowShown(UIRoot root)
    {
        UIWindow? top = null;
        foreach (UIWindow window in root.Windows)
            if (window.IsShowing && window.Name != MainScreen)
                top = window;
        return top;
    }

    void NegativeTexts(UIObject node, string path)
    {
        // Damage over the field and a spent resource float up as signed changes: those are no counts.
        if (!node.EffectiveVisible || node.IsDisposed || node.Name is DamageNumber or SpentResource)
            return;
        string here = path.Length == 0 ? node.Name ?? "" : path + "." + node.Name;
        if (node is not UIComponent && NegativeNumber.IsMatch(node.Text))
            Note("negative count", $"{here} shows \"{node.Text}\"");
        if (node is UIComponent component)
            foreach (UIObject child in component.Children)
                NegativeTexts(child, here);
    }

    void Log(LogLevel level, string message)
    {
        if (message == PackUploaded)
            packUploads++;
        if (IsFault(level, message, serverDown))
            Note("error", message);
    }

    /// <summary>
    /// Whether a log line is a fault: every error is, except those the game writes at error level for what is normal
    /// in play. A message sent again after a restart is answered as handled already; that answer is expected. With
    /// the server stopped on purpose, so is the report of a message that found its connection gone.
    /// </summary>
    public static bool IsFault(LogLevel level, string message, bool serverAway = false)
    {
        if (level < LogLevel.Error)
            return false;
        foreach (string expected in ExpectedErrors)
            if (message.StartsWith(expected, StringComparison.Ordinal))
                return false;
        if (serverAway)
            foreach (string expected in ErrorsWhileServerAway)
                if (message.StartsWith(expected, StringComparison.Ordinal))
                    return false;
        return true;
    }

    // A message sent in the moment the server went away, before the game saw its connection close: it is kept and
    // sent again once the server is back.
    static readonly string[] ErrorsWhileServerAway = ["this.webSocket is not open where sendMsg"];

    void Note(string kind, string what)
    {
        // One report per fault, however often it recurs.
        string key = kind + ":" + what.Split('\n')[0];
        if (!reported.Add(key))
            return;
        problems.Add(
            string.Create(
                CultureInfo.InvariantCulture,
                $"seed {options.Seed}, touch {touch}: {kind}: {what}"
            )
        );
    }

    public void Dispose()
    {
        try
        {
            host.Dispose();
        }
        finally
        {
            if (!serverDown)
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Zenthra.Foundation.ProcessInstances.forgetAll();
            Zenthra.Data.Handlers.ConfigHandlerInstances.forgetAll();
            Zenthra.Foundation.Notifications.NotificationCenter.Default = new();
            EngineLog.Sink = previousSink;
        }
    }
}
