using System.Collections.Generic;
using Zenthra.Foundation.Store;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;
using Zenthra.Protocol.Text;

namespace Zenthra.Net.Stubs;

/// <summary>
/// The cloud pack upload: each stored table is decrypted with the per-user key, packed (gzip, Base64), encrypted
/// again, and sent with "gzip" = "true", the batch's timestamp and this install's unique id.
/// </summary>
public sealed class PackUpdateHttpRequest : HttpRequest
{
    public const string GzipKey = "gzip";

    public PackQuery packQuery { get; private set; } = new();

    public override string path => PackHttp.Update;

    public override void onInitialized()
    {
        base.onInitialized();
        packQuery = new PackQuery();
    }

    public override void packData()
    {
        base.packData();
        if (requestParam.body is PackUpdateReq body)
            body.Data = packQuery;
    }

    /// <summary>The held object's filler; uploads travel by the socket sender.</summary>
    public void request(IDictionary<string, string> datas, double timestamp)
    {
        packQuery.Datas.Clear();
        fill(packQuery, datas, timestamp);
        request();
    }

    /// <summary>
    /// Sends the tables (table key to stored text) as one upload. A table that fails to convert raises out of here
    /// before anything is queued, so the caller's batch stays as it was.
    /// </summary>
    public static void Request(IDictionary<string, string> datas, double timestamp)
    {
        PackQuery query = new();
        fill(query, datas, timestamp);
        SocketSender.send<PackUpdateReq>(SocketIOMsgType.PackUpdate, req => req.Data = query);
    }

    private static void fill(PackQuery query, IDictionary<string, string> datas, double timestamp)
    {
        DatabaseManager store = DatabaseManager.Instance!;
        foreach (KeyValuePair<string, string> entry in datas)
        {
            string? plain = store.getDecryptValue(entry.Value, "");
            query.Datas[entry.Key] = store.getEncryptValue(PackedText.Pack(plain), "");
        }
        query.Datas[GzipKey] = "true";
        query.Timestamp = timestamp;
        query.DeviceUniqueId = ClientIdentity.deviceUniqueId;
    }
}
