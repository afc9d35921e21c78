using Zenthra.Game.Tests.MainScreen;

namespace Zenthra.Game.Tests.Systems.Friends;

/// <summary>The friend test world under a main screen built from the repository's layouts, run with the engine.</summary>
internal sealed class FriendStage : MainScreenStage
{
    public FriendStage()
        : this(new FriendWorld()) { }

    private FriendStage(FriendWorld world)
        : base(world, true, "RewardUI", "EducationUI")
    {
        this.world = world;
    }

    public readonly FriendWorld world;
}
