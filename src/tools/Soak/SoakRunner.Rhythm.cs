using System;
using System.Globalization;
using System.Linq;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Input;
using Zenthra.Tools.Script;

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

    const string BattleUi = "EducationAdapterNode.adapterNode.battleUINode.";
    const string PauseContinue =
        "GamePauseWindow.GamePauseMainNode.adapterNode.mainNode.continueBtn";

    // One of: one side pressed every 0.3 s, one side held, both sides in an uneven alternation, standing still,
    // running off to one side and waiting there, a quick burst and then nothing, a pause in the middle of the wave,
    // or the attack buttons tapped with the automatic fight switched off and on; each for a while, the wave watched
    // all along.
    bool TryRhythm(double roll)
    {
        if (roll >= RhythmChance || WaveFought() == null || TopWindow(app.Root) != null)
            return false;
        Key side = random.Next(2) == 0 ? Key.Left : Key.Right;
        Key other = side == Key.Left ? Key.Right : Key.Left;
        switch (random.Next(8))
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
            case 3:
                FightOn(60 * random.Next(5, 35));
                break;
            case 4:
                for (int frames = 60 * random.Next(15, 40); frames > 0; frames -= 18)
                {
                    host.PressKey(side);
                    FightOn(16);
                }
                FightOn(60 * random.Next(30, 60));
                break;
            case 5:
                for (int presses = random.Next(5, 13); presses > 0; presses--)
                {
                    host.PressKey(random.Next(2) == 0 ? side : other);
                    FightOn(random.Next(3, 8));
                }
                FightOn(60 * random.Next(20, 45));
                break;
            case 6:
                PauseAndGoOn();
                break;
            default:
                TapAttackButtons(side);
                break;
        }
        return true;
    }

    // The pause button, a while with the pause window up, then its button to go on.
    void PauseAndGoOn()
    {
        if (!TapShown(BattleUi + "pauseBtn"))
            return;
        FightOn(60 * random.Next(1, 15));
        TapShown(PauseContinue);
        FightOn(30);
    }

    // The two attack buttons tapped at uneven gaps, mostly on one side; where the automatic fight is on, it is
    // switched off first and on again at the end.
    void TapAttackButtons(Key side)
    {
        bool automatic = TapShown(BattleUi + "autoAttackNode");
        string mostly = side == Key.Left ? "leftPunchBtn" : "rightPunchBtn";
        string seldom = side == Key.Left ? "rightPunchBtn" : "leftPunchBtn";
        for (int frames = 60 * random.Next(8, 25); frames > 0 && WaveFought() != null; )
        {
            TapShown(BattleUi + (random.Next(3) == 0 ? seldom : mostly));
            int gap = random.Next(10, 45);
            FightOn(gap);
            frames -= gap;
        }
        if (automatic)
            TapShown(BattleUi + "autoAttackNode");
    }

    bool TapShown(string path)
    {
        if (UiPath.Find(app.Root, path) is not { } found || !UiPath.Shown(found))
            return false;
        host.Tap(UiPath.Centre(found));
        host.Step();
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
