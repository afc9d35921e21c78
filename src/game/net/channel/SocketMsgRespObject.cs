using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Net.Channel;

/// <summary>One applied module-message result: what was sent, what came back, and work to run once all handlers had it.</summary>
public class SocketMsgRespObject : NSObject
{
    public string module { get; set; } = "";

    public string operate { get; set; } = "";

    public Dictionary<string, object?>? reqParameters { get; set; }

    public Dictionary<string, object?>? respParameters { get; set; }

    /// <summary>"baseResp" → "code" of the result, 0 when absent.</summary>
    public int code { get; set; }

    /// <summary>Run in order by the queue after every handler has applied the result.</summary>
    public List<Action> actions { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        actions = new List<Action>();
        respParameters = parameters;
        code = DictionaryConvert.intValue(
            DictionaryConvert.dictionaryValue(parameters, "baseResp", null),
            "code",
            0
        );
    }

    /// <summary>
    /// Feeds each candidate object its sub-dictionary of the result, in the result's order: the entry key is the
    /// object's id. Ids without an object are skipped; nothing runs when the result holds nothing.
    /// </summary>
    public void reloadRespData<T>(
        string? key,
        IDictionary<int, T> candidates,
        Dictionary<string, object?>? parameters = null,
        Action<int>? perObject = null,
        Action? done = null
    )
        where T : ISocketMsgResp
    {
        Dictionary<string, object?>? source = parameters ?? respParameters;
        if (key != null)
            source = DictionaryConvert.dictionaryValue(source, key, null);
        if (source == null || source.Count == 0)
            return;
        foreach (KeyValuePair<string, object?> entry in source)
        {
            if (
                !int.TryParse(
                    entry.Key,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out int id
                )
            )
                continue;
            if (!candidates.TryGetValue(id, out T? target) || target == null)
                continue;
            Dictionary<string, object?> objectParameters = ObjectConvert.toDictionary(
                entry.Value,
                null
            ) ?? new Dictionary<string, object?>();
            target.reloadDataBySocketMsgResp(this, objectParameters);
            perObject?.Invoke(id);
        }
        done?.Invoke();
    }
}
