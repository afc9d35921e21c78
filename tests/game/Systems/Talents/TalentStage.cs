/*
 * Builds the world the talent page tests run in and opens the main screen on the talent page.
 * World runs first, as an argument to the base constructor: it writes the config tables, logs in,
 * then registers the reveal's animation and a fixed clock before the screen is created. Tests then
 * reach the page, the talent data and the player through the properties below. The clock is
 * static, so the stage must be disposed to put the engine's own clock back.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.Systems.Talents;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.Talents;

/// <summary>
/// A main screen over a world with gold, the player's levels and four talents: an opening of talents 1 and 3, then
/// random draws. Two draws are allowed at level 1 and five from level 2; a draw costs 110 gold and 10 more each.
/// </summary>
internal sealed class TalentStage : MainScreenStage
{
    /// <summary>
    /// Tests work out balances from this amount, but some also use literals such as the label 890,
    /// so changing it means changing those too.
    /// </summary>
    public const double StartGold = 1000;

    /// <param name="limitAtLevel3">When above 0, the draws that user level 3 allows.</param>
    public TalentStage(int limitAtLevel3 = 0)
        : base(World(limitAtLevel3), true, "EducationUI") => Node.uiNode.type.SelectedPage = "tab2";

    /// <summary>
    /// Static because it runs before the base constructor, when no instance members can be used
    /// yet.
    /// </summary>
    private static GameWorld World(int limitAtLevel3)
    {
        var world = new GameWorld(
            files =>
            {
                files.bytes("statistic.bytes", new StatisticConfig());
                var resources = new ResourceConfigRoot();
                resources.Config[Resource.Gold] = new ResourceConfig
                {
                    Id = Resource.Gold,
                    Count = StartGold,
                };
                files.bytes("resource.bytes", resources);
                var player = new PlayerConfig();
                // Level n needs 100 * n experience: 100 for level 1, 200 for level 2 and 300 for
                // level 3.
                for (int lv = 1; lv <= 3; lv++)
                    player.Level.Add(lv, new PlayerLevelConfig { Id = lv, Count = 100 * lv });
                files.bytes("player.bytes", player);
                files.bytes("talent.bytes", Table(limitAtLevel3));
            },
            "statistic",
            "resource",
            "player",
            "talent"
        );
        world.login();
        // The reveal is built with the page, so its animation and clock are in place first.
        AddSkeleton(TalentDisplayNode.Animation);
        // A fixed sixtieth of a second per reading keeps the reveal independent of real time, so
        // tests can wait a known number of steps.
        TalentDisplayNode.unscaledDeltaTime = () => 1f / 60f;
        return world;
    }

    private static TalentConfigRoot Table(int limitAtLevel3)
    {
        var root = new TalentConfigRoot
        {
            Select = new TalentSelectConfig
            {
                Cost = new TalentSelectCostConfig
                {
                    Basic = 100,
                    List =
                    {
                        new TalentSelectCostSingleConfig
                        {
                            // With these values the first draw costs 100 + 10 = 110 and the second
                            // 120.
                            SelectCount = 0,
                            Count = 1,
                            Increase = 10,
                        },
                    },
                },
                Limit =
                {
                    new TalentSelectLimitConfig { UserLevel = 1, SelectCount = 2 },
                    new TalentSelectLimitConfig { UserLevel = 2, SelectCount = 5 },
                },
                Random = new TalentSelectRandomConfig
                {
                    CycleCount = 2,
                    Count = 1,
                    TypeList = { 1 },
                },
            },
        };
        // Without this entry the table ends at level 2, and five draws are the final allowance.
        if (limitAtLevel3 > 0)
            root.Select.Limit.Add(
                new TalentSelectLimitConfig { UserLevel = 3, SelectCount = limitAtLevel3 }
            );
        // The first draw raises talent 1 and the second talent 3, which lets tests name the
        // result.
        root.Select.Sequence.AddRange([1, 3]);
        // Top levels of 3, 3, 1 and 2 add up to nine raises. The differing qualities fix the
        // grid's order, while talents 1 and 2 share one so that their tie is covered.
        root.Config[1] = Talent(1, "猛攻", 1, "TalentSkillByAttack", 3);
        root.Config[2] = Talent(2, "强身", 1, "TalentSkillByHealth", 3);
        root.Config[3] = Talent(3, "铁布衫", 2, "TalentSkillByDefense", 1);
        root.Config[4] = Talent(4, "福星", 5, "TalentSkillByChestHeart", 2, unlockAt: 2);
        return root;
    }

    private static TalentConfig Talent(
        int id,
        string name,
        int quality,
        string className,
        int maxLevel,
        int unlockAt = 0
    )
    {
        var talent = new TalentConfig
        {
            Id = id,
            Name = name,
            Quality = quality,
            ClassName = className,
            MaxLevel = maxLevel,
            UnlockSelectCount = unlockAt,
            PropertyKey = name + "[count]",
            PropertyDesc = name,
        };
        // One entry per level, lowest first, with counts of 10, 20, 30 and so on up to maxLevel.
        for (int lv = 1; lv <= maxLevel; lv++)
            talent.Level.Add(new TalentLevelConfig { Count = 10 * lv });
        return talent;
    }

    public TalentNode page => Node.uiNode.talentNode;
    /// <summary>
    /// Read from the handler at each access, so a test sees the current data and not a copy kept by
    /// the stage.
    /// </summary>
    public TalentDataRoot talents => TalentDataHandler.Instance.dataRoot!;
    public PlayerData player => PlayerDataHandler.Instance.dataRoot!;

    /// <summary>
    /// Throws with the talent's id when the page has no card for it, so a test fails here and not
    /// on a later null.
    /// </summary>
    public TalentCellNode card(int talentId) =>
        page.getTargetNode(talents.getData(talentId)!)
        ?? throw new InvalidOperationException("no card for talent " + talentId);

    public override void Dispose()
    {
        base.Dispose();
        // The engine's current runtime is looked up at each call, not when this is assigned, so
        // the clock follows whichever runtime is current by then.
        TalentDisplayNode.unscaledDeltaTime = () => EngineRuntime.Current.Clock.UnscaledDeltaTime;
    }
}
