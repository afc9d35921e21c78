using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Engine;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.UI;
using Zenthra.Server;
using Zenthra.Tools.Script;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Balance;

/// <summary>
/// A player that sees the field and presses the two attack buttons, at a human pace: it looks, and a quarter second
/// later presses the button that its look called for. Between runs it takes what the windows offer and spends its
/// gold on the home page, then starts the next run.
/// </summary>
public sealed partial class BalanceBot : IDisposable
{
    const string StartButton = "EducationAdapterNode.adapterNode.battleNode.startBtn";
    const string HomePage = "EducationAdapterNode.adapterNode.uiNode";
    const string ChapterStart = "EducationAdapterNode.adapterNode.uiNode.chapterNode.startBtn";
    const string HomeTab = "EducationAdapterNode.adapterNode.uiNode.tabNode.tabBtn3";

    static int ReactionFrames => FightPolicy.ReactionFrames;

    readonly BalanceOptions options;
    readonly SteppedTimeProvider time = new(new DateTimeOffset(2026, 1, 1, 8, 0, 0, TimeSpan.Zero));
    readonly RunningServer server;
    readonly HeadlessHost host;
    readonly StageApp app;
    readonly Action<LogLevel, string> previousSink;
    readonly List<string> unknownWindows = [];
    int runNumber;

    public BalanceBot(BalanceOptions options)
    {
        this.options = options;
        started = time.GetUtcNow();
        if (Directory.Exists(options.DataFolder))
            Directory.Delete(options.DataFolder, recursive: true);
        Directory.CreateDirectory(options.DataFolder);
        previousSink = EngineLog.Sink;
        EngineLog.Sink = (level, message) =>
        {
            if (level >= LogLevel.Error)
                errors.Add(message);
        };
        EngineLog.ResetOnce();
        server = ServerHost
            .StartAsync(Path.Combine(options.DataFolder, "server"), 0, time)
            .GetAwaiter()
            .GetResult();
        app = new StageApp(options.ContentOut, options.Language, game: true);
        host = new HeadlessHost(
            app,
            new HeadlessOptions(options.DataFolder)
            {
                Seed = options.Seed,
                ContentRoot = options.ContentOut,
                Time = time,
                ServerUrl = new Uri(server.BaseUrl),
            }
        );
        host.Start();
    }

    /// <summary>Error lines the game logged while the bot played.</summary>
    public List<string> errors { get; } = [];

    /// <summary>Game seconds since the bot started.</summary>
    public double seconds => host.Frame / (double)HeadlessHost.FramesPerSecond;

    static EducationNode? main => EducationNode.Instance;

    UIRoot root => app.Root;

    /// <summary>
    /// Plays runs until the chapter limit is passed, the runs run out, or the game shows nothing the bot can act on.
    /// </summary>
    public BalanceReport play()
    {
        var report = new BalanceReport
        {
            seed = options.Seed,
            presses = options.Presses,
            upgrades = options.Upgrades,
        };
        if (!host.RunUntil(() => visible(StartButton), TimeSpan.FromSeconds(60)))
            throw new BalanceFailure("the first run's start button never came");
        int lostInARow = 0;
        while (report.runs.Count < options.MaxRuns)
        {
            double day = days;
            BalanceRun run = playRun();
            run.day = day;
            report.runs.Add(run);
            host.Step(HeadlessHost.FramesPerSecond);
            run.goldAfter = (long)gold;
            options.Progress?.Invoke(run.ToString());
            if (run.chapter >= options.LastChapter && run.won)
                break;
            if (
                report.runs.Count(r => r.chapter == run.chapter) >= options.TriesPerChapter
                && !run.won
            )
                break;
            if (days >= options.Days)
                break;
            if (!backHome())
                throw stuck("the home page never came back after a run");
            lostInARow = run.won ? 0 : lostInARow + 1;
            // A player who keeps losing a chapter puts the game down for a while and comes back to what it gathered.
            if (lostInARow >= options.LossesBeforeRest)
            {
                rest();
                lostInARow = 0;
            }
            if (options.Upgrades)
                report.spent += spend();
            if (!startFromHome())
                throw stuck("no run could be started from the home page");
        }
        report.hoursWaited = waited.TotalHours;
        report.days = days;
        report.unknownWindows.AddRange(unknownWindows.Distinct());
        report.errors.AddRange(errors.Distinct());
        return report;
    }

    // One run, from its start button to its result window.
    BalanceRun playRun()
    {
        if (!host.RunUntil(() => visible(StartButton), TimeSpan.FromSeconds(30)))
            throw new BalanceFailure("the run's start button never came");
        int chapter = main?.battleObject?.chapterConfig?.id ?? 0;
        tap(StartButton);
        double started = seconds;
        var run = new BalanceRun
        {
            chapter = chapter,
            attack = main?.mainData?.getProperty("attack") ?? 0,
            health = main?.mainData?.getProperty("health") ?? 0,
        };
        double limit = started + options.RunLimit.TotalSeconds;
        double nextTrace = started;
        double shotAt = 0;
        runNumber++;
        while (seconds < limit)
        {
            BattleObject? battle = main?.battleObject;
            if (
                battle?.hero?.ins is { maxHealth: > 0 } life
                && battle.battleStatus < BattleStatus.FailAnime
            )
                run.lowestHealth = Math.Min(run.lowestHealth, life.currentHealth / life.maxHealth);
            if (battle != null && battle.currentStageIndex > run.stage)
            {
                run.stage = battle.currentStageIndex;
                shotAt = seconds + 4;
            }
            if (shotAt > 0 && seconds >= shotAt)
            {
                shotAt = 0;
                shot(FormattableString.Invariant($"run{runNumber}-stage{run.stage}"));
            }
            if (UiPath.WindowShowing(root, "GameResultsWindow"))
            {
                run.won = resultWon();
                run.seconds = seconds - started;
                shot(FormattableString.Invariant($"run{runNumber}-result"));
                return run;
            }
            if (followGuide() || answerWindow())
                continue;
            if (options.Trace != null && seconds >= nextTrace)
            {
                nextTrace = seconds + 1;
                options.Trace(field(seconds - started));
            }
            int press = options.Presses ? FightPolicy.choosePress(root) : 0;
            host.Step(ReactionFrames);
            if (press != 0 && pressButton(press))
                run.presses++;
        }
        run.seconds = seconds - started;
        run.timedOut = true;
        return run;
    }

    bool resultWon()
    {
        host.Step(HeadlessHost.FramesPerSecond);
        return main?.battleObject?.resultType == BattleResultType.Succ;
    }

    // The field in one line: the stage, the battle's status, the hero and every foe.
    static string field(double at)
    {
        BattleObject? battle = main?.battleObject;
        Hero? hero = battle?.hero;
        var line = new System.Text.StringBuilder();
        line.Append(
            System.FormattableString.Invariant(
                $"{at, 6:0.0}s stage {battle?.currentStageIndex} status {battle?.battleStatus}"
            )
        );
        if (hero is { nodeExist: true })
            line.Append(
                System.FormattableString.Invariant(
                    $" hero x {hero.node!.x:0.0} hp {hero.ins?.currentHealth:0} {hero.currentState?.stateType}"
                )
            );
        foreach (Unit unit in main?.unitMgr.enemies ?? [])
            if (unit is Foe { nodeExist: true } foe)
                line.Append(
                    System.FormattableString.Invariant(
                        $" | {foe.foeConfig?.id} x {foe.node!.x:0.0} hp {foe.ins?.currentHealth:0} {foe.currentState?.stateType}"
                    )
                );
        return line.ToString();
    }

    bool pressButton(int side)
    {
        string path = FightPolicy.BattleUi + (side > 0 ? ".rightPunchBtn" : ".leftPunchBtn");
        return tap(path);
    }

    // Takes the way on through whatever window is showing; true when one was answered.
    // A new player's guides wait for the tap they point at; it is the lesson's, not the player's own press.
    bool followGuide()
    {
        if (!FightPolicy.guideShowing(root))
            return false;
        UIObject? target = null;
        if (
            host.RunUntil(
                () => (target = FightPolicy.guideTarget(root)) != null,
                TimeSpan.FromSeconds(3)
            )
        )
        {
            host.Tap(UiPath.Centre(target!));
            host.Step(ReactionFrames);
            return true;
        }
        // Something the bot has no name for: it taps where the hand points, as a player would.
        if (FightPolicy.guidePoint(root) is not { } point)
            return false;
        host.Tap(point);
        host.Step(ReactionFrames);
        return true;
    }

    bool answerWindow()
    {
        foreach (UIWindow window in root.Windows.ToArray())
        {
            if (!window.IsShowing)
                continue;
            string[] ways = FightPolicy.waysThrough(window.Name ?? "");
            foreach (string way in ways)
                if (tap(way))
                {
                    host.Step(ReactionFrames);
                    return true;
                }
            if (ways.Length == 0)
                unknownWindows.Add(window.Name ?? "");
        }
        return false;
    }

    bool backHome()
    {
        string ok = "GameResultsWindow.GameResultsMainNode.adapterNode.mainNode.okBtn";
        if (!host.RunUntil(() => reachable(ok), TimeSpan.FromSeconds(15)))
            return false;
        tap(ok);
        return host.RunUntil(
            () =>
            {
                followGuide();
                return !UiPath.WindowShowing(root, "GameResultsWindow")
                    && !FightPolicy.guideShowing(root);
            },
            TimeSpan.FromSeconds(20)
        );
    }

    /// <summary>Gold the player holds now.</summary>
    public double gold => main?.mainData?.totalGold ?? 0;

    /// <summary>Game days since the bot started, waits included.</summary>
    public double days => (time.GetUtcNow() - started).TotalDays;

    readonly DateTimeOffset started;

    // The player steps away for some hours, then takes what the idle hours gathered.
    void rest()
    {
        host.Skip(options.RestTime);
        waited += options.RestTime;
        host.Step(HeadlessHost.FramesPerSecond);
        closeWindows();
    }

    // Everything a player can raise without paying money: the idle reward, the chapter prizes, the chests that
    // are free or that keys and gems pay for, the rune chest, the best pieces and runes worn and merged, the relics
    // their chips raise, then piece levels and talent draws, cheapest first, until nothing more is affordable. The
    // steps are the screens' own: the same checks, charges and grants as their buttons.
    long spend()
    {
        if (main?.mainData is not { } data)
            return 0;
        data.claimOfflineReward();
        claimPrizes(data);
        openChests(data, runeChestUnlocked);
        wearBest(data);
        wearRunes(data);
        raiseRelics(data);
        if (data.equipmentDataRoot != null)
        {
            data.autoMergeEquipment();
            wearBest(data);
        }
        long spent = 0;
        while (true)
        {
            double talent = talentPrice(data);
            (int category, double gold) = cheapestPieceLevel(data);
            if (talent <= 0 && category < 0)
                break;
            if (talent > 0 && (category < 0 || talent <= gold))
            {
                if (!drawTalent(data, talent))
                    break;
                spent += (long)talent;
            }
            else
            {
                levelPiece(data, category);
                spent += (long)gold;
            }
        }
        data.updateHeroProperty();
        return spent;
    }

    // The price of the next draw when the level and the gold allow one, else 0.
    static double talentPrice(Zenthra.Data.EducationData data)
    {
        if (data.checkTalentLimit() || data.checkTalentMaxLevel())
            return 0;
        double cost = data.talentDataRoot.getSelectCost();
        return data.totalGold >= cost ? cost : 0;
    }

    static bool drawTalent(Zenthra.Data.EducationData data, double cost)
    {
        if (data.upgradeTalent() == null)
            return false;
        data.costResource(Zenthra.Rewards.Resource.Gold, cost, null, true);
        return true;
    }

    // The worn piece whose category's next level costs the least gold and is wholly affordable.
    static (int category, double gold) cheapestPieceLevel(Zenthra.Data.EducationData data)
    {
        if (Zenthra.Systems.Equipment.EquipmentDataHandler.Instance.dataRoot == null)
            return (-1, 0);
        int best = -1;
        double bestGold = double.MaxValue;
        foreach (var pair in data.equipmentSuitData.equipments)
        {
            if (
                pair.Value is not Zenthra.Systems.Equipment.EquipmentIns piece
                || piece.reachMaxLevel
            )
                continue;
            if (data.checkEquipmentInstanceCanUpgrade(piece).Count > 0)
                continue;
            double gold = 0;
            foreach (var cost in levelCost(data, piece.category))
                if (cost.rewardId == Zenthra.Rewards.Resource.Gold)
                    gold += cost.count;
            if (gold < bestGold)
            {
                bestGold = gold;
                best = piece.category;
            }
        }
        return (best, best < 0 ? 0 : bestGold);
    }

    static Zenthra.Rewards.SimpleRewardListConfig levelCost(
        Zenthra.Data.EducationData data,
        int category
    ) =>
        data.equipmentConfigRoot.getUpgradeCostConfig(category)
            ?.getCostConfig(data.equipmentDataRoot.getCategoryLevel(category))
            ?.cost
        ?? new Zenthra.Rewards.SimpleRewardListConfig();

    static void levelPiece(Zenthra.Data.EducationData data, int category)
    {
        var cost = levelCost(data, category);
        data.upgradeEquipmentCategoryLevel(category);
        foreach (var entry in cost)
            if (entry.rewardType == Zenthra.Rewards.SimpleRewardType.Resource)
                data.costResource(entry.rewardId, entry.count, null, true);
    }

    // Every piece that fills an empty slot or beats the worn one goes on, best first.
    static void wearBest(Zenthra.Data.EducationData data)
    {
        if (Zenthra.Systems.Equipment.EquipmentDataHandler.Instance.dataRoot is not { } root)
            return;
        for (int pass = 0, changes = 1; changes > 0 && pass < 12; pass++)
        {
            changes = 0;
            foreach (var piece in root.dataList)
            foreach (var held in piece.qualitys)
            {
                if (held.Value <= 0)
                    continue;
                var ins = new Zenthra.Systems.Equipment.EquipmentIns(piece, held.Key);
                if (ins.equipType == 0)
                    continue;
                data.setSuitSlot(data.heroData, ins.slotId, ins.id, ins.quality);
                changes++;
                break;
            }
        }
    }

    // Every chapter prize the progress has opened.
    static void claimPrizes(Zenthra.Data.EducationData data)
    {
        if (data.chapterPrizeConfig is not { } prizes)
            return;
        foreach (var rows in prizes.rewardConfigsByChapter.Values)
        foreach (var row in rows)
            data.claimChapterPrize(row);
    }

    // Out of energy, the player comes back later: the clock moves on half an hour at a time until a run starts. A
    // start button still under a closing window or a reward's flight is no lack of energy: he looks again in a second.
    bool startFromHome()
    {
        int waits = 0;
        int looks = 0;
        while (waits <= MaxEnergyWaits)
        {
            host.Step(HeadlessHost.FramesPerSecond);
            followGuide();
            closeWindows();
            // The chapter tab is chosen by hand, as a player back from another tab would.
            if (tap(HomeTab))
                host.Step(HeadlessHost.FramesPerSecond / 2);
            if (
                tap(ChapterStart)
                && host.RunUntil(() => visible(StartButton), TimeSpan.FromSeconds(8))
            )
                return true;
            closeWindows();
            if (!reachable(ChapterStart) && ++looks < MaxLooks)
                continue;
            looks = 0;
            waits++;
            host.Skip(EnergyWait);
            waited += EnergyWait;
        }
        return false;
    }

    const int MaxEnergyWaits = 48;
    const int MaxLooks = 15;
    static readonly TimeSpan EnergyWait = TimeSpan.FromMinutes(30);

    /// <summary>Clock time the bot spent waiting for energy.</summary>
    public TimeSpan waited { get; private set; }

    static readonly string[] CloseNames =
    [
        "closeButton",
        "closeBtn",
        "cancelButton",
        "cancelBtn",
        "backBtn",
        "okBtn",
        "continueButton",
        "claimBtn",
    ];

    // Full-screen layers that go away at a tap anywhere: a bar's roll over the home page, an info bubble.
    static readonly string[] DismissNames = ["mask", "clickGraph", "clickArea"];

    // Closes whatever popped up over the home page (an unlock notice, a short offer) by its close button, after
    // any bubble lying over it.
    void closeWindows()
    {
        // A window the master is pointing into is his lesson, not an offer to close.
        if (FightPolicy.guideShowing(root))
            return;
        for (int i = root.NumChildren - 1; i >= 0; i--)
            if (
                root.GetChildAt(i) is UIComponent layer
                && layer.Name != "EducationAdapterNode"
                && UiPath.Shown(layer)
                && findDismiss(layer, 4) is { } dismiss
            )
            {
                host.Tap(dismiss);
                host.Step(HeadlessHost.FramesPerSecond / 2);
            }
        foreach (UIWindow window in root.Windows.ToArray())
        {
            if (!window.IsShowing || window.ContentPane is not UIComponent content)
                continue;
            if (findButton(content) is { } button)
            {
                host.Tap(UiPath.Centre(button));
                host.Step(HeadlessHost.FramesPerSecond / 2);
            }
        }
    }

    // Where to tap a layer that closes at a tap: beside whatever bubble lies over its middle.
    Vector2? findDismiss(UIComponent parent, int depth)
    {
        for (int i = 0; i < parent.NumChildren && depth > 0; i++)
        {
            if (parent.GetChildAt(i) is not { } child)
                continue;
            if (
                Array.IndexOf(DismissNames, child.Name) >= 0
                && child.Width >= root.Width * 0.8f
                && child.Height >= root.Height * 0.8f
                && UiPath.OpenPoint(root, child) is { } point
            )
                return point;
            if (child is UIComponent inner && findDismiss(inner, depth - 1) is { } found)
                return found;
        }
        return null;
    }

    UIObject? findButton(UIComponent parent)
    {
        for (int i = 0; i < parent.NumChildren; i++)
        {
            if (parent.GetChildAt(i) is not { } child)
                continue;
            if (Array.IndexOf(CloseNames, child.Name) >= 0 && UiPath.Reachable(root, child))
                return child;
            if (child is UIComponent inner && findButton(inner) is { } found)
                return found;
        }
        return null;
    }

    // A failure that says what was on the stage, with a picture of it.
    BalanceFailure stuck(string what)
    {
        shot("stuck");
        string windows = string.Join(
            ", ",
            root.Windows.Where(w => w.IsShowing).Select(w => w.Name ?? "?")
        );
        if (options.ShotFolder != null)
            File.WriteAllText(Path.Combine(options.ShotFolder, "stuck.txt"), VisibleTree.Of(root));
        return new BalanceFailure(
            $"{what} (windows showing: {(windows == "" ? "none" : windows)})"
        );
    }

    bool visible(string path) => UiPath.Find(root, path) is { } found && UiPath.Shown(found);

    bool reachable(string path) =>
        UiPath.Find(root, path) is { } target && UiPath.Reachable(root, target);

    bool tap(string path)
    {
        if (UiPath.Find(root, path) is not { } target || !UiPath.Reachable(root, target))
            return false;
        host.Tap(UiPath.Centre(target));
        return true;
    }

    public void shot(string name)
    {
        if (options.ShotFolder == null)
            return;
        host.SaveScreenshot(Path.Combine(options.ShotFolder, name + ".png"), 750);
    }

    public void Dispose()
    {
        host.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        EngineLog.Sink = previousSink;
    }
}
