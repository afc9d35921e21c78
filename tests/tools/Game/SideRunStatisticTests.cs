/*
 * Checks what a ticket entry into a side mode adds to the player's statistics. SideModePlayer
 * plays a game up to the needed progress and is shared by the cases of SideRunStatisticTests as a
 * class fixture, so a case has to leave the player back on the home page for the next. A case
 * opens a mode's window, listens to the statistic and energy events while the start button is
 * tapped, stops listening, leaves the run and then compares the counts.
 */
using System;
using System.IO;
using Xunit;
using Zenthra.Data.Tasks;
using Zenthra.Modes;
using Zenthra.Tools.Script;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Tests.Game;

/// <summary>A player five chapters in, with the duel league's first week open, in the real game with its server.</summary>
public sealed class SideModePlayer : IDisposable
{
    readonly string output = Path.Combine(
        Path.GetTempPath(),
        "zenthra-side-runs-" + Path.GetRandomFileName()
    );

    public ScriptRunner Runner { get; }

    public SideModePlayer()
    {
        Runner = new ScriptRunner(
            new ScriptOptions(Path.Combine(output, "data"), 1, output, RepoPaths.ContentOut)
        );
        Run(
            $"""
            {ScriptSteps.FirstLesson}
            {ScriptSteps.FirstTalent}
            skip 5d
            wait 3s
            allow "ui://UnlockUI/"
            pass 5
            dismiss BeginnerPackWindow BeginnerPackWindow.BeginnerPackMainNode.adapterNode.mainNode.closeButton any
            dismiss CardSeasonOpenWindow CardSeasonOpenWindow.CardSeasonOpenMainNode.adapterNode.mainNode.closeButton any
            dismiss CardSeasonWindow CardSeasonWindow.CardSeasonMainNode.adapterNode.mainNode.closeButton any
            dismiss DailyActWindow DailyActWindow.DailyActMainNode.adapterNode.mainNode.closeButton any
            dismiss UnlockSystemWindow UnlockSystemWindow.UnlockSystemMainNode.adapterNode.mainNode.backBtn any
            wait closed DailyActAnimationWindow 15s
            wait 2s
            """
        );
    }

    public void Run(string script) =>
        Runner.Run(ScriptParser.Parse(script, "side runs"), "side runs");

    /// <summary>
    /// The runner goes first, since it works in the folder deleted next. The existence check covers
    /// a run that ended before the folder was made.
    /// </summary>
    public void Dispose()
    {
        Runner.Dispose();
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
    }
}

/// <summary>
/// A run of the vault, the tower or the duel league entered on tickets counts as one side-mode challenge: the
/// run's start counts it, and the window that took the tickets must not count it again.
/// </summary>
[Collection("UI")]
public sealed class SideRunStatisticTests(SideModePlayer player) : IClassFixture<SideModePlayer>
{
    const string Hub = "EducationAdapterNode.adapterNode.uiNode";
    const string Battle = "EducationAdapterNode.adapterNode.battleNode.startBtn";
    const string Pause = "EducationAdapterNode.adapterNode.battleUINode.pauseBtn";

    [Theory]
    [InlineData("chapter1", "CoinChapterWindow", "CoinChapterMainNode")]
    [InlineData("chapter2", "EndlessChapterWindow", "EndlessChapterMainNode")]
    [InlineData("chapter5", "DuelChapterWindow", "DuelChapterMainNode")]
    public void ATicketEntryCountsOneChallenge(string card, string window, string view)
    {
        EducationNode main = EducationNode.Instance!;
        // The duel card gets a drag of the list before its button is tapped; for the other two
        // cards the expression leaves an empty line in the script.
        player.Run(
            $"""
            tap {Hub}.tabNode.tabBtn1
            wait 2s
            {(card == "chapter5" ? $"drag {Hub}.trialNode.list 0,-600 30" : "")}
            wait 1s
            tap {Hub}.trialNode.list.{card}.startBtn
            wait window {window} 5s
            dismiss DuelResultWindow DuelResultWindow.DuelResultMainNode.adapterNode.mainNode.backBtn any
            wait 1s
            """
        );
        int challenges = 0,
            mainRuns = 0,
            ticketSpends = 0;
        // Adds up the reported amounts for TZSL, so a single report of 2 counts the same as two
        // reports of 1. For TZZX it counts the reports themselves.
        void count(TaskParameters stat)
        {
            if (stat.type == TaskType.TZSL)
                challenges += (int)stat.cnt;
            else if (stat.type == TaskType.TZZX)
                mainRuns++;
        }
        void spend(int energy)
        {
            if (energy != Energy.NormalEnergy)
                ticketSpends++;
        }
        bool running;
        // Subscribed once the window is open, so that what the steps up to there report stays out
        // of the counts.
        main.mainData.statAction += count;
        main.mainData.changeEnergyEvent += spend;
        try
        {
            player.Run(
                $"""
                tap {window}.{view}.adapterNode.mainNode.startBtn
                wait {Battle} 10s
                wait 3s
                """
            );
            // Read before the finally block, which leaves the run and would make the flag useless
            // for the check below.
            running = main.battleRunning;
        }
        finally
        {
            // Removed before leaving the run, so that nothing reported on the way out is counted,
            // and even when the script throws, because the same game serves the next case.
            main.mainData.statAction -= count;
            main.mainData.changeEnergyEvent -= spend;
            // Out of the run again, back on the home page (the league and the tower reopen after their runs), for the
            // next entry.
            if (main.battleRunning)
                player.Run(
                    $"""
                    tap {Battle}
                    wait {Pause} 10s
                    wait 2s
                    {ScriptSteps.LeaveRun}
                    wait 2s
                    dismiss DuelChapterWindow DuelChapterWindow.DuelChapterMainNode.adapterNode.mainNode.closeButton any
                    dismiss EndlessChapterWindow EndlessChapterWindow.EndlessChapterMainNode.adapterNode.mainNode.closeButton any
                    wait 1s
                    """
                );
        }
        // Comes first because the counts mean something just for a run that did start on tickets;
        // without a run, zero challenges would point to the wrong cause.
        Assert.True(running && ticketSpends > 0, $"no run started on tickets from {window}");
        // A second count by the window would give (2, 0), and a run also reported as TZZX would
        // give (1, 1).
        Assert.Equal((1, 0), (challenges, mainRuns));
        Assert.Empty(player.Runner.Errors);
    }
}
