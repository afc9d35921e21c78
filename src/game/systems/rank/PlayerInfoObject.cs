using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;
using Zenthra.Systems.Friends;

namespace Zenthra.Systems.Rank;

/// <summary>Another player's summary as a dictionary (a parsed JSON object) carries it.</summary>
public sealed class PlayerInfoObject : NSConfigObject
{
    public string? userId;
    public int avatarId;
    public string? avatarUrl;
    public string? userName;

    /// <summary>Server seconds.</summary>
    public int lastLoginTime;

    private FriendShowObject? _showObj;

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        userId = DictionaryConvert.stringValue(parameters, "userId", null);
        avatarId = DictionaryConvert.intValue(parameters, "aid", 0);
        avatarUrl = DictionaryConvert.stringValue(parameters, "aidUrl", null);
        userName = DictionaryConvert.stringValue(parameters, "na", null);
        lastLoginTime = DictionaryConvert.intValue(parameters, "llt", 0);
    }

    /// <summary>The player as the screens show them, made at the first ask.</summary>
    public FriendShowObject getShowObj(EducationData? mainData) =>
        _showObj ??= new FriendShowObject(mainData, 0, this);
}
