/*
 * Resolves a wave id through StageTableLinks.current when constructed, so the wave rows must be
 * available by then. A missing row is logged and leaves config null and direction 0.
 */
using System;
using System.Globalization;
using Zenthra.Foundation;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>A stage's signed reference to a wave: a negative id turns the whole wave around.</summary>
public sealed class WaveConfigObject
{
    public WaveConfig? config;
    public int id;
    public int direction;

    public WaveConfigObject(int id)
    {
        this.id = id;
        config = StageTableLinks.current.wave(Math.Abs(id));
        direction = 0;
        reload();
    }

    private WaveConfigObject(int id, WaveConfig? config)
    {
        this.id = id;
        this.config = config;
        reload();
    }

    public void reload()
    {
        if (config == null)
        {
            LogUtils.Error(
                string.Format(CultureInfo.InvariantCulture, "waveConfig:{0} not found", id)
            );
            return;
        }
        // The row was looked up by the absolute id, so the division leaves just the sign: -12 / 12
        // is -1. Id 0 would divide by zero.
        direction = config.id == 0 ? 0 : id / config.id;
    }

    public WaveConfigObject shadowCopy() => new(id, config?.shadowCopy());
}
