using System;
using Zenthra.Rewards;

namespace Zenthra.Battle.Core.World;

/// <summary>What the battlefield encounters need of the main screen: NPC figures, countdowns and their windows.</summary>
public interface IEncounterHost
{
    /// <summary>Loads an NPC figure by skeleton key onto the foe layer; tinted black when its NPC is still locked.</summary>
    IEncounterFigure? createEncounterFigure(string key, bool black);

    IEncounterCountdown? createEncounterCountdown();

    /// <summary>Runs an action after unscaled seconds.</summary>
    void delayUnscaled(float seconds, Action action);

    bool npcUnlocked(int option);

    /// <summary>The book window of a gz or xtj event; answer is whether the player took a book.</summary>
    void showEventSelectBookWindow(int option, object? rule, Action<bool> answer);

    /// <summary>The bz window: a book for max health; answer is (accepted, health given up).</summary>
    void showBZSelectBookWindow(Action<bool, double> answer);

    void showEncounterAdventureWindow(object? adventure, Action closed);

    void statMeetNPC(int option);

    /// <summary>The UI root's left and right edges in the hero layer's x.</summary>
    (float left, float right) screenEdgesInHeroSpace { get; }
}
