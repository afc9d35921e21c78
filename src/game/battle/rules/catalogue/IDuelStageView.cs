namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>The duel's overlay: the clock bar with its reward boxes and the running damage total.</summary>
public interface IDuelStageView
{
    /// <summary>Box n (from 1) shows its unlock second, locked.</summary>
    void setDuelBox(int index, int seconds);

    void unlockDuelBox(int index);

    void setDuelClock(float duration, float time);

    void setDuelDamage(string text);
}
