using Xunit;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Rules;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class HeadTextPoolTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // A unit's head text takes a floating-number node for its whole life. One that never showed a text (cleared
    // or not) gives it back for the numbers; one that showed a text drops it, as it always did.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeadTextThatNeverShowedATextGivesItsNodeBack(bool shown)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        var head = new UnitTextObject();
        head.startWithUnit(new HealthUnit());
        UnitTextNode taken = head.textNode!;
        if (shown)
            head.addText("rage", "怒", 0f, 0, null, 0f);
        head.clearText();
        head.stop();
        Assert.Equal(shown, taken.IsDisposed);
        Assert.Equal(!shown, ReferenceEquals(taken, node.popUnitTextNode()));
    }
}
