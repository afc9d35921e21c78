using System;
using System.Collections.Generic;
using System.Text.RegularExpressions;
using Google.Protobuf;
using Zenthra.Net;
using Zenthra.Protocol.Frames;
using Zenthra.Protocol.Keys;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Packs;

/// <summary>The cloud save: uploads of changed tables, and the saved tables handed back at login.</summary>
internal sealed partial class PackHandler(ServerServices services) : ISocketHandler
{
    public const int UserGet = MessageTypes.UserGet;
    public const int PackUpdate = MessageTypes.PackUpdate;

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
        var names = new SortedDictionary<string, string>(System.StringComparer.Ordinal);
        foreach (string name in query.Datas.Keys)
        {
            if (name != GzipKey)
            {
                names[name] = "";
            }
        }
        // The room left in the save bounds what the whole upload may unpack to, counted in bytes as it unpacks: a
        // pack of small gzips that each swell to a table's bound stops at the first that passes the room.
        long room =
            settings.MaxStoredCharsPerUser - services.Packs.StoredSizeBesides(userId, names);
        var tables = new SortedDictionary<string, string>(System.StringComparer.Ordinal);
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
            int bound = (int)Math.Clamp(room, 0, settings.MaxTableBytes);
            string? json = PackCodec.UnpackTable(value, key, gzipped, bound, out bool tooLarge);
            if (json is null)
            {
                throw new RequestFailure(
                    tooLarge && bound < settings.MaxTableBytes
                        ? ServerStatus.Refused
                        : ServerStatus.Malformed
                );
            }
            tables[name] = json;
            room -= System.Text.Encoding.UTF8.GetByteCount(json);
        }
        services.Packs.Merge(userId, tables, query.Timestamp, settings.MaxStoredCharsPerUser);
        return new SocketMsgResp { Baseinfo = request.Ok() };
    }

    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$")]
    private static partial Regex TableName();
}
