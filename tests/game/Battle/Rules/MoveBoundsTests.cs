/*
 * Checks how a unit's requested position is held within its move rectangles. The unit keeps a
 * margin of 0.3 of its width from each side, and each added rectangle is applied to the result of
 * the one before. getMoveX clamps a single coordinate, getMoveXY a point, and getMoveXYByRadian
 * first draws the point back along its direction of travel.
 */
using System.Drawing;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class MoveBoundsTests
{
    [Theory]
    [InlineData(-50f, 30f)]
    [InlineData(2000f, 970f)]
    [InlineData(500f, 500f)]
    public void AUnitStandsWithinItsBoundLessAThirdOfItsWidth(float asked, float got)
    {
        var unit = new TestHealthUnit { testSize = new Vector2(100f, 100f) };
        unit.addMoveRect(new RectangleF(0f, 0f, 1000f, 10f));
        // The margin is 0.3 x 100 = 30, so the allowed range is 30 to 970.
        Assert.Equal(got, unit.getMoveX(asked), 3);
        Vector2 moved = unit.getMoveXY(new Vector2(asked, 7f));
        Assert.Equal(got, moved.X, 3);
        Assert.Equal(7f, moved.Y);
    }

    [Fact]
    public void BoundsApplyOneAfterTheOtherAndANarrowOnePinsTheRightLimit()
    {
        var unit = new TestHealthUnit { testSize = new Vector2(100f, 100f) };
        unit.addMoveRect(new RectangleF(0f, 0f, 1000f, 10f));
        unit.addMoveRect(new RectangleF(400f, 0f, 40f, 10f)); // narrower than 0.6 of the unit
        // The second rectangle gives a left limit of 430 and a right limit of 410. The right one
        // wins, so both requests end at 410.
        Assert.Equal(410f, unit.getMoveX(0f), 3);
        Assert.Equal(410f, unit.getMoveX(2000f), 3);
    }

    [Fact]
    public void AnAirborneUnitMovesFreelyButItsXIsStillClamped()
    {
        var unit = new TestHealthUnit
        {
            testSize = new Vector2(100f, 100f),
            xyType = UnitXYType.Air,
        };
        unit.addMoveRect(new RectangleF(0f, 0f, 1000f, 10f));
        // Being airborne lifts the bound in getMoveXY only; getMoveX does not look at xyType.
        Assert.Equal(new Vector2(-50f, 3f), unit.getMoveXY(new Vector2(-50f, 3f)));
        Assert.Equal(30f, unit.getMoveX(-50f), 3);
    }

    [Fact]
    public void WithoutBoundsAMoveIsUnchanged()
    {
        var unit = new TestHealthUnit();
        Assert.Equal(-9f, unit.getMoveX(-9f));
        Assert.Equal(new Vector2(5f, 99f), unit.getMoveXYByRadian(new Vector2(5f, 99f), 1f));
    }

    [Fact]
    public void AMovePastTheBoundIsPulledBackAlongItsDirection()
    {
        var unit = new TestHealthUnit { testSize = new Vector2(10f, 10f) };
        unit.addMoveRect(new RectangleF(0f, 0f, 100f, 100f));
        // 45 degrees up to the right, ending 20 past the right edge (103 with the width allowance).
        Vector2 end = unit.getMoveXYByRadian(new Vector2(123f, 50f), System.MathF.PI / 4f);
        // The pull back takes 20 off both axes at 45 degrees, giving (103, 30); the clamp then
        // moves only x, to 100 - 3 = 97.
        Assert.Equal(97f, end.X, 3); // then clamped in by a third of the width
        Assert.Equal(30f, end.Y, 3);
    }
}
