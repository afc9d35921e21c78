using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Clock;

namespace Zenthra.Battle.Foes;

/// <summary>
/// A mark the player puts on one wave, a like or a review: who made it, when, and whether the server has it yet
/// (its status goes from none to waiting to be sent, then to acknowledged).
/// </summary>
public abstract class WaveMarkData<T> : UnitSimpleData<T>
{
    // No mark made: 0 in every kind's statuses.
    private const int None = 0;

    private readonly int _waiting;
    private readonly int _acked;

    public int status;
    public string? author;
    public int timestamp;

    protected WaveMarkData(int waiting, int acked)
    {
        _waiting = waiting;
        _acked = acked;
    }

    public override void initialize()
    {
        base.initialize();
        timestamp = 0;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status = None;
        timestamp = NTPManager.currentTime;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "s", 0);
        timestamp = DictionaryConvert.intValue(parameters, "ts", 0);
        author = DictionaryConvert.stringValue(parameters, "author", null);
    }

    public void reloadById(int waveId) => setId(waveId);

    /// <summary>The mark is made now by <paramref name="by"/> and waits to be sent.</summary>
    protected void mark(string? by)
    {
        status = _waiting;
        author = by;
        timestamp = NTPManager.currentTime;
    }

    public void ack()
    {
        if (status == _waiting)
            status = _acked;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["s"] = status;
        cacheData["ts"] = timestamp;
        cacheData["author"] = author;
        writeMark(cacheData);
        return base.toCacheData();
    }

    /// <summary>What a kind of mark saves beside who and when.</summary>
    protected virtual void writeMark(Dictionary<string, object?> data) { }
}
