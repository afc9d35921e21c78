/*
 * Animates UI objects with colour fades, rolling numbers, scale pops, stepped shakes and arcing
 * hops. Rolls keep their current value in the text's Data and share one tag, so starting a roll
 * ends the one before it on that text. Shakes do the same under a tag of their own, and put the
 * object back at its rest position when they end. The pops, menus and hops are sequences from
 * createSequence on unscaled time, while shakes follow the game's clock.
 */
using System;
using System.Globalization;
using System.Numerics;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Defines;

namespace Zenthra.Scene.UIToolkit;

// Number rolls, pops, shakes and hops of UI objects.
public static partial class UIToolkitAction
{
    /// <summary>
    /// Seconds each shake offset is held, so a shake lasts its offset count divided by 30.
    /// </summary>
    private const float shakeStep = 1f / 30f;

    /// <summary>
    /// Offsets from the rest position, not from the previous step; four of them take about 0.13
    /// seconds.
    /// </summary>
    public static readonly Vector2[] Shake1Vector2 =
    [
        new(0f, 0f),
        new(-5f, -15f),
        new(5f, 5f),
        new(0f, 0f),
    ];

    public static readonly Vector2[] Shake2Vector2 =
    [
        new(0f, 0f),
        new(0f, -50f),
        new(0f, 38f),
        new(0f, -25f),
        new(0f, 14f),
        new(0f, -7f),
        new(0f, 0f),
    ];

    public static readonly Vector2[] Shake3Vector2 = shake3();

    /// <summary>
    /// Builds a longer form of Shake2Vector2 by repeating its (-25, 14) swing five times. The 15
    /// offsets last half a second.
    /// </summary>
    private static Vector2[] shake3()
    {
        Vector2[] v = new Vector2[15];
        v[0] = Vector2.Zero;
        v[1] = new Vector2(0f, -50f);
        v[2] = new Vector2(0f, 38f);
        // Fills indexes 3 to 12 in pairs: i = 0 writes 3 and 4, i = 4 writes 11 and 12, leaving 13
        // and 14 for the settling steps.
        for (int i = 0; i < 5; i++)
        {
            v[3 + 2 * i] = new Vector2(0f, -25f);
            v[4 + 2 * i] = new Vector2(0f, 14f);
        }
        v[13] = new Vector2(0f, -7f);
        v[14] = Vector2.Zero;
        return v;
    }

    /// <summary>Tweens the object's colour on unscaled time.</summary>
    public static ValueTween<Zenthra.Engine.Color> colorTo(
        UIObject node,
        Zenthra.Engine.Color endValue,
        float duration
    ) =>
        Tweens
            .To(
                () =>
                    new Zenthra.Engine.Color(
                        node.Color.Red / 255f,
                        node.Color.Green / 255f,
                        node.Color.Blue / 255f,
                        node.Color.Alpha / 255f
                    ),
                c => node.Color = c.ToSkia(),
                endValue,
                duration
            )
            .SetUnscaled()
            .SetTarget(node);

    /// <summary>
    /// Rolls the number shown in a text from <paramref name="beginValue"/> to <paramref name="endValue"/>, in the short
    /// form from 9999 on; a roll still running on the text stops where it stands.
    /// </summary>
    public static ValueTween<double> scrollNumberTo(
        UIObject text,
        double beginValue,
        double endValue,
        float duration,
        string format = "{0}"
    ) =>
        roll(text, beginValue, endValue, duration, v =>
            string.Format(CultureInfo.InvariantCulture, format, ObjectConvert.toMPLString(v))
        );

    /// <summary>
    /// Both numbers use the same short form; maxValue stays fixed while the first number rolls.
    /// </summary>
    public static ValueTween<double> scrollDoubleProgressTo(
        UIObject text,
        double beginValue,
        double endValue,
        double maxValue,
        float duration,
        string format = "{0}/{1}"
    ) =>
        roll(text, beginValue, endValue, duration, v =>
            string.Format(
                CultureInfo.InvariantCulture,
                format,
                ObjectConvert.toMPLString(v),
                ObjectConvert.toMPLString(maxValue)
            )
        );

    /// <summary>
    /// Data is the tween's working value: the getter reads it and the setter writes it back before
    /// showing it. Anything else the caller kept in Data is lost.
    /// </summary>
    private static ValueTween<double> roll(
        UIObject text,
        double beginValue,
        double endValue,
        float duration,
        Func<double, string> show
    )
    {
        // The earlier roll must end first, or both would go on writing the same Data and Text.
        stopActionByTag(text, animateTag, false);
        text.Data = beginValue;
        return Tweens
            .To(
                () => ObjectConvert.toDouble(text.Data, 0d),
                v =>
                {
                    text.Data = v;
                    text.Text = show(v);
                },
                endValue,
                duration
            )
            .SetUnscaled()
            .SetTarget(text)
            .SetId(animateTag);
    }

    /// <summary>Rolls a whole-number progress "current/max" in a text.</summary>
    public static ValueTween<int> scrollProgressTo(
        UIObject text,
        int beginValue,
        int endValue,
        int maxValue,
        float duration,
        string format = "{0}/{1}"
    )
    {
        // Uses the same tag as roll, so a whole-number roll and a double roll replace each other
        // on one text. Numbers here are written in full, not in the short form.
        stopActionByTag(text, animateTag, false);
        text.Data = beginValue;
        return Tweens
            .To(
                () => ObjectConvert.toInt(text.Data, 0),
                v =>
                {
                    text.Data = v;
                    text.Text = string.Format(CultureInfo.InvariantCulture, format, v, maxValue);
                },
                endValue,
                duration
            )
            .SetUnscaled()
            .SetTarget(text)
            .SetId(animateTag);
    }

    /// <summary>A quick pop: up to 1.2 and back.</summary>
    public static void runSkillBoxCompleteAction(UIObject node) =>
        createSequence(node, true)
            .Append(GObjectConvert.scaleTo(node, new Vector2(1.2f, 1.2f), 1f / 6f))
            .Append(GObjectConvert.scaleTo(node, Vector2.One, 1f / 6f));

    /// <summary>Opens a menu from nothing with a slight overshoot.</summary>
    public static void showMenu(UIObject node)
    {
        // Collapsed at once, so the menu is not seen at its old scale before the sequence takes
        // over; it then grows to 1.05 and settles at 1, 0.2 seconds in all.
        node.SetScale(0f, 0f);
        createSequence(node, true)
            .Append(setCurveEase(GObjectConvert.scaleTo(node, new Vector2(1.05f, 1.05f), 0.1f)))
            .Append(setCurveEase(GObjectConvert.scaleTo(node, Vector2.One, 0.1f)));
    }

    /// <summary>Shrinks a menu away, then disposes it.</summary>
    public static void hideMenu(UIObject node) =>
        createSequence(node, true)
            .Append(setCurveEase(GObjectConvert.scaleTo(node, Vector2.Zero, 0.1f)))
            .AppendCallback(removeCallBack(node));

    /// <summary>
    /// Steps the object through the offsets around <paramref name="defaultXY"/>, a 30th of a second each, on the game's
    /// clock; however it ends, the object is left at <paramref name="defaultXY"/>.
    /// </summary>
    public static void runWeakShakeAction(
        UIObject node,
        Vector2[] weakVs,
        Vector2 defaultXY = default
    )
    {
        // Killing the earlier shake runs its OnKill, which moves the object to that shake's rest
        // position. The new position therefore has to be set after this call.
        stopActionByTag(node, CommonDefine.ShakeAnimate, false);
        node.SetPosition(defaultXY.X, defaultXY.Y);
        Sequence seq = Tweens.Sequence().SetTarget(node).SetId(CommonDefine.ShakeAnimate);
        foreach (Vector2 o in weakVs)
        {
            // Declared inside the loop so that each callback keeps its own position. With
            // defaultXY (100, 200), the offset (-5, -15) gives (95, 185).
            Vector2 at = defaultXY + o;
            seq.AppendCallback(() => node.SetPosition(at.X, at.Y));
            seq.AppendInterval(shakeStep);
        }
        seq.OnComplete(() => node.SetPosition(defaultXY.X, defaultXY.Y));
        // Covers a shake stopped halfway, which never reaches OnComplete. Because defaultXY
        // defaults to (0, 0), an object resting elsewhere must have its position passed in.
        seq.OnKill(() => node.SetPosition(defaultXY.X, defaultXY.Y));
    }

    public static void runWeakShake1Action(UIObject node, Vector2 defaultXY = default) =>
        runWeakShakeAction(node, Shake1Vector2, defaultXY);

    public static void runWeakShake2Action(UIObject node, Vector2 defaultXY = default) =>
        runWeakShakeAction(node, Shake2Vector2, defaultXY);

    public static void runWeakShake3Action(UIObject node, Vector2 defaultXY = default) =>
        runWeakShakeAction(node, Shake3Vector2, defaultXY);

    /// <summary>
    /// Hops the object to (x, y) of <paramref name="endValue"/> in <paramref name="numJumps"/> arcs of
    /// <paramref name="jumpPower"/> pixels along y; x moves evenly, the height drifts to its end.
    /// </summary>
    public static Sequence jumpTo(
        UIObject node,
        Vector3 endValue,
        float jumpPower,
        int numJumps,
        float duration,
        bool snapping = false
    )
    {
        int jumps = numJumps < 1 ? 1 : numJumps;
        // The start is taken when jumpTo is called, so moving the object before the sequence plays
        // does not shift the path.
        float startX = node.X;
        float startY = node.Y;
        float offsetY = 0f;
        bool offsetSet = false;
        Sequence s = createSequence(node, true);
        // Drives a plain share p from 0 to 1; linear, because the setter applies its own easing to
        // the height.
        ValueTween<float> drive = Tweens
            .To(
                () => 0f,
                p =>
                {
                    if (!offsetSet)
                    {
                        offsetSet = true;
                        offsetY = endValue.Y - startY;
                    }
                    float halves = p * jumps * 2f;
                    // Each hop is two halves, even ones rising and odd ones falling. With 2 jumps
                    // and p = 0.3, halves is 1.2, so half is 1, f is 0.2 and hop is OutQuad(0.8) =
                    // 0.96. At p = 1 the cap keeps the last falling half, where hop is 0.
                    int half = Math.Min((int)halves, jumps * 2 - 1);
                    float f = halves - half;
                    float hop = Easing.Evaluate(Ease.OutQuad, half % 2 == 0 ? f : 1f - f);
                    float x = startX + (endValue.X - startX) * p;
                    // At p = 1 the hop term is gone and the drift is whole, so y lands on
                    // endValue.Y. The drift eases out: three quarters of it is done at p = 0.5.
                    float y = startY + jumpPower * hop + offsetY * Easing.Evaluate(Ease.OutQuad, p);
                    if (snapping)
                    {
                        // Only the written position is rounded; every step starts again from the
                        // exact start and p, so rounding errors do not add up.
                        x = MathF.Round(x);
                        y = MathF.Round(y);
                    }
                    node.SetPosition(x, y);
                },
                1f,
                duration
            )
            .SetEase(Ease.Linear)
            .SetUnscaled();
        // The drive has no target of its own; stopping the object's tweens reaches it through the
        // sequence.
        s.Append(drive);
        return s;
    }
}
