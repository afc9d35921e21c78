using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Modes;
using Zenthra.Data.Tasks;
using Zenthra.Rewards;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// Connects the battle to the score race: lets the run's statistics reach the period's tasks and keeps the race
/// score the overlay shows in step with what the run earned.
/// </summary>
public class BattleObjectRaceSkill : BattleObjectBaseSkill
{
    /// <summary>The gain's number starts rolling this long after it was scored, rolling for RollSeconds.</summary>
    public const float ShowDelay = 14f / 30f;
    public const float RollSeconds = 0.6f;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (bObject == null)
            return;
        bObject.showRace = true;
        showCount(bObject.currRaceTaskScore);
        bObject.afterRaceGetScoreInBattleEvent -= getExpInBattleAction;
        bObject.afterRaceGetScoreInBattleEvent += getExpInBattleAction;
        bObject.onLoadRaceEvent += onLoadRaceAction;
        if (mainData != null)
        {
            mainData.statAction -= statRaceTask;
            mainData.statAction += statRaceTask;
            mainData.onBattleCompleteEvent += battleCompleteRace;
        }
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
        {
            bObject.showRace = false;
            bObject.overlay?.setRunCounter(RunCounter.Race, null, null);
            bObject.afterRaceGetScoreInBattleEvent -= getExpInBattleAction;
            bObject.onLoadRaceEvent -= onLoadRaceAction;
        }
        if (mainData != null)
        {
            mainData.statAction -= statRaceTask;
            mainData.onBattleCompleteEvent -= battleCompleteRace;
        }
        base.stop(dispose);
    }

    public void getExpInBattleAction(int score, bool hasResAnim)
    {
        if (bObject == null)
            return;
        int gain = bObject.currRaceTaskScore - bObject.prevRaceTaskScore;
        if (gain < 1)
            return;
        int begin = bObject.prevRaceTaskScore;
        int coins = RunCounterGain.coinsFor(gain);
        bObject.setRaceCurr();
        // Small gains only count up; from ten icons on they fly to the button as well.
        bool fly = hasResAnim && coins > 9;
        bObject.overlay?.playRunCounterGain(
            new(
                RunCounter.Race,
                begin,
                bObject.currRaceTaskScore,
                ShowDelay,
                RollSeconds,
                fly ? bObject.services?.raceScoreKey : null,
                fly ? coins : 0
            )
        );
    }

    /// <summary>
    /// A statistic of the run reaches the period's tasks; completions score into the run. The race saves the spent
    /// completions at once, so the run's record is saved with their score in the same frame: a game closed now takes
    /// the run up again with the score, not without it.
    /// </summary>
    public void statRaceTask(TaskParameters ps) => mainData?.statRaceTask(ps, score =>
        {
            bObject?.raiseRaceGetScoreInBattle(score, true);
            bObject?.recordHeroParameters();
        });

    /// <summary>The run is over, passed or not: its score goes to the period and stands among the run's rewards.</summary>
    public void battleCompleteRace()
    {
        if (bObject is not { battleMode: BattleMode.Chapter } battle || mainData is not { } data)
            return;
        string key = data.raceDataRoot?.currData.scoreRewardKey ?? "";
        int score = data.battleCompleteRace(battle.currRaceTaskScore);
        if (score < 1 || key.Length == 0)
            return;
        var reward = new SimpleRewardConfig();
        reward.reload(key);
        reward.count = score;
        battle.addExtraRewardOne(reward);
    }

    public void onLoadRaceAction()
    {
        if (bObject != null)
            showCount(bObject.currRaceTaskScore);
    }

    /// <summary>The race button with the run's score under the icon of the race's score item.</summary>
    private void showCount(int score)
    {
        string? icon = bObject?.services?.raceScoreKey is { Length: > 0 } key
            ? Data.Catalogue.ObjectDataHandler.Instance.GetObjectConfig(key)?.FullShowUrl
            : null;
        bObject?.overlay?.setRunCounter(
            RunCounter.Race,
            score.ToString(System.Globalization.CultureInfo.InvariantCulture),
            icon
        );
    }
}
