using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;

namespace Zenthra.Battle.Core;

// What foes read of the running battle beyond its own members.
public partial class BattleObject
{
    // Seconds between two looks for foes left far behind.
    private const float StragglerInterval = 1f;

    private float _currentStragglerDelay;

    /// <summary>The bounded arena's width; 0 or less for an open field.</summary>
    public float chapterModeRange =>
        chapterConfig?.mode is IChapterModeConfig mode ? mode.range : 0f;

    /// <summary>The x the battle camera is centred on: it follows the hero.</summary>
    public float screenCenterXInBattle => hero is { nodeExist: true } h ? h.node!.x : 0f;

    /// <summary>
    /// Once a second of the wave, every foe the hero left far behind, whatever it is doing, is brought back to just
    /// past the edge of the view, so that no wave waits on foes that can never catch up.
    /// </summary>
    private void bringBackStragglers(float dt)
    {
        _currentStragglerDelay += dt;
        if (_currentStragglerDelay < StragglerInterval)
            return;
        _currentStragglerDelay = 0f;
        if (unitMgr is not { } units)
            return;
        foreach (Unit unit in units.activeEnemies)
            if (unit is Foe foe)
                FoeStraggler.pullBack(foe, hero);
    }
}
