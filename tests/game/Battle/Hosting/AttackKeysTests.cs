/*
 * Checks how key events become strikes to a side, -1 for left and 1 for right. The callbacks given
 * to AttackKeys add to plain lists, so the order and number of calls can be compared.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Hosting;
using Zenthra.Engine.Input;

namespace Zenthra.Game.Tests.Battle.Hosting;

public class AttackKeysTests
{
    private static InputEvent down(Key key, bool repeat) =>
        new()
        {
            Kind = InputEventKind.KeyDown,
            Key = key,
            Repeat = repeat,
        };

    [Fact]
    public void ArrowsAndADStrikeToTheirSideOncePerPressAndLetTheKeyGoOn()
    {
        var strikes = new List<int>();
        var keys = new AttackKeys(strikes.Add);
        Assert.False(keys.HandleInput(down(Key.Left, false)));
        keys.HandleInput(down(Key.A, false));
        keys.HandleInput(down(Key.D, false));
        keys.HandleInput(down(Key.Right, true));
        keys.HandleInput(down(Key.Space, false));
        // Left and A give -1 each and D gives 1. The held Right is a repeat and Space has no side,
        // so five events make three strikes.
        Assert.Equal(new[] { -1, -1, 1 }, strikes);
    }

    [Fact]
    public void LettingAKeyGoReleasesThatSide()
    {
        var strikes = new List<int>();
        var releases = new List<int>();
        var keys = new AttackKeys(strikes.Add, releases.Add);
        keys.HandleInput(down(Key.Left, false));
        keys.HandleInput(new InputEvent { Kind = InputEventKind.KeyUp, Key = Key.Left });
        // Space belongs to no side, so its release is not reported.
        keys.HandleInput(new InputEvent { Kind = InputEventKind.KeyUp, Key = Key.Space });
        Assert.Equal(new[] { -1 }, strikes);
        Assert.Equal(new[] { -1 }, releases);
    }
}
