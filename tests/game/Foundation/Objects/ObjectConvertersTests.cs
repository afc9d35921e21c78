/*
 * Checks the small converters between scene objects, colours, vectors and rotations. The tests
 * that need scene objects start an engine of their own and dispose it at the end, hence the
 * collection that keeps them from running in parallel. The others are plain calculations with
 * expected values worked out by hand.
 */
using System;
using System.Numerics;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Objects;

namespace Zenthra.Game.Tests.Foundation.Objects;

[Collection(EngineCollection.Name)]
public class ObjectConvertersTests
{
    [Fact]
    public void DestroyedSceneObjectsCountAsMissing()
    {
        using EngineRuntime engine = SingletonTests.NewEngine();
        GameObject kept = new("kept");
        GameObject gone = new("gone");
        Component keptComponent = kept.AddComponent<Zenthra.Engine.Drawing.SpriteRenderer>();
        Component goneComponent = gone.AddComponent<Zenthra.Engine.Drawing.SpriteRenderer>();
        GameObject.DestroyImmediate(gone);
        Assert.False(ObjectConvert.isNull(kept));
        Assert.False(ObjectConvert.isNull(keptComponent));
        // The C# reference is still set after the destruction, so a plain null check would miss
        // it. The component counts as missing along with its object.
        Assert.True(ObjectConvert.isNull(gone));
        Assert.True(ObjectConvert.isNull(goneComponent));
        Assert.True(ObjectConvert.isNull(null));
    }

    [Fact]
    public void HexColours()
    {
        Assert.Equal(new Color(1, 0.5019608f, 0, 1), ColorConvert.HexToColor("#FF8000"));
        // In the short form each digit is doubled: 8 becomes 88, which is 136 / 255 = 0.5333.
        Assert.Equal(new Color(1, 0.53333336f, 0, 1), ColorConvert.HexToColor("#F80"));
        // Eight digits carry the alpha last, here 80 or 128 / 255, and the leading hash sign may
        // be absent.
        Assert.Equal(new Color(0, 0, 0, 0.5019608f), ColorConvert.HexToColor("00000080"));
        Assert.Equal(
            new Color(0xAA / 255f, 0xBB / 255f, 0xCC / 255f, 1),
            ColorConvert.HexToColor("#ABC")
        );
        Assert.Throws<FormatException>(() => ColorConvert.HexToColor("#GG0000"));
    }

    [Fact]
    public void VectorsAndParabolas()
    {
        Assert.True(Vector2Convert.similar(new Vector2(1, 1), new Vector2(1.05f, 1)));
        Assert.False(Vector2Convert.similar(new Vector2(1, 1), new Vector2(1.1f, 1)));
        // Zero vectors are not similar even to each other, so this cannot serve as an equality
        // test.
        Assert.False(Vector2Convert.similar(Vector2.Zero, Vector2.Zero));
        Assert.True(Vector3Convert.similar(Vector3.One, new Vector3(1, 1, 1.05f)));
        // The angle is 0.7854, rounded to the two digits asked for.
        Assert.Equal(0.79f, Vector2Convert.radian(new Vector2(1, 1), 2));
        // The three points lie on y = x², which gives a 1, b 0 and c 0.
        ParabolaData p = Vector2Convert.getParabolaConfig(new(0, 0), new(1, 1), new(2, 4));
        Assert.Equal((1f, 0f, 0f), (p.a, p.b, p.c));
        // With false the axes change roles: the points satisfy x = y², as 4 = 2², and the
        // coefficients are the same.
        ParabolaData h = Vector2Convert.getParabolaConfig(new(0, 0), new(1, 1), new(4, 2), false);
        Assert.Equal((1f, 0f, 0f), (h.a, h.b, h.c));
        Assert.Equal(90f, Vector3Convert.FromQ2(Vector3Convert.ToQ(0, 0, 90)).Z, 3);
    }

    [Fact]
    public void TransformsReadRotationWithinHalfATurn()
    {
        using EngineRuntime engine = SingletonTests.NewEngine();
        GameObject go = new("t");
        GameObjectSetter.setRotation(go, 190);
        // Readings are folded into half a turn either way: 190 - 360 = -170.
        Assert.Equal(-170, GameObjectGetter.getRotation(go), 3);
        GameObjectSetter.setScale(go, 2);
        Assert.Equal(new Vector3(2, 2, 0), GameObjectGetter.getScale(go));
        // Bit for bit what the remainder and the fold give, in the range and out of it: signed zeros, both ends,
        // a value one step inside an end, whole and odd turns, the infinities and NaN.
        float[] turns =
        [
            0f,
            -0f,
            180f,
            -180f,
            BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(-180f) - 1),
            BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(180f) + 1),
            1e-30f,
            -1e-30f,
            90.25f,
            -179.99f,
            359.99f,
            -360f,
            540f,
            -725.5f,
            1e9f,
            float.PositiveInfinity,
            float.NegativeInfinity,
            float.NaN,
        ];
        GameObject turned = new("turned");
        foreach (float turn in turns)
        {
            turned.Transform.LocalRotation = turn;
            float r = turn % 360f;
            // The remainder keeps the sign of the turn, so one fold is enough to land above -180
            // and at most at 180: -725.5 leaves -5.5, 540 leaves 180, and -180 itself becomes 180.
            float folded =
                r > 180f ? r - 360f
                : r <= -180f ? r + 360f
                : r;
            // Comparing the bits tells 0 from -0, which a comparison of floats would treat as
            // equal.
            Assert.Equal(
                BitConverter.SingleToInt32Bits(folded),
                BitConverter.SingleToInt32Bits(TransformGetter.getRotation(turned.Transform))
            );
        }
        GameObjectSetter.setPosition(go, 3, 4);
        // The point is the object's own position, so it is the origin of its space whatever the
        // rotation and scale set above.
        Assert.Equal(new Vector3(0, 0, 0), GameObjectConvert.convertToNodeSpace(go, 3, 4));
    }
}
