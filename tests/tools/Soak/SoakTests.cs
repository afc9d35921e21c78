using System.Collections.Generic;
using System.IO;
using System.Text.RegularExpressions;
using Xunit;
using Zenthra.Engine;
using Zenthra.Tools.Commands;
using Zenthra.Tools.Soak;

namespace Zenthra.Tools.Tests.Soak;

/// <summary>A short soak of the real game, as the long one runs it: random play, then a game killed mid-play.</summary>
public class SoakTests
{
    [Fact]
    public void AShortSeedOfRandomPlayWithRestartsAndADayGoneFindsNoFault()
    {
        string output = Folder();
        try
        {
            bool clean = SoakCommand.PlaySeed(
                2,
                new SoakPace(Touches: 900, RestartEvery: 300, DayEvery: 450),
                output,
                out List<string> lines
            );
            Assert.True(clean, string.Join('\n', lines));
            Assert.Contains(lines, l => l.Contains("900 touches") && l.Contains(" 2 days"));
            // The player kept rhythms of his own in the fights' waves, each wave watched for foes that never come.
            Assert.Contains(lines, l => Regex.IsMatch(l, @", [1-9]\d* rhythms,"));
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    // The player five chapters in, made as the grand tours make theirs, and played on through a restart.
    [Fact]
    public void ADeepSeedStartsFiveChaptersInAndPlaysThroughARestartWithoutAFault()
    {
        string output = Folder();
        try
        {
            bool clean = SoakCommand.PlaySeed(
                3,
                new SoakPace(Touches: 200, RestartEvery: 100, DayEvery: 10_000),
                output,
                out List<string> lines,
                deep: true
            );
            Assert.True(clean, string.Join('\n', lines));
            // Two restarts by the pace; a "yes" to the quit question along the way is one more.
            Assert.Contains(lines, l =>
                Regex.IsMatch(l, @"\(deep\): 200 touches, ([2-9]|\d\d+) restarts")
            );
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    [Fact]
    public void AGameKilledMidPlayStartsAgainWithWhatItHeldAMomentBefore()
    {
        string output = Folder();
        try
        {
            var said = new List<string>();
            int wrong = KillSoak.Run(2, 1, output, 1, said.Add);
            Assert.True(wrong == 0, string.Join('\n', said));
            Assert.Equal(2, said.FindAll(l => l.Contains("came back with what it held")).Count);
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    [Fact]
    public void ATruncatedOrGarbledSaveComesBackAsTheSamePlayerWithWhatOnlyTheServerKept()
    {
        string output = Folder();
        try
        {
            var said = new List<string>();
            int wrong = DamageSoak.Run(2, 1, output, said.Add);
            Assert.True(wrong == 0, string.Join('\n', said));
            Assert.Equal(2, said.FindAll(l => l.Contains("came back as the same player")).Count);
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    // Looks at the fight a second apart: (battle time, foes left, one on screen). The wave stalls once foes are left
    // and none has shown for 30 s of battle time; a foe on screen, a wave over or a new run starts the count again.
    [Theory]
    [InlineData("0 y n, 29 y n", false)]
    [InlineData("0 y n, 30 y n", true)]
    [InlineData("0 y n, 20 y y, 45 y n", false)]
    [InlineData("0 y n, 20 n n, 45 y n", false)]
    [InlineData("100 y n, 5 y n, 34 y n", false)]
    [InlineData("100 y n, 5 y n, 35 y n", true)]
    public void AWaveStallsWhenFoesAreLeftAndNoneShowsForHalfAMinuteOfBattleTime(
        string looks,
        bool stalls
    )
    {
        var watch = new WaveWatch();
        bool stalled = false;
        foreach (string look in looks.Split(", "))
        {
            string[] parts = look.Split(' ');
            stalled = watch.look(double.Parse(parts[0]), parts[1] == "y", parts[2] == "y");
        }
        Assert.Equal(stalls, stalled);
    }

    [Theory]
    [InlineData(LogLevel.Error, "webSocketRequestSuccEvent.已经处理过:1767254400_3", false, false)]
    [InlineData(LogLevel.Error, "webSocketRequestSuccEventByLogic inst = null", false, true)]
    [InlineData(LogLevel.Error, "Image 'ui://CommonUI/金币_icon' is missing", false, true)]
    [InlineData(LogLevel.Error, "a failure: webSocketRequestSuccEvent.已经处理过:1", false, true)]
    [InlineData(LogLevel.Error, "getSelectedPageByTaskType no response 31", false, true)] // such a task shows no go button
    [InlineData(LogLevel.Warning, "UserGetRequest_RequestFailEvent", false, false)]
    [InlineData(LogLevel.Error, "this.webSocket is not open where sendMsg", false, true)]
    [InlineData(LogLevel.Error, "this.webSocket is not open where sendMsg", true, false)]
    [InlineData(LogLevel.Error, "Image 'ui://CommonUI/金币_icon' is missing", true, true)]
    public void OnlyTheErrorLinesNormalInPlayAreNoFault(
        LogLevel level,
        string line,
        bool serverAway,
        bool fault
    ) => Assert.Equal(fault, SoakRunner.IsFault(level, line, serverAway));

    // Holdings are held from their report to the next one; the kill came at the last report (2.5 s) or later.
    [Theory]
    [InlineData("c", null, true)]
    [InlineData("b", null, true)]
    [InlineData("a", null, false)]
    [InlineData("x", null, false)]
    public void AKilledGameMayComeBackWithWhatItHeldAtSomeMomentOfTheLastSecond(
        string restored,
        string? before,
        bool fine
    )
    {
        var played = new List<(long At, string Holdings)> { (0, "a"), (1400, "b"), (2500, "c") };
        Assert.Equal(fine, KillSoak.Judge(played, 2500, restored, before) == null);
        // Killed while it was still starting: what it came back with the time before.
        Assert.Null(KillSoak.Judge([], 0, "a", "a"));
        Assert.NotNull(KillSoak.Judge([], 0, "b", "a"));
    }

    // Killed at 8.2 s of play (wall clock 50,000 ms), back with what it held until 2.5 s: 5.7 s of this fast game
    // lost. That is no loss when the store took the newer holdings soon after and the kill caught the write on its way
    // to the disk; it is one when the store took nothing, or its write had long enough to land.
    [Theory]
    [InlineData(2600, 49_700, true)]
    [InlineData(2600, 48_500, false)]
    [InlineData(3600, 49_900, false)]
    [InlineData(0, 0, false)]
    public void HoldingsOlderThanASecondAreFineOnlyWhileTheNewerSaveWasOnItsWayToTheDisk(
        long takenAt,
        long takenWall,
        bool fine
    )
    {
        var played = new List<(long At, string Holdings)>
        {
            (0, "1=517;"),
            (2500, "1=518;"),
            (8200, "1=524;"),
        };
        var snapshots = new List<(long At, long Wall)>();
        if (takenAt > 0)
            snapshots.Add((takenAt, takenWall));
        var kill = new KillSoak.Kill(snapshots, 50_000);
        Assert.Equal(fine, KillSoak.Judge(played, 8200, "1=517;", null, kill: kill) == null);
    }

    // The player ended the account in the settings window at 3 s: the old holdings are gone on purpose.
    [Theory]
    [InlineData(3000, "1=0;2=0;", true)]
    [InlineData(3000, "1=36;2=0;", false)]
    [InlineData(3000, "1=1;2=0;", false)]
    [InlineData(4000, "1=0;2=0;", true)]
    [InlineData(4000, "1=1;2=0;", true)]
    [InlineData(4000, "1=36;2=0;", false)]
    public void AfterTheAccountIsEndedAKilledGameComesBackOnlyAsTheNewPlayer(
        long killedAt,
        string restored,
        bool fine
    )
    {
        var played = new List<(long At, string Holdings)>
        {
            (0, "1=35;2=0;"),
            (2800, "1=36;2=0;"),
            (3000, SoakRunner.AccountEnded),
        };
        if (killedAt > 3000)
            played.AddRange([(3500, "1=0;2=0;"), (4000, "1=1;2=0;")]);
        Assert.Equal(fine, KillSoak.Judge(played, killedAt, restored, null) == null);
        // Ended on the server before the game heard of it: no mark, and only a new player will do.
        var unheard = new List<(long At, string Holdings)>
        {
            (0, "1=35;2=0;"),
            (2800, "1=36;2=0;"),
        };
        Assert.Null(KillSoak.Judge(unheard, 2800, "1=0;2=0;", null, endedOnServer: 1));
        Assert.NotNull(KillSoak.Judge(unheard, 2800, "1=36;2=0;", null, endedOnServer: 1));
    }

    // The account is ended at 3 s and the new player plays on; the server may then end the new player's account too,
    // answered after the kill. Only then does a new player's start count as what the game must come back with.
    [Theory]
    [InlineData(1, "1=0;2=0;", false)]
    [InlineData(1, "1=2;2=0;", true)]
    [InlineData(2, "1=0;2=0;", true)]
    [InlineData(2, "1=2;2=0;", false)]
    public void ANewPlayersAccountEndedUnheardBeforeTheKillComesBackAsAnotherNewPlayer(
        int endedOnServer,
        string restored,
        bool fine
    )
    {
        var played = new List<(long At, string Holdings)>
        {
            (0, "1=35;2=0;"),
            (3000, SoakRunner.AccountEnded),
            (3500, "1=0;2=0;"),
            (4000, "1=1;2=0;"),
            (6000, "1=2;2=0;"),
        };
        Assert.Equal(fine, KillSoak.Judge(played, 6000, restored, null, endedOnServer) == null);
    }

    static string Folder()
    {
        string folder = Path.Combine(
            Path.GetTempPath(),
            "zenthra-soak-" + Path.GetRandomFileName()
        );
        Directory.CreateDirectory(folder);
        return folder;
    }
}
