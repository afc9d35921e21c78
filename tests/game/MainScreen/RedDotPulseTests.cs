using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

/// <summary>The red dots of the main screen's bottom tabs, the chapter prizes and the talent draw breathe once shown.</summary>
[Collection(EngineCollection.Name)]
public sealed class RedDotPulseTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Theory]
    [InlineData("EduTabButton", "redPoint")]
    [InlineData("ChapterPrizeButton", "redPointIcon")]
    [InlineData("TalentUpgradeNode", "redPoint")]
    public void AShownDotPulses(string component, string dotName)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        var holder = (UIComponent)UIPackage.CreateObject("EducationUI", component)!;
        stage.Root.AddChild(holder);
        if (holder.GetController("redPointStatus") is { } status)
            status.SelectedPage = "redPoint";
        var dot = Assert.IsType<RedPointNode>(holder.GetChild(dotName));
        dot.Visible = true;

        float[] scales = new float[4];
        for (int i = 0; i < scales.Length; i++)
        {
            stage.Step(15);
            scales[i] = dot.iconNode.ScaleX;
        }
        // A quarter, a half, three quarters and a whole second in: up, at the top, down, back.
        Assert.InRange(scales[0], 1.05f, 1.12f);
        Assert.InRange(scales[1], 1.14f, 1.151f);
        Assert.InRange(scales[2], 1.05f, 1.12f);
        Assert.InRange(scales[3], 0.999f, 1.01f);
        holder.Dispose();
    }
}
