using System.Collections.Generic;
using System.Text.RegularExpressions;
using Google.Protobuf;
using Zenthra.Net;
using Zenthra.Protocol.Keys;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Packs;

/// <summary>The cloud save: uploads of changed tables, and the saved tables handed back at login.</summary>
internal sealed partial class PackHandler(ServerServices services) : ISocketHandler
{
    public const int UserGet = 3;
    public const int PackUpdate = 999;

    private const string GzipKey = "gzip";

    public IReadOnlyCollection<int> Types { get; } = [UserGet, PackUpdate];

    public IMessage Handle(SocketRequest request) =>
        request.Type == UserGet ? HandleUserGet(request) : HandlePackUpdate(request);

    private UserGetResp HandleUserGet(SocketRequest request)
    {
        Wire.Parse(UserGetReq.Parser, request.Body);
        PackStore.Pack pack = services.Packs.Load(request.UserId);
        return new UserGetResp
        {
            Baseinfo = request.Ok(),
            Data = new UserGetModel { Json = PackCodec.PackUserData(pack) },
        };
    }

    /// <summary>
    /// Stores every table of the upload or none of them: one table that does not unpack refuses the whole pack.
    /// The reply goes out only once the tables are on disk.
    /// </summary>
    private SocketMsgResp HandlePackUpdate(SocketRequest request)
    {
        PackUpdateReq update = Wire.Parse(PackUpdateReq.Parser, request.Body);
        PackQuery query = update.Data ?? new PackQuery();
        ServerSettings settings = services.Settings;
        // The pack time is handed back at every login; one that is not a time would make the save unreadable.
        if (
            query.Datas.Count > settings.MaxTablesPerPack + 1
            || !double.IsFinite(query.Timestamp)
            || query.Timestamp < 0
        )
        {
            throw new RequestFailure(ServerStatus.Malformed);
        }
        string userId = request.UserId;
        string key = UserKey.Derive(settings.MixingText, userId);
        bool gzipped = query.Datas.TryGetValue(GzipKey, out string? flag) && flag == "true";
        var tables = new SortedDictionary<string, string>(System.StringComparer.Ordinal);
        long added = 0;
        foreach ((string name, string value) in query.Datas)
        {
            if (name == GzipKey)
            {
                continue;
            }
            if (!TableName().IsMatch(name))
            {
                throw new RequestFailure(ServerStatus.Malformed);
            }
            string json = PackCodec.UnpackTable(value, key, gzipped, settings.MaxTableBytes)
                ?? throw new RequestFailure(ServerStatus.Malformed);
            tables[name] = json;
            added += json.Length;
        }
        if (
            services.Packs.StoredSizeBesides(userId, tables) + added
            > settings.MaxStoredCharsPerUser
        )
        {
            throw new RequestFailure(ServerStatus.Refused);
        }
        services.Packs.Merge(userId, tables, query.Timestamp);
        return new SocketMsgResp { Baseinfo = request.Ok() };
    }

    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$")]
    private static partial Regex TableName();
}
