/*
 * Checks the skin table and the player's skin records on plain objects, with no game world or
 * screen. The first test fills small tables for looks, animations, weapons and extras, joins them
 * through reload and reads the links on two rows. The second walks one skin through its statuses,
 * then feeds the saved data to a second root to see what survives. The tests share no state: each
 * builds its own roots and puts its rows in before the call that reads them.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Systems.Skins;

namespace Zenthra.Game.Tests.Systems.Skins;

public sealed class SkinTableTests
{
    /// <summary>
    /// Builds the extras as the string-keyed tree that initialize reads, with a single entry under
    /// 3. Skin 7 reaches it through Effect = 3. Clip 2 is listed with an attackCount but no
    /// attackRate, which gives the test an entry without a rate.
    /// </summary>
    private static SkinOtherConfigRoot Extras()
    {
        var root = new SkinOtherConfigRoot();
        root.initialize(
            new Dictionary<string, object?>
            {
                ["config"] = new Dictionary<string, object?>
                {
                    ["3"] = new Dictionary<string, object?>
                    {
                        ["sound"] = new Dictionary<string, object?>
                        {
                            ["2"] = new Dictionary<string, object?>
                            {
                                ["sound"] = "Hit",
                                ["stopWhenExit"] = true,
                            },
                        },
                        ["anime"] = new Dictionary<string, object?>
                        {
                            ["1"] = new Dictionary<string, object?> { ["attackRate"] = 1.5 },
                            ["2"] = new Dictionary<string, object?> { ["attackCount"] = 2 },
                        },
                    },
                },
            }
        );
        return root;
    }

    [Fact]
    public void RowsTakeTheirKeyAndLinkTheirTablesFallingBackToHeroOneForLooks()
    {
        // There is an animation row for hero 1 only, so skin 7 has to borrow it, while its width
        // of 3 comes from its own looks row. Skin 8 has neither row and reads width 1 from hero 1.
        var animes = new UnitAnimeConfigRoot();
        animes.Hero[1] = new UnitAnimeConfig();
        var others = new UnitOtherConfigRoot();
        others.Hero[1] = new UnitOtherConfig { Width = 1, Height = 2 };
        others.Hero[7] = new UnitOtherConfig { Width = 3, Height = 4 };
        var bullets = new BulletConfigRoot();
        bullets.Melee[2] = new MeleeConfig { Range = 3 };
        var table = new SkinConfigRoot();
        // No Id is set here: reload gives the row its key, 7. Bullet 9 has no row in the bullet
        // table, so that link ends as null instead of an exception.
        table.Config[7] = new SkinConfig
        {
            Basic = new SkinBasicConfig { Sa = "hero", Effect = 3 },
            Attack = new SkinAttackConfig { Melee = 2, Bullet = 9 },
        };
        table.Config[8] = new SkinConfig
        {
            Basic = new SkinBasicConfig { Effect = 99 },
            Attack = new SkinAttackConfig(),
        };
        table.reload(new SkinTableLinks(animes, others, bullets, Extras()));

        SkinConfig own = table.getConfig(7)!;
        Assert.Equal((7, 3f), (own.id, own.other!.Width));
        Assert.Same(animes.Hero[1], own.anime);
        Assert.Equal(3f, own.melee!.Range);
        Assert.Null(own.bullet);
        Assert.Equal("ui://EducationUI/SkinIcon7", own.url);
        Assert.Equal(
            ("Hit", true),
            (own.skinOther!.getSound(2)!.sound, own.skinOther.getSound(2)!.stopWhenExit)
        );
        // A clip with an entry but no rate reads 0; a clip without an entry plays at its own speed.
        Assert.Equal(
            (1.5f, 0f, 1f),
            (
                own.skinOther.getAttackRate(1),
                own.skinOther.getAttackRate(2),
                own.skinOther.getAttackRate(3)
            )
        );

        // Effect 99 matches no extras entry and no weapon is named, so those links stay null. Only
        // looks fall back to hero 1; asking for skin 1 itself still gives null.
        SkinConfig bare = table.getConfig(8)!;
        Assert.Equal(1f, bare.other!.Width);
        Assert.Null(bare.skinOther);
        Assert.Null(bare.melee);
        Assert.Null(table.getConfig(1));
    }

    [Fact]
    public void StatusesMoveOneStepAtATimeAndASaveKeepsOnlyAStatusAboveLocked()
    {
        // The ids are set by hand because this table never goes through reload, which assigns them
        // in the other test.
        var table = new SkinConfigRoot();
        table.Config[1] = new SkinConfig { Id = 1 };
        table.Config[2] = new SkinConfig { Id = 2 };
        var root = new SkinDataRoot();
        root.reloadData(null, table);
        SkinData skin = root.getData(1)!;

        // The order is Lock, Unlock, Get, Selected. A call out of turn leaves the status alone,
        // and unselect goes back to Get, not to Unlock.
        skin.select(); // not owned yet
        skin.get();
        Assert.Equal(SkinStatus.Lock, skin.status);
        Assert.True(skin.unlock());
        Assert.False(skin.unlock());
        skin.select();
        Assert.Equal(SkinStatus.Unlock, skin.status);
        skin.get();
        skin.select();
        Assert.Equal(SkinStatus.Selected, skin.status);
        skin.unselect();
        Assert.Equal(SkinStatus.Get, skin.status);

        // Skin 2 keeps its row in the save but has no "s" key, so loading must read a missing
        // status as Lock.
        var saved = (Dictionary<string, object?>)root.toCacheData()["data"]!;
        Assert.Equal(SkinStatus.Get, ((Dictionary<string, object?>)saved["1"]!)["s"]);
        Assert.False(((Dictionary<string, object?>)saved["2"]!).ContainsKey("s"));

        var again = new SkinDataRoot();
        again.reloadData(root.toCacheData(), table);
        Assert.Equal(
            (SkinStatus.Get, SkinStatus.Lock),
            (again.getData(1)!.status, again.getData(2)!.status)
        );
    }
}
