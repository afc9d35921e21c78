/*
 * Checks strikes that stand in place and hurt on a cue: a skeleton event, a wind-up running out,
 * or the strike time of an icon. Contacts and events are fed in by hand, because order matters
 * here: a touch may merely be recorded until a trigger comes, while an armed strike hurts on
 * contact. Frames are then stepped through update or the fixture's run helper. Targets start at
 * 1000 health and a hit takes 100, so 900 means exactly one hit.
 */
using Xunit;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Strikes;
using Zenthra.Game.Tests.Battle.Rules;
using Zenthra.Game.Tests.Scene;

namespace Zenthra.Game.Tests.Battle.Bullets;

[Collection(SceneEngine.Name)]
public sealed class StrikeBulletTests
{
    private readonly BulletFixture f = new();

    [Fact]
    public void AnArmedStrikeHitsOnlyTheUnitThatEnteredFirst()
    {
        DFBullet sword = f.fire<DFBullet>(BulletFixture.row(nameof(DFBullet)));
        TestHealthUnit first = f.target();
        TestHealthUnit second = f.target();
        sword.beginContactWithFoe(f.contact(sword, first));
        sword.beginContactWithFoe(f.contact(sword, second));
        Assert.Equal(1000, first.currentHealth); // touching only records
        // The event arms the strike and the frame run after it settles the hit, so health is read
        // after both. The second foe is still in contact at this point; being untouched shows that
        // order of entry decides, not contact alone.
        sword.onSkeletonEvent(Bullet.AtkTriggerEvent);
        BulletFixture.run(sword, BulletFixture.Frame);
        Assert.Equal(900, first.currentHealth);
        Assert.Equal(1000, second.currentHealth);
        // Once the first has left, the next trigger strikes the other.
        sword.endContactWithFoe(f.contact(sword, first));
        sword.onSkeletonEvent(Bullet.AtkTriggerEvent);
        BulletFixture.run(sword, BulletFixture.Frame);
        Assert.Equal(900, second.currentHealth);
    }

    [Fact]
    public void AGroundBurstHurtsOnlyBetweenItsStartAndStopEvents()
    {
        AQBullet burst = f.fire<AQBullet>(BulletFixture.row(nameof(AQBullet)));
        burst.update(BulletFixture.Frame);
        Assert.True(burst.deleteLater); // a burst without a clip ends at once
        AQBullet held = f.fire<AQBullet>(BulletFixture.row(nameof(AQBullet)));
        // Time left on the clip keeps this burst alive. Without it the burst would end at once
        // like the one above, and the start and stop events could not be told apart.
        held.clipLeft = 5f;
        Assert.Equal(0.2, held.ins.baseAttackRate, 6);
        held.onSkeletonEvent(Bullet.AtkStopEvent);
        Assert.Equal(AQBulletStatus.Prepare, held.status); // a stop before the start means nothing
        held.onSkeletonEvent(Bullet.AtkStartEvent);
        Assert.Equal(AQBulletStatus.Stay, held.status);
        // The start event also puts the burst on its origin layer, the one it collides on while it
        // hurts.
        Assert.Equal(held.originLayer, held.currentLayer);
        held.onSkeletonEvent(Bullet.AtkStopEvent);
        Assert.True(held.deleteLater);
    }

    [Fact]
    public void ASeriesStrikeHitsAtMostTwoOfThree()
    {
        // Three foes touch in turn: the first two raise the trigger count to 2, and the third
        // finds the limit reached and keeps its 1000 health.
        JQBullet strike = f.fire<JQBullet>(BulletFixture.row(nameof(JQBullet)), adjust: ins =>
            ins.jqIns = new BulletJQIns(2, 2)
        );
        TestHealthUnit[] foes = [f.target(), f.target(), f.target()];
        foreach (TestHealthUnit foe in foes)
            strike.beginContactWithFoe(f.contact(strike, foe));
        Assert.Equal(2, strike.currentTriggerCount);
        Assert.Equal(1000, foes[2].currentHealth);
    }

    [Fact]
    public void ASlashWithoutWindUpTimeCutsOnTheNextFrameWithinItsLimit()
    {
        var row = BulletFixture.row(nameof(ZJBullet));
        ZJBullet slash = f.fire<ZJBullet>(row, adjust: ins =>
            ins.zjIns = new BulletZJIns { triggerCount = 1 }
        );
        Assert.Equal(ZJBulletStatus.Prepare, slash.status);
        slash.update(BulletFixture.Frame);
        Assert.NotEqual(ZJBulletStatus.Prepare, slash.status);
        TestHealthUnit a = f.target();
        TestHealthUnit b = f.target();
        // A second slash is cut by the event itself, without waiting for a frame. With
        // triggerCount 1 the contact with a uses up the limit, so b, touching right after, loses
        // nothing.
        var again = f.fire<ZJBullet>(row, adjust: ins =>
            ins.zjIns = new BulletZJIns { triggerCount = 1 }
        );
        again.onSkeletonEvent(Bullet.AtkTriggerEvent);
        again.beginContactWithFoe(f.contact(again, a));
        again.beginContactWithFoe(f.contact(again, b));
        Assert.Equal(900, a.currentHealth);
        Assert.Equal(1000, b.currentHealth);
    }

    // The slash's wind-up lasts half a second at its own speed.
    private const string SlashRig = """
        { "bones": [ { "name": "root" } ], "slots": [], "attachments": {}, "events": {},
          "clips": { "skill1": { "duration": 0.5 }, "skill2": { "duration": 0.4 } } }
        """;

    /// <summary>
    /// The wind-up clip skill1 lasts 0.5 s, so a prepare time of 0.25 s needs a time scale of 0.5 /
    /// 0.25 = 2. A prepare time of 0 cannot be divided by, so the scale stays 1 and one update is
    /// enough to leave Prepare.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2f, true)] // the wind-up is sped to fit the row's time
    [InlineData(0f, 1f, false)] // no time: its own speed, and the cut comes on the next frame
    public void ASlashWindUpIsSpedToTheRowsPrepareTime(
        float prepareTime,
        float timeScale,
        bool stillWinding
    )
    {
        var rigged = new BulletFixture(SlashRig);
        var row = BulletFixture.row(nameof(ZJBullet));
        // Clearing the icon and naming the rig makes the slash draw with a skeleton; the time
        // scale being checked lives on that skeleton.
        row.IconId = 0;
        row.Sa = "rig";
        row.PrepareTime = prepareTime;
        ZJBullet slash = rigged.fire<ZJBullet>(row, adjust: ins =>
            ins.zjIns = new BulletZJIns { triggerCount = 1 }
        );
        Assert.NotNull(slash.sa);
        Assert.Equal(timeScale, slash.sa!.timeScale);
        slash.update(BulletFixture.Frame);
        Assert.Equal(stillWinding, slash.status == ZJBulletStatus.Prepare);
    }

    // The tables draw these strikes with icons: with no clip to time them and no clip events to strike on, each
    // stands for its icon's strike time and hurts what touches it, where it once went at once touching nothing.
    [Theory]
    [InlineData(nameof(DFBullet), DFBullet.HiddenWait)]
    [InlineData(nameof(CrossDropBullet), 0f)]
    [InlineData(nameof(JQBullet), 0f)]
    [InlineData(nameof(ZJBullet), 0.35f)]
    public void AStrikeDrawnWithAnIconStandsAndHurtsWhatItTouches(string className, float windUp)
    {
        var row = BulletFixture.row(className);
        row.PrepareTime = windUp;
        StrikeBullet strike = f.fire<StrikeBullet>(row, adjust: ins =>
        {
            // One body serves four classes, so both kinds of launch data are filled in whichever
            // class is being fired.
            ins.jqIns = new BulletJQIns(2, 0);
            ins.zjIns = new BulletZJIns { triggerCount = 3 };
        });
        // The two extra frames carry the strike past its wind-up despite float rounding. The foe
        // is made and touched after that, so the contact meets a strike that is already live.
        BulletFixture.run(strike, windUp + 2 * BulletFixture.Frame);
        Assert.False(strike.deleteLater);
        Assert.Equal(strike.originLayer, strike.currentLayer);
        TestHealthUnit foe = f.target();
        strike.beginContactWithFoe(f.contact(strike, foe));
        BulletFixture.run(strike, 2 * BulletFixture.Frame);
        // The check asks for some loss and not a fixed amount, so it does not depend on how often
        // a given class hits within the two frames.
        Assert.True(foe.currentHealth < 1000);
        // Together with the frames already run since the wind-up, this passes the icon's strike
        // time, after which the strike has to remove itself.
        BulletFixture.run(strike, StrikeBullet.IconStrikeTime);
        Assert.True(strike.deleteLater);
    }
}
