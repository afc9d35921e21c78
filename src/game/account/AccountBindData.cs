/*
 * Carries one channel binding between server replies, memory and the local cache. AccountData
 * builds it with fromInfo from a login or bind reply and with fromCache on reload, then files it
 * under its channel. Only the claimed flag can be set from outside afterwards.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Account;

/// <summary>One outside account bound to the player: its channel, its id there, and whether its reward was claimed.</summary>
public sealed class AccountBindData
{
    public string thirdParty { get; private set; } = "";
    public string aId { get; private set; } = "";
    public string nickName { get; private set; } = "";
    public string avatarUrl { get; private set; } = "";
    public bool rewarded { get; set; }

    public static AccountBindData fromInfo(AccountBindInfo info) =>
        new()
        {
            thirdParty = info.ThirdParty,
            aId = info.AId,
            nickName = info.NickName,
            avatarUrl = info.AvatarUrl,
            rewarded = info.Rewarded,
        };

    /// <summary>
    /// The caller passes the channel because the cache holds it as the entry's key, not inside ps;
    /// an entry that is no dictionary arrives as null.
    /// </summary>
    public static AccountBindData fromCache(string thirdParty, Dictionary<string, object?>? ps) =>
        new()
        {
            thirdParty = thirdParty,
            aId = DictionaryConvert.stringValue(ps, "aId", "") ?? "",
            nickName = DictionaryConvert.stringValue(ps, "n", "") ?? "",
            avatarUrl = DictionaryConvert.stringValue(ps, "url", "") ?? "",
            rewarded = DictionaryConvert.boolValue(ps, "rw", false),
        };

    public Dictionary<string, object?> toCacheData()
    {
        // Keys must match those fromCache reads, or a saved field is lost on reload.
        var ps = new Dictionary<string, object?>();
        DictionaryConvert.setString(ps, "aId", aId, "");
        DictionaryConvert.setString(ps, "n", nickName, "");
        DictionaryConvert.setString(ps, "url", avatarUrl, "");
        DictionaryConvert.setBool(ps, "rw", rewarded, false);
        return ps;
    }
}
