/*
 * Checks the friend module's rules on objects built in memory: how invite tasks count, how saved
 * tasks meet changed rows, and how players, messages and board entries become the texts on screen.
 * Time comes from static serverNow delegates on FriendTaskData and FriendShowObject. A test that
 * replaces one puts the NTP clock back in a finally block, or later tests would run on its fixed
 * time. Tests that look up texts also open a GameWorld first.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Account;
using Zenthra.Data.Tasks;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Systems.Friends;

namespace Zenthra.Game.Tests.Systems.Friends;

[Collection(EngineCollection.Name)]
public sealed class FriendStateTests : System.IDisposable
{
    // A task's row builds its description: the texts are the keys, whichever table a test before left loaded.
    private readonly Zenthra.Game.Tests.Foundation.Locale.KeysAsTexts texts = new();

    public void Dispose() => texts.Dispose();

    /// <summary>
    /// Makes a task from a single row. The row is reloaded before the task takes it, because reload
    /// turns the texts in Type and Cal into the type and cal values that counting goes by.
    /// </summary>
    private static FriendTaskData Task(string cal, int target)
    {
        var row = new FriendTaskConfig
        {
            Id = 1,
            Type = "YQHY",
            Cal = cal,
            Count = target,
        };
        row.reload();
        var task = new FriendTaskData();
        task.reloadByConfig(row);
        return task;
    }

    /// <summary>
    /// Reports one amount to the task. The first item of the result is Complete only for the report
    /// that finishes the task and None otherwise; the second tells whether the report changed the
    /// count.
    /// </summary>
    private static (int, bool) Count(FriendTaskData task, double cnt, double cnt2 = 0) =>
        task.statCount(
            new TaskParameters(cnt) { type = TaskType.YQHY, cnt2 = cnt2 },
            null,
            "friendTask"
        );

    [Theory]
    [InlineData(3, 10, 3, "好友：3/10")]
    [InlineData(12, 10, 10, "好友：12/10")] // past the target the bar stays full
    [InlineData(0, 5, 0, "好友：0/5")]
    public void TheInviteScreensShowTheLastTasksCount(
        double reached,
        int target,
        double bar,
        string text
    )
    {
        // Under the "max" rule the count becomes the reported total, so one report brings the task
        // to the number wanted.
        FriendTaskData task = Task("max", target);
        Count(task, reached);
        Assert.Equal(
            (bar, (double)target),
            Zenthra.UI.FriendUI.FriendInviteProgressNode.barOf(task)
        );
        // Unlike the bar, the text is not capped: 12 reached of 10 gives a bar value of 10 but
        // reads 12/10.
        Assert.Equal(text, Zenthra.UI.FriendUI.FriendInviteWindow.countText(task));
    }

    [Fact]
    public void RowsAreListedByIdAndTakeTheirKeysAsIds()
    {
        var table = new FriendConfig();
        // The keys go in as 3, 1, 2 and all rows carry Id 9, so the result 1, 2, 3 proves both the
        // sorting and that the key replaces the Id.
        foreach (int key in new[] { 3, 1, 2 })
            table.Task[key] = new FriendTaskConfig
            {
                Id = 9,
                Type = "nothing",
                Cal = "",
            };
        table.reload();
        Assert.Equal([1, 2, 3], table.taskList.Select(r => r.id));
        // A Type that names no task type becomes 0, and an empty Cal falls back to Add.
        Assert.Equal((0, CalType.Add), (table.taskList[0].type, table.taskList[0].cal));
    }

    [Fact]
    public void TheMaxRuleKeepsTheHighestTotalAndCompletesOnce()
    {
        FriendTaskData task = Task("max", 5);
        var completed = new List<int>();
        task.completeAction += t => completed.Add(t.id);
        // The reports run in order as the assertion walks the sequence: 2 raises the count from 0,
        // the second 2 changes nothing, and 3 raises it again.
        Assert.Equal([true, false, true], new[] { 2.0, 2, 3 }.Select(n => Count(task, n).Item2));
        Assert.Equal((3.0, TaskStatus.Unlock), (task.count, task.status));
        Assert.Equal((CalResult.Complete, true), Count(task, 5));
        // Once complete, a task under this rule ignores even a higher total: 6 changes nothing and
        // completeAction is not raised again.
        Assert.Equal((CalResult.None, false), Count(task, 6));
        Assert.Equal([1], completed);
        Assert.Equal(TaskStatus.Complete, task.status);
        Assert.True(task.claim());
        // A claimed task takes no more reports either.
        Assert.Equal((CalResult.None, false), Count(task, 9));
    }

    [Fact]
    public void TheAddRuleGoesOnCountingAfterItsTarget()
    {
        FriendTaskData task = Task("add", 3);
        Count(task, 3);
        // The count goes from 3 to 5, so the report counts (true), but completion was already told
        // at 3, so the result is None.
        Assert.Equal((CalResult.None, true), Count(task, 2));
        Assert.Equal((5.0, TaskStatus.Complete), (task.count, task.status));
    }

    [Fact]
    public void TheDailyRuleCountsOncePerLocalDay()
    {
        double now = 1_700_000_000;
        // The lambda captures the variable, not its value, so each later change of now moves the
        // clock the task sees.
        FriendTaskData.serverNow = () => now;
        try
        {
            var row = new FriendTaskConfig
            {
                Id = 1,
                Type = "YQHY",
                Cal = "moreDay",
                Count = 9,
            };
            row.reload();
            var task = new FriendTaskData();
            task.reloadByConfig(row);
            Assert.True(Count(task, 1).Item2);
            Assert.True(Count(task, 1).Item2); // the first day check always passes
            Assert.False(Count(task, 1).Item2);
            // One day on, the report counts again. Over the test four reports count: two on the
            // first day, one after this step and one on the third day.
            now += 86_400;
            Assert.True(Count(task, 1).Item2);
            now = 1_700_172_800.75; // a later day, and a fraction of a second into the check
            Assert.True(Count(task, 1).Item2);
            // The time of the last count is saved in whole seconds, with the .75 cut off. The cast
            // unboxes, so "llt" must hold an int; a boxed long or double would throw.
            Assert.Equal((4.0, 1_700_172_800), (task.count, (int)task.toCacheData()["llt"]!));
        }
        finally
        {
            FriendTaskData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        }
    }

    [Fact]
    public void TheModelsFriendsAreKeptByOrderIdTheLaterWinning()
    {
        // Both players carry the same OrderId, so the dictionary ends with one entry, the one
        // listed later.
        var data = new FriendData();
        data.reloadByConfig(FriendWorld.Table());
        var model = new FriendAllModel
        {
            List =
            {
                new PlayerModel { OrderId = 100000001, UserName = "a" },
                new PlayerModel { OrderId = 100000001, UserName = "b" },
            },
        };
        data.setModel(model);
        Assert.Equal("b", data.playerModels.Single().Value.UserName);
        // A null model is allowed and empties the dictionary too, so no friends of the earlier
        // model linger.
        data.setModel(null);
        Assert.Equal((null, 0), (data.model, data.playerModels.Count));
    }

    [Fact]
    public void RecommendedPlayersGetDistinctLinesWhileAnyRemain()
    {
        // The values in recommendDescIds are places in DescList, and getRecommendDesc returns such
        // a place or -1. With 0 and 1 taken, only the second "x" at place 2 is free, and it is
        // returned as 0, the first place of that text. With 2 taken as well nothing is left;
        // removing the entry that held 1 frees "y" again.
        var table = new FriendConfig { DescList = { "x", "y", "x" } };
        var data = new FriendData();
        data.reloadByConfig(table);
        data.recommendDescIds[1] = 0;
        data.recommendDescIds[2] = 1;
        Assert.Equal(0, data.getRecommendDesc()); // the other "x": named by its first place
        data.recommendDescIds[3] = 2;
        Assert.Equal(-1, data.getRecommendDesc());
        data.recommendDescIds.Remove(2);
        Assert.Equal(1, data.getRecommendDesc());
    }

    [Fact]
    public void SavedTasksOfRowsThatAreGoneAreDroppedAndNewRowsStartFresh()
    {
        // Builds a table with one adding task per id. The target of 10 is above every count used
        // below, so no task completes on the way.
        FriendConfig Rows(params int[] ids)
        {
            var table = new FriendConfig();
            foreach (int id in ids)
                table.Task[id] = new FriendTaskConfig
                {
                    Type = "YQHY",
                    Cal = "add",
                    Count = 10,
                };
            table.reload();
            return table;
        }
        var old = new FriendData();
        old.reloadByConfig(Rows(1, 2, 3));
        // Each task counts its own id, so after loading, a count of 2 on task 2 shows that the
        // saved state went to the right row.
        foreach (FriendTaskData task in old.taskList)
            Count(task, task.id);
        var loaded = new FriendData();
        // Saved tasks 1, 2, 3 meet rows 2, 3, 4: task 1 is dropped, 2 and 3 keep their counts, and
        // 4 starts at 0.
        loaded.reloadByData(new Dictionary<string, object?>(old.toCacheData()), Rows(2, 3, 4));
        Assert.Equal([(2, 2.0), (3, 3.0), (4, 0.0)], loaded.taskList.Select(t => (t.id, t.count)));
        // Rows sets no limit for giving, so the config's default applies: after four gifts there
        // is room left, and the fifth reaches the limit.
        Assert.Equal((false, true), (BoolAt(4), BoolAt(5)));

        bool BoolAt(int given)
        {
            var d = new FriendData();
            d.reloadByConfig(Rows(1));
            for (int i = 0; i < given; i++)
                d.addGiveCount();
            return d.reachMaxGiveLimit;
        }
    }

    [Theory]
    [InlineData(299, "online")]
    [InlineData(300, "offline")]
    [InlineData(-50, "online")] // a login ahead of the clock counts as just now
    public void APlayerIsOnlineForFiveMinutesAfterTheirLogin(int ago, string shown)
    {
        using var world = new GameWorld(); // the texts are looked up
        // The login time is 10,000 minus ago, so 299 seconds is still online, 300 is the first
        // second offline, and -50 puts the login at 10,050, ahead of the clock.
        FriendShowObject.serverNow = () => 10_000;
        try
        {
            var show = new FriendShowObject(
                null,
                0,
                new PlayerModel { LastLoginTime = 10_000 - ago }
            );
            Assert.Equal((shown, null), (show.offlineText, show.timestampText));
        }
        finally
        {
            FriendShowObject.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        }
    }

    /// <summary>
    /// Whole hours and days are rounded down: 86,399 seconds is 23 hours, 86,400 is one day, and
    /// 172,799 is still one day. An age below 3,600, negative ones included, reads "within one
    /// hour".
    /// </summary>
    [Theory]
    [InlineData(3599, "1小时内")]
    [InlineData(-3599, "1小时内")]
    [InlineData(3600, "1小时前")]
    [InlineData(86399, "23小时前")]
    [InlineData(86400, "1天前")]
    [InlineData(172799, "1天前")]
    [InlineData(-7200, "1小时内")] // stamped ahead of the clock: new, not minus two hours old
    public void AMessagesAgeIsShownInHoursOrDays(int age, string text)
    {
        using var world = new GameWorld();
        FriendShowObject.serverNow = () => 1_000_000;
        try
        {
            var msg = new FriendMsgModel
            {
                Timestamp = 1_000_000 - age,
                Player = new PlayerModel(),
            };
            FriendShowObject first = msg.getShowObj(null);
            Assert.Equal(text, first.timestampText);
            // The message keeps the show object it made first, so a later change of Timestamp
            // neither builds a new one nor alters the text.
            msg.Timestamp = 5;
            Assert.Same(first, msg.getShowObj(null));
            // A message that already holds a show object must still equal its clone.
            Assert.Equal(msg, msg.Clone());
        }
        finally
        {
            FriendShowObject.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        }
    }

    [Fact]
    public void ABoardEntryIsShownFromItsOwnFieldsWithoutAPicture()
    {
        using var world = new GameWorld();
        FriendShowObject.serverNow = () => 10_000;
        try
        {
            // The entry is filled from short keys: "na" gives the name, and "llt" the last login,
            // here 100 seconds ago and so online. The address in "aidUrl" is not passed on, so
            // avatarUrl stays null.
            var entry = new Zenthra.Systems.Rank.PlayerInfoObject();
            entry.initializeByParameters(
                new Dictionary<string, object?>
                {
                    ["na"] = "蕭聽雪",
                    ["aid"] = 424242, // no such avatar
                    ["aidUrl"] = "https://example.org/a.png",
                    ["llt"] = 10_000 - 100,
                }
            );
            FriendShowObject shown = entry.getShowObj(null);
            Assert.Equal(
                ("蕭聽雪", null, "online"),
                (shown.userName, shown.avatarUrl, shown.offlineText)
            );
            // An avatar id that the table lacks falls back to the default avatar of the account
            // data.
            Assert.Same(
                Zenthra.Account.PlayerDataHandler.Instance.dataRoot?.defaultAvatar,
                shown.avatarData
            );
            // As with messages, the show object is built once and then returned again.
            Assert.Same(shown, entry.getShowObj(null));
        }
        finally
        {
            FriendShowObject.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        }
    }
}
