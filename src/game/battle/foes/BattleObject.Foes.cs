using Zenthra.Battle.Core.World;

namespace Zenthra.Battle.Core;

// What foes read of the running battle beyond its own members.
public partial class BattleObject
{
    /// <summary>The bounded arena's width; 0 or less for an open field.</summary>
    public float chapterModeRange =>
        chapterConfig?.mode is IChapterModeConfig mode ? mode.range : 0f;

    /// <summary>The x the battle camera is centred on: it follows the hero.</summary>
    public float screenCenterXInBattle => hero is { nodeExist: true } h ? h.node!.x : 0f;
}
