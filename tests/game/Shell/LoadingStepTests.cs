/*
 * Pins down what the loading screen shows for a step: a percentage from percentOf and a text from
 * labelOf. Both are static lookups on LoadingStepLabels that depend only on the step passed in, so
 * no loading node is created.
 */
using Xunit;
using Zenthra.Shell.Loading;

namespace Zenthra.Game.Tests.Shell;

[Collection(ShellCollection.Name)]
public class LoadingStepTests
{
    /// <summary>
    /// The share is rounded to the nearest whole percent: 9 / 26 is 34.6%, shown as 35%, and 25 /
    /// 26 is 96.2%, shown as 96%.
    /// </summary>
    [Theory]
    [InlineData(LoadingStep.StepNone, "0%")]
    [InlineData(LoadingStep.StepInitSDK, "4%")]
    [InlineData(LoadingStep.StepConnectToServer, "19%")]
    [InlineData(LoadingStep.StepNotice, "23%")]
    [InlineData(LoadingStep.StepLogin, "35%")]
    [InlineData(LoadingStep.StepDownloadConfig, "50%")]
    [InlineData(LoadingStep.StepAccountBlock, "81%")]
    [InlineData(LoadingStep.StepReplaceScene, "96%")]
    public void EachStepShowsItsShareOfTwentySix(LoadingStep step, string percent) =>
        Assert.Equal(percent, LoadingStepLabels.percentOf(step));

    [Fact]
    public void StepsWithoutWorkShowNoLabelAndRepeatedStagesShareOne()
    {
        using var f = new ShellFixture();
        Assert.Equal("", LoadingStepLabels.labelOf(LoadingStep.StepNone));
        Assert.Equal("", LoadingStepLabels.labelOf(LoadingStep.StepRewardChannel));
        Assert.Equal("", LoadingStepLabels.labelOf(LoadingStep.StepFinish));
        Assert.Equal(
            LoadingStepLabels.labelOf(LoadingStep.StepLoginConfig),
            LoadingStepLabels.labelOf(LoadingStep.StepLoadConfig)
        );
        Assert.Equal(
            LoadingStepLabels.labelOf(LoadingStep.StepUserGetByServer),
            LoadingStepLabels.labelOf(LoadingStep.StepCloudGetByServer)
        );
        // Guards the comparisons above, which would also pass if labelOf returned an empty text
        // for every step.
        Assert.NotEqual("", LoadingStepLabels.labelOf(LoadingStep.StepLogin));
    }
}
