/*
 * Holds a hit count that callers raise and test through needCounter; FoeIns.resetAttack zeroes it
 * when a counter-attack ends.
 */
using Zenthra.Battle.Foes.Configs;

namespace Zenthra.Battle.Foes;

/// <summary>Counts the hits that lead a foe to strike back.</summary>
public sealed class FoeCounterIns
{
    public FoeCounterIns(FoeCounterConfig config)
    {
        this.config = config;
    }

    public FoeCounterConfig config { get; }
    public int currentCount { get; set; }

    /// <summary>
    /// Needs both the Count bit and a count section; with count.count 3, currentCount 2 gives false
    /// and 3 gives true.
    /// </summary>
    public bool needCounter =>
        (config.option & FoeCounterOption.Count) != 0
        && config.count != null
        && currentCount >= config.count.count;

    public void triggerCounter() => currentCount += 1;

    public void increaseCount() => currentCount += 1;

    public void clearCounter() => currentCount = 0;

    public void clearCount() => currentCount = 0;
}
