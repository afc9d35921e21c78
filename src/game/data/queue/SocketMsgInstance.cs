/*
 * Holds one queued module message as plain fields and maps them to and from short keys in its
 * saved dictionary. SocketMsgData creates or reloads these instances, finds them by msgId when an
 * answer comes, and removes them. Field changes, including those by send and complete, stay in
 * memory until toCacheData copies them into cacheData, the same dictionary object that the queue's
 * holder has linked.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Net;

namespace Zenthra.Data.Queue;

/// <summary>One module message waiting for the server's answer.</summary>
public sealed class SocketMsgInstance : SimpleInstance<SocketMsgConfig>
{
    /// <summary>Server time in whole seconds and the instance id, "{time}_{id}".</summary>
    public string? msgId;
    public int msgType;
    public string? module;
    public string? operate;

    /// <summary>The parameters as JSON text.</summary>
    public string? content;

    /// <summary>Server time in whole seconds when the message was queued.</summary>
    public double timestamp;
    public string? md5;
    public int status;

    public void send() => status = SocketMsgInstanceStatus.Send;

    public void complete() => status = SocketMsgInstanceStatus.Complete;

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        msgId = DictionaryConvert.stringValue(parameters, "mi", null);
        msgType = DictionaryConvert.intValue(parameters, "mt", 0);
        module = DictionaryConvert.stringValue(parameters, "mo", null);
        operate = DictionaryConvert.stringValue(parameters, "o", null);
        content = DictionaryConvert.stringValue(parameters, "c", null);
        timestamp = DictionaryConvert.doubleValue(parameters, "ts", 0);
        md5 = DictionaryConvert.stringValue(parameters, "md5", null);
        status = DictionaryConvert.intValue(parameters, "st", 0);
        // The base reads the saved "id" only while this instance's id is still 0, so an id set
        // earlier survives a reload.
        base.reloadDataByData(parameters);
    }

    /// <summary>
    /// Each key must match the one in reloadDataByData, or that field is lost on the next load:
    /// status 1 goes out under "st" and is read back from "st".
    /// </summary>
    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setString(cacheData, "mi", msgId, null);
        DictionaryConvert.setInt(cacheData, "mt", msgType, 0);
        DictionaryConvert.setString(cacheData, "mo", module, null);
        DictionaryConvert.setString(cacheData, "o", operate, null);
        DictionaryConvert.setString(cacheData, "c", content, null);
        DictionaryConvert.setDouble(cacheData, "ts", timestamp, 0);
        DictionaryConvert.setString(cacheData, "md5", md5, null);
        DictionaryConvert.setInt(cacheData, "st", status, 0);
        return base.toCacheData();
    }
}
