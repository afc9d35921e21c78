using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Account;

/// <summary>The player's profile: shown name, avatar, level and experience, and the days they logged in.</summary>
public sealed class PlayerData : UnitSimpleData<PlayerConfig>
{
    public const int DefaultAvatarId = 10;

    private string _showName = "";
    private readonly Dictionary<int, PlayerAvatarData> _avatars = new();

    public string showName
    {
        get => _showName;
        set
        {
            if (string.Equals(_showName, value, StringComparison.Ordinal))
                return;
            _showName = value ?? "";
            Zenthra.Net.HttpConfig.userName = _showName;
            updateShowNameEvent?.Invoke();
        }
    }

    /// <summary>The built-in avatar in use; 0 until one is chosen.</summary>
    public int avatarId { get; private set; }

    /// <summary>A picture taken over from a bound account; empty when a built-in avatar is shown.</summary>
    public string avatarUrl { get; private set; } = "";

    public IReadOnlyDictionary<int, PlayerAvatarData> avatars => _avatars;

    /// <summary>The name others see: the chosen one, else the public number of the account.</summary>
    public string shownName =>
        Zenthra.Account.PlayerModel.shownNameOf(
            _showName,
            AccountDataHandler.Instance.dataRoot?.orderId ?? 0
        );

    public PlayerAvatarData? currAvatar => _avatars.GetValueOrDefault(avatarId);
    public PlayerAvatarData? defaultAvatar => _avatars.GetValueOrDefault(DefaultAvatarId);

    public int userLevel { get; private set; } = 1;
    public int expCount { get; private set; }
    public int loginDay { get; private set; }
    public bool hadPopRateWindow { get; set; }

    public event Action? changeAvatarEvent;
    public event Action? changeLevelEvent;

    /// <summary>Raised after every gain of experience, whether or not a level was reached.</summary>
    public event Action? changeExpEvent;
    public event Action? updateShowNameEvent;

    /// <summary>The highest level of the table; 1 when the table has none.</summary>
    public int maxLevel
    {
        get
        {
            int max = 1;
            foreach (int level in config.Level.Keys)
                max = Math.Max(max, level);
            return max;
        }
    }

    /// <summary>The row of the current level, clamped into the table; null only when the table has no levels.</summary>
    public PlayerLevelConfig? getCurrentLevelConfig()
    {
        if (config.Level.TryGetValue(userLevel, out PlayerLevelConfig? row))
            return row;
        PlayerLevelConfig? nearest = null;
        foreach (var pair in config.Level)
        {
            // Below the table take its first row, above it its last.
            if (
                nearest == null
                || (userLevel < pair.Key ? pair.Key < nearest.Id : pair.Key > nearest.Id)
            )
                nearest = pair.Value;
        }
        return nearest;
    }

    public void setUserLevel(int level)
    {
        int clamped = Math.Clamp(level, 1, maxLevel);
        if (clamped == userLevel)
            return;
        userLevel = clamped;
        changeLevelEvent?.Invoke();
    }

    /// <summary>Adds experience and rises through every level it fills, up to the last; returns the levels gained.</summary>
    public int addExp(int count)
    {
        if (count <= 0)
            return 0;
        expCount += count;
        int gained = 0;
        int max = maxLevel;
        while (
            userLevel < max
            && config.Level.TryGetValue(userLevel, out PlayerLevelConfig? row)
            && row.Count > 0
            && expCount >= row.Count
        )
        {
            expCount -= row.Count;
            userLevel++;
            gained++;
        }
        if (gained > 0)
            changeLevelEvent?.Invoke();
        changeExpEvent?.Invoke();
        return gained;
    }

    public void setAvatarId(int id)
    {
        if (!_avatars.ContainsKey(id) || (avatarId == id && avatarUrl.Length == 0))
            return;
        avatarId = id;
        avatarUrl = "";
        changeAvatarEvent?.Invoke();
    }

    public void setAvatarUrl(string url)
    {
        if (string.Equals(avatarUrl, url, StringComparison.Ordinal))
            return;
        avatarUrl = url ?? "";
        changeAvatarEvent?.Invoke();
    }

    public void updateLoginDay() => loginDay++;

    protected override void reloadDataByData(Dictionary<string, object?>? ps)
    {
        base.reloadDataByData(ps);
        _showName = DictionaryConvert.stringValue(ps, "n", "") ?? "";
        Zenthra.Net.HttpConfig.userName = _showName;
        avatarId = DictionaryConvert.intValue(ps, "aId", 0);
        avatarUrl = DictionaryConvert.stringValue(ps, "aUrl", "") ?? "";
        userLevel = Math.Max(1, DictionaryConvert.intValue(ps, "lv", 1));
        expCount = DictionaryConvert.intValue(ps, "exp", 0);
        loginDay = DictionaryConvert.intValue(ps, "ld", 0);
        hadPopRateWindow = DictionaryConvert.boolValue(ps, "rate", false);
        loadAvatars(ps);
    }

    // A new player starts from nothing: the root is reused after an account is deleted, so nothing of the last
    // player's may stay in it.
    protected override void reloadDataByConfig()
    {
        _showName = "";
        Zenthra.Net.HttpConfig.userName = "";
        avatarId = 0;
        avatarUrl = "";
        userLevel = 1;
        expCount = 0;
        loginDay = 0;
        hadPopRateWindow = false;
        loadAvatars(null);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        var ps = cacheData;
        DictionaryConvert.setString(ps, "n", _showName, "");
        DictionaryConvert.setInt(ps, "aId", avatarId, 0);
        DictionaryConvert.setString(ps, "aUrl", avatarUrl, "");
        DictionaryConvert.setInt(ps, "lv", userLevel, 1);
        DictionaryConvert.setInt(ps, "exp", expCount, 0);
        DictionaryConvert.setInt(ps, "ld", loginDay, 0);
        DictionaryConvert.setBool(ps, "rate", hadPopRateWindow, false);
        cacheUserDataByDict<PlayerAvatarConfig, PlayerAvatarData>("avt", _avatars);
        return base.toCacheData();
    }

    private void loadAvatars(Dictionary<string, object?>? ps)
    {
        _avatars.Clear();
        loadUserDataByProtobufByDict(ps, "avt", _avatars, config.Avatar);
    }
}
