using System;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Rank;

/// <summary>
/// A periodic upload: in Prepare it runs its operation once a period; an operation that sent something answers true
/// and the job waits in Stay until the reply puts it back to Prepare.
/// </summary>
public sealed class RankUploadObject
{
    public const float Period = 10f;

    public int status;
    public float _delay = Period;
    public float _currentDelay;
    public Func<bool>? func;

    public RankUploadObject(Func<bool>? func) => this.func = func;

    /// <summary>A random start spreads the jobs over the first period.</summary>
    public void start()
    {
        _currentDelay = FC.GetRandom(0f, _delay);
        status = RankUploadStatus.Prepare;
    }

    public void update(float dt)
    {
        if (func == null || status != RankUploadStatus.Prepare)
            return;
        _currentDelay += dt;
        if (_currentDelay <= _delay)
            return;
        if (func())
            status = RankUploadStatus.Stay;
        _currentDelay = 0f;
    }

    public void setPrepare() => status = RankUploadStatus.Prepare;

    /// <summary>Checks at the next tick, unless a send is out.</summary>
    public void runFunc()
    {
        if (status == RankUploadStatus.Prepare)
            _currentDelay = _delay;
    }
}
