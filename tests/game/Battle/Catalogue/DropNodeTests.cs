/*
 * Steps boss drops, hearts and tips bags by hand through their states until they reach the hero or
 * vanish. Each node is set up with reload, which takes its callback, and then gets update calls
 * with a time step and the hero's position. A node that is done raises deleteDirty, and the
 * callback must have run once by then, or not at all for a bag that timed out. Distances and frame
 * counts are chosen close to the limits, so changes to speeds, radii or waits show up here.
 */
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Rules;
using Zenthra.Data.Catalogue;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Modes;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Battle.Catalogue;

/// <summary>Boss drops, hearts and tips bags on their way to the hero.</summary>
public sealed class DropNodeTests : System.IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly Zenthra.Engine.EngineRuntime engine =
        Zenthra.Game.Tests.Battle.Core.BattleEngine.make();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The rows fit locus numbers of 1 + index % 5 for boss drops and 1 + index % 3 for hearts:
    /// index 3 gives locus4 for a boss and starts over at locus1 for a heart.
    /// </summary>
    [Theory]
    [InlineData(0, "locus1", "locus1")]
    [InlineData(2, "locus3", "locus3")]
    [InlineData(3, "locus4", "locus1")]
    [InlineData(5, "locus1", "locus3")]
    public void DropsCycleThroughTheirCurves(int index, string boss, string heart) =>
        Assert.Equal((boss, heart), (BossRewardNode.locusName(index), HeartNode.locusName(index)));

    [Fact]
    public void ABossDropWaitsItsTurnThenFliesAndHandsItsRewardOverOnce()
    {
        var node = new BossRewardNode();
        SimpleRewardConfig? received = null;
        int calls = 0;
        var reward = new SimpleRewardConfig();
        node.reload(
            0,
            Vector2.Zero,
            reward,
            r =>
            {
                received = r;
                calls++;
            },
            0.2f,
            0f
        );
        Vector2 hero = new(6f, 0f);
        int frames = 0;
        // The cap of 600 frames turns a drop that never arrives into a failed check instead of an
        // endless loop.
        while (!node.deleteDirty && frames < 600)
        {
            node.update(Frame, hero);
            frames++;
        }
        Assert.True(node.deleteDirty);
        Assert.Same(reward, received);
        // 12 or 13 frames of wait, one frame each to drop and rest, then 9 steps of 0.6 toward the hero 6 units
        // away and the frame that finds it within 1 unit.
        Assert.InRange(frames, 12 + 2 + 10, 13 + 2 + 10);
        // One more update after arrival must not hand the reward over again.
        node.update(Frame, hero);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ABossDropNamesItsRewardInAPopupFromTheDropOnAndTakesItAlongWhenItGoes()
    {
        var catalogue = GoldCatalogue.Build();
        catalogue.Config[0].Title = "金锭";
        // The popup needs a main screen to be placed on and a catalogue to take the title from, so
        // both are set up before reload.
        using var stage = new MainScreenStage(
            ModesWorld.Start(("object", nameof(ObjectDataHandler), catalogue))
        );
        var node = new BossRewardNode();
        var gold = new SimpleRewardConfig
        {
            rewardType = SimpleRewardType.Resource,
            rewardId = Resource.Gold,
            count = 2.7,
        };
        node.reload(0, Vector2.Zero, gold, null, 0.1f, 0f);

        BossGetRewardNode popup = Assert.IsType<BossGetRewardNode>(node.rewardNode);
        Assert.Same(stage.Node.effectLayer, popup.Parent);
        Assert.Equal("金锭x2", popup.textLabel.Text);
        Assert.False(popup.Visible);
        // The popup is made hidden by reload and appears when the wait ends. stop has to detach it
        // and drop the reference, or it would stay on the effect layer without its drop.
        while (node.status == BossRewardStatus.Wait)
            node.update(Frame, new Vector2(6f, 0f));
        Assert.True(popup.Visible);

        node.stop();
        Assert.Null(popup.Parent);
        Assert.Null(node.rewardNode);
    }

    [Fact]
    public void AHeartFliesOnlyOnceTheHeroIsNear()
    {
        var node = new HeartNode();
        int healed = 0;
        // No skeleton here: the heart still drops, rests and waits for the hero.
        node.reload(0, Vector2.Zero, true, () => healed++);
        Assert.Equal(HeartStatus.Prepare, node.status);
        // At 5 units the heart drops and rests but does not fly; at 3.9 it starts. The limit lies
        // between the two distances.
        node.update(Frame, new Vector2(5f, 0f));
        Assert.Equal(HeartStatus.Stay, node.status);
        node.update(Frame, new Vector2(3.9f, 0f));
        Assert.Equal(HeartStatus.Move, node.status);
        for (int i = 0; i < 10; i++)
            node.update(Frame, new Vector2(3.9f, 0f));
        Assert.True(node.deleteDirty);
        Assert.Equal(1, healed);
    }

    // The battle's clock stands still while the game is paused or a window waits for the player, yet the battle is
    // still stepped every frame: a drop already on its way stays where it is and hands nothing over until time runs.
    [Theory]
    [InlineData("heart")]
    [InlineData("boss")]
    [InlineData("bag")]
    public void ADropOnItsWayStandsStillWhileTheClockIsStopped(string kind)
    {
        int arrived = 0;
        Vector2 hero = new(3f, 0f);
        FieldDropNode node;
        // Wraps the update of whichever node is built, since the signatures differ, so that one
        // set of checks below serves the three kinds.
        System.Action<float> step;
        switch (kind)
        {
            case "heart":
                var heart = new HeartNode();
                heart.reload(0, Vector2.Zero, true, () => arrived++);
                while (heart.status != HeartStatus.Move)
                    heart.update(Frame, hero);
                (node, step) = (heart, dt => heart.update(dt, hero));
                break;
            case "boss":
                var boss = new BossRewardNode();
                boss.reload(0, Vector2.Zero, new SimpleRewardConfig(), _ => arrived++, 0f, 0f);
                while (boss.status != BossRewardStatus.Move)
                    boss.update(Frame, hero);
                (node, step) = (boss, dt => boss.update(dt, hero));
                break;
            default:
                TipsBagNode tips = bag(100f, _ => arrived++);
                // The first radius is 5 here, so a hero 3 units away is within it and the bag
                // flies at once, without the lingering that a radius of 1 asks for in the tests
                // below.
                tips.update(Frame, hero.X, hero.Y, 5f, 5f, 2f);
                Assert.Equal(TipsBagStatus.Move, tips.status);
                (node, step) = (tips, dt => tips.update(dt, hero.X, hero.Y, 5f, 5f, 2f));
                break;
        }
        Vector2 at = node.xy;
        // Thirty steps of zero time must change nothing. The same number of real frames then
        // brings the drop in, which shows it was held and not broken.
        for (int i = 0; i < 30; i++)
            step(0f);
        Assert.Equal(at, node.xy);
        Assert.False(node.deleteDirty);
        Assert.Equal(0, arrived);
        for (int i = 0; i < 30 && !node.deleteDirty; i++)
            step(Frame);
        Assert.True(node.deleteDirty);
        Assert.Equal(1, arrived);
    }

    /// <summary>
    /// Gives a bag already at rest: the status is set to Stay by hand after reload, so tests do not
    /// have to step through its appearance.
    /// </summary>
    private static TipsBagNode bag(float effectTime, System.Action<TipsBagNode>? picked)
    {
        var config = new TipsBagConfig { AnimeIndex = 1, EffectTime = effectTime };
        var node = new TipsBagNode();
        node.reload(Vector2.Zero, true, picked, new TipsBagParameters(config));
        node.status = TipsBagStatus.Stay;
        return node;
    }

    [Theory]
    [InlineData(15f)]
    [InlineData(-15f)]
    public void AFarBagComesBackToNineToElevenUnitsOnItsSide(float heroX)
    {
        TipsBagNode node = bag(100f, null);
        // With the hero at 15 the bag, starting at 0, lands between 4 and 6; with the hero at -15,
        // between -6 and -4.
        node.update(Frame, heroX, 0f, 1f, 5f, 2f);
        // The bag lands 9 to 11 units from the hero, on the side it was on.
        Assert.InRange(System.MathF.Abs(node.x - heroX), 9f, 11f);
        Assert.Equal(System.MathF.Sign(-heroX), System.MathF.Sign(node.x - heroX));
    }

    [Fact]
    public void LingeringNearABagDrawsItAndSteppingAwayResetsTheWait()
    {
        TipsBagNode node = bag(100f, null);
        // At 4 units the bag is outside the radius of 1 but inside that of 5, so a wait of 2 s
        // builds up. Sixty frames reach about 1 s, and one frame at 6 units sets it back to 0.
        for (int i = 0; i < 60; i++)
            node.update(Frame, 4f, 0f, 1f, 5f, 2f);
        node.update(Frame, 6f, 0f, 1f, 5f, 2f);
        Assert.Equal(0f, node.currentAttractDelay);
        // 119 frames are just short of 2 s. Two more are given, not one, since the float sum of
        // 120 steps may fall slightly below 2.
        for (int i = 0; i < 119; i++)
            node.update(Frame, 4f, 0f, 1f, 5f, 2f);
        Assert.Equal(TipsBagStatus.Stay, node.status);
        node.update(Frame, 4f, 0f, 1f, 5f, 2f);
        node.update(Frame, 4f, 0f, 1f, 5f, 2f);
        Assert.Equal(TipsBagStatus.Move, node.status);
    }

    [Fact]
    public void AnUnclaimedBagDisappearsWithoutItsCallback()
    {
        int picked = 0;
        TipsBagNode node = bag(0.5f, _ => picked++);
        // Forty frames are about 0.67 s, past the effect time of 0.5 s. Even if the bag is brought
        // back to 9 to 11 units from the hero, it stays outside the radius of 5 and is not drawn
        // in.
        for (int i = 0; i < 40; i++)
            node.update(Frame, 30f, 0f, 1f, 5f, 2f);
        Assert.True(node.deleteDirty);
        Assert.Equal(TipsBagStatus.Disappear, node.status);
        Assert.Equal(0, picked);
    }
}
