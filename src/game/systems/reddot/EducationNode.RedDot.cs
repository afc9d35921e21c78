using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

// The red-dot registry lives from after the game data starts until the battle has stopped.
public partial class EducationNode
{
    public RedDotUtils redDotUtils { get; private set; } = new();

    private void startRedDot()
    {
        redDotUtils = new RedDotUtils { mainNode = this };
        redDotUtils.start();
    }

    private void stopRedDot() => redDotUtils.stop();
}
