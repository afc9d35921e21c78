using System;
using System.Globalization;
using System.Linq;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Input;

namespace Zenthra.Tools.Soak;

// The rhythms a person's fingers keep in a fight besides pressing towards the foe in sight, and the watch on the
// waves they are fought in.
public sealed partial class SoakRunner
{
    // A spell of one rhythm starts on about one touch in ten of a wave.
    const double RhythmChance = 0.1;

    readonly WaveWatch waveWatch = new();

    // Fought in a wave, with nothing over the field.
    static BattleObject? WaveFought()
    {
        var node = Zenthra.UI.EducationUI.EducationNode.Instance;
        return node?.battleObject is { battleStatus: BattleStatus.WaveStay } battle && !node.paused
            ? battle
            : null;
    }

    // One of: one side pressed every 0.3 s, one side held, both sides in an uneven alternation, or standing still,
    // each for a while; the wave is watched all along.
    bool TryRhythm(double roll)
    {
        if (roll >= RhythmChance || WaveFought() == null || TopWindow(app.Root) != null)
            return false;
        Key side = random.Next(2) == 0 ? Key.Left : Key.Right;
        Key other = side == Key.Left ? Key.Right : Key.Left;
        switch (random.Next(4))
        {
            case 0:
                for (int frames = 60 * random.Next(8, 40); frames > 0; frames -= 18)
                {
                    host.PressKey(side);
                    FightOn(16);
                }
                break;
            case 1:
                host.Engine.KeyDown(side);
                FightOn(60 * random.Next(2, 6));
                host.Engine.KeyUp(side);
                host.Step();
                break;
            case 2:
                for (int frames = 60 * random.Next(8, 25); frames > 0; )
                {
                    host.PressKey(random.Next(3) == 0 ? other : side);
                    int gap = random.Next(8, 40);
                    FightOn(gap);
                    frames -= gap + 2;
                }
                break;
            default:
                FightOn(60 * random.Next(5, 35));
                break;
        }
        return true;
    }

    // Frames of the fight going on, the wave watched at each.
    void FightOn(int frames)
    {
        for (int i = 0; i < frames && !host.Engine.QuitRequested; i++)
        {
            host.Step();
            WatchWave();
        }
    }

    // A wave with foes left in it must bring one on screen within half a minute of battle time, whatever the
    // player does: one who stands and waits would otherwise never see it end.
    void WatchWave()
    {
        if (WaveFought() is not { } battle || battle.hero is not { nodeExist: true } hero)
            return;
        Unit[] foes = battle.unitMgr?.activeEnemies.ToArray() ?? [];
        bool left = foes.Length > 0 || battle.stageInses.Count > 0;
        float half =
            (battle.mainNode?.measureScreenRangeInBattle() ?? battle.screenRangeInBattle) * 0.5f;
        float heroX = hero.node!.x;
        bool shown = foes.Any(f =>
            f.nodeExist && Math.Abs(f.node!.x - heroX) - f.node.width * 0.5f < half
        );
        if (!waveWatch.look(battle.totalTime, left, shown))
            return;
        string where = string.Join(
            ", ",
            foes.Where(f => f.nodeExist)
                .Select(f =>
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{f.node!.x - heroX:0.#} ({f.currentState?.stateType})"
                    )
                )
        );
        Note(
            "wave stalls",
            string.Create(
                CultureInfo.InvariantCulture,
                $"chapter {battle.chapterData?.id ?? 0}, stage {battle.currentStageIndex}: {foes.Length} foes left and none on screen for {WaveWatch.StallSeconds:0} s of battle time; they stand at {where} from the hero"
            )
        );
    }
}
