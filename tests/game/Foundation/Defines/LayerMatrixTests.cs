/*
 * Applies the unit layer rules to a new engine's collision matrix, first without and then with
 * player-versus-player, and reads back which layer pairs may overlap; a separate check fixes the
 * channel name.
 */
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Defines;

namespace Zenthra.Game.Tests.Foundation.Defines;

[Collection(EngineCollection.Name)]
public class LayerMatrixTests
{
    [Fact]
    public void HeroBulletsHitHeroesOnlyInPvp()
    {
        using EngineRuntime engine = SingletonTests.NewEngine();
        LayerMatrix matrix = engine.Physics.Layers;
        UnitIgnoreLayer.Apply(matrix, false);
        Assert.False(matrix.CanOverlap(UnitLayer.HeroBullet, UnitLayer.Hero));
        Assert.False(matrix.CanOverlap(UnitLayer.HeroBullet, UnitLayer.HeroBullet));
        // The pair is asked for with the foe first, so the rule must hold whichever layer is named
        // first.
        Assert.True(matrix.CanOverlap(UnitLayer.Foe, UnitLayer.HeroBullet));
        Assert.True(matrix.CanOverlap(UnitLayer.Room, UnitLayer.NpcBullet)); // listed on the bullet's side only
        Assert.False(matrix.CanOverlap(UnitLayer.ControlBody, UnitLayer.Hero));
        Assert.True(matrix.CanOverlap(0, UnitLayer.Hero)); // layers outside 8-19 stay as they were
        // This runs on the matrix already changed above, so it must lift the earlier ban on this
        // pair as well as set new ones.
        UnitIgnoreLayer.Apply(matrix, true);
        Assert.True(matrix.CanOverlap(UnitLayer.HeroBullet, UnitLayer.Hero));
    }

    [Fact]
    public void TheChannelNamesTheEnvironment() =>
        Assert.Equal("GooglePlay-Production", CommonConfig.GetChannel());
}
