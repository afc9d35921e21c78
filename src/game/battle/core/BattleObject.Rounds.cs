using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Zenthra.Battle.Core.Books;

namespace Zenthra.Battle.Core;

// Pvp: best of three rounds between the player's hero and a rival hero.
public partial class BattleObject
{
    private const int RoundCount = 3;
    private const float RoundCountdown = 3f;
    private const float RoundPause = 1f;
    private const int RoundBooks = 3;

    private float _currentRoundDelay;
    private float _roundDelay;

    public int currentRound { get; set; }

    public int maxRound { get; set; }

    /// <summary>Rounds won (true) and lost (false) by the player, in the order first met.</summary>
    public OrderedDictionary<bool, int>? roundResults { get; set; }

    public Action? roundStartEvent;
    public Action? roundStayEvent;
    public Action? roundOverEvent;

    public void startRound()
    {
        currentRound = 1;
        maxRound = RoundCount;
        roundResults = new OrderedDictionary<bool, int>();
    }

    public void stopRound()
    {
        overlay?.setTimeOutLabel(null);
        roundResults?.Clear();
    }

    /// <summary>A hero died: the round goes to the other side.</summary>
    public void addRoundResult(bool result)
    {
        // The fight goes on under the results window, and a blow or a poison still in the air can fell the
        // winner there: the battle was decided already, and counting it would show its results a second time.
        if (battleStatus is BattleStatus.None or >= BattleStatus.StopAnime and <= BattleStatus.Over)
            return;
        roundResults ??= new OrderedDictionary<bool, int>();
        roundResults[result] = roundResults.GetValueOrDefault(result) + 1;
        battleStatus = BattleStatus.RoundOver;
    }

    /// <summary>A side with more than half the rounds wins; a drawn last round is a loss.</summary>
    public void checkRoundOver()
    {
        if (roundResults != null)
        {
            foreach (KeyValuePair<bool, int> entry in roundResults)
            {
                if (entry.Value > maxRound * 0.5f)
                {
                    requestStop(entry.Key ? BattleResultType.Succ : BattleResultType.Fail);
                    return;
                }
            }
        }
        if (currentRound < maxRound)
        {
            currentRound += 1;
            battleStatus = BattleStatus.RoundStopAnime;
            return;
        }
        requestStop(BattleResultType.Fail);
    }

    private void runBattleRoundStartAnimeAction()
    {
        hero?.triggerReset(1f);
        enemyHero?.triggerReset(1f);
        giveRoundBooks(hero);
        giveRoundBooks(enemyHero);
        if (enemyHero != null && hero != null)
            enemyHero.xy = hero.xy + new Vector2(3f, 0f);
        _currentRoundDelay = 0f;
        _roundDelay = RoundCountdown;
        overlay?.setTimeOutLabel(countdownText(_roundDelay));
    }

    private void giveRoundBooks(Zenthra.Battle.Heroes.Hero? fighter)
    {
        if (fighter == null)
            return;
        foreach (
            BookObject offer in getSelectBookConfigs(
                BookSlot.Normal,
                RoundBooks,
                -1,
                false,
                false,
                null
            )
        )
            fighter.triggerBookByConfig(offer.bookConfig, false);
    }

    private void updateBattleRoundStartAnime(float dt)
    {
        _currentRoundDelay += dt;
        overlay?.setTimeOutLabel(countdownText(MathF.Max(0f, _roundDelay - _currentRoundDelay)));
        if (_currentRoundDelay >= _roundDelay)
            battleStatus = BattleStatus.StartAnime;
    }

    private static string countdownText(float seconds) =>
        MathF.Round(seconds, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);

    private void runBattleRoundStartAction()
    {
        roundStartEvent?.Invoke();
        overlay?.setTimeOutLabel(null);
        battleStatus = BattleStatus.RoundStay;
    }

    private void runBattleRoundStayAction() => roundStayEvent?.Invoke();

    private void runBattleRoundOverAction()
    {
        roundOverEvent?.Invoke();
        checkRoundOver();
    }

    private void runBattleRoundStopAnimeAction()
    {
        _currentRoundDelay = 0f;
        _roundDelay = RoundPause;
    }

    private void updateBattleRoundStopAnime(float dt)
    {
        _currentRoundDelay += dt;
        if (_currentRoundDelay >= _roundDelay)
            battleStatus = BattleStatus.RoundStartAnime;
    }
}
