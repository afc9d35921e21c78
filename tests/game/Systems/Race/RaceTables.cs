using Zenthra.Data;
using Zenthra.Systems.Race;

namespace Zenthra.Game.Tests.Systems.Race;

/// <summary>
/// A small race table: 31 levels of 100 points each (level n pays n gold), three themes of one sword-kill task
/// (two kills a completion, 10 points, at most 5 completions) and one boss task, in window 107.
/// </summary>
internal static class RaceTables
{
    public static RaceConfigRoot Table(int levels = 31)
    {
        var config = new RaceConfig();
        for (int lv = 1; lv <= levels; lv++)
            config.LvlConfigs[lv] = new RaceLvlConfig
            {
                RequiredScore = 100,
                Reward = { ["gold"] = lv },
            };
        config.TaskConfigs[1] = new RaceTaskConfig
        {
            Score = 10,
            Type = "KillEnemy",
            Desc = "斩敌[count]名",
            Count = 2,
            CompleteLimit = 5,
            Query = new TaskEvalQuery { WeaponType = "jian", RewardType = 0 },
        };
        config.TaskConfigs[2] = new RaceTaskConfig
        {
            Score = 50,
            Type = "KillEnemy",
            Count = 1,
            Query = new TaskEvalQuery { WeaponType = "jian", RewardType = 1 },
        };
        foreach (var (id, weapon) in new[] { (1, "jian"), (2, "qt"), (3, "gj") })
            config.ThemeConfigs[id] = new RaceThemeConfig
            {
                ScoreRewardKey = "raceExp" + id,
                WeaponType = weapon,
                TaskIds = { 1, 2 },
            };
        var root = new RaceConfigRoot { Config = config, OpenId = 107 };
        root.RankRewardConfigs.Add(
            new RaceRankRewardConfig
            {
                Id = 1,
                StartRank = 1,
                EndRank = 4,
            }
        );
        return root;
    }

    /// <summary>The same table as loaded: ids from keys, limits and lists built.</summary>
    public static RaceConfig Loaded(int levels = 31)
    {
        RaceConfigRoot root = Table(levels);
        root.reload();
        return root.Config;
    }
}
