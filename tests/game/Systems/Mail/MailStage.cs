using Zenthra.Game.Tests.MainScreen;

namespace Zenthra.Game.Tests.Systems.Mail;

/// <summary>The mail test world under a main screen built from the repository's layouts, tapped like a finger.</summary>
internal sealed class MailStage : MainScreenStage
{
    public MailStage()
        : this(new MailWorld()) { }

    private MailStage(MailWorld world)
        : base(world, true, "RewardUI", "EducationUI")
    {
        this.world = world;
    }

    public readonly MailWorld world;
}
