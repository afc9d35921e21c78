using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class TaskPageTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // A task's go button shows only for a kind that leads somewhere: exactly the kinds the main screen has a page (or
    // a notice, or a window) for.
    [Fact]
    public void AGoButtonShowsForExactlyTheKindsOfTaskThatHaveAPage()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        for (int type = 0; type <= 31; type++)
            Assert.True(
                (stage.Node.getSelectedPageByTaskType(type) != null)
                    == EducationNode.taskTypeLeadsSomewhere(type),
                "task type " + type
            );
    }
}
