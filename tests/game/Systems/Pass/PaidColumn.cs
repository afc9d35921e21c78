using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Game.Tests.MainScreen;

namespace Zenthra.Game.Tests.Systems.Pass;

/// <summary>The paid column of the pass and the fund: shaded over every cell until its track is bought.</summary>
internal static class PaidColumn
{
    public static void ShadeLiftsOnPurchase(
        MainScreenStage stage,
        Func<List<bool>> shaded,
        Action buy,
        Action redraw
    )
    {
        Assert.NotEmpty(shaded());
        Assert.All(shaded(), Assert.True);

        buy();
        redraw();
        stage.Run(2);
        Assert.NotEmpty(shaded());
        Assert.All(shaded(), Assert.False);
    }
}
