using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Clock;
using Zenthra.Net.Format;
using Zenthra.Systems.Rank;

namespace Zenthra.Systems.Friends;

/// <summary>
/// Another player as the screens show them, worked out once from their public card: name, avatar, whether they are
/// online, and the age of the message that brought them.
/// </summary>
public sealed class FriendShowObject
{
    public const int OnlineSeconds = 300;
    private const int HourSeconds = 3600;
    private const int DaySeconds = 86_400;

    public static Func<int> serverNow { get; set; } = () => NTPManager.currentTime;

    public FriendShowObject(EducationData? mainData, int timestamp, PlayerModel player)
        : this(
            player.shownName,
            player.AvatarId,
            player.AvatarUrl.Length > 0 ? player.AvatarUrl : null,
            player.LastLoginTime,
            timestamp
        ) { }

    /// <summary>A board entry carries no picture address: its player is always drawn from the avatar table.</summary>
    public FriendShowObject(EducationData? mainData, int timestamp, PlayerInfoObject player)
        : this(player.userName ?? "", player.avatarId, null, player.lastLoginTime, timestamp) { }

    private FriendShowObject(
        string name,
        int avatarId,
        string? url,
        int lastLoginTime,
        int timestamp
    )
    {
        PlayerData? profile = PlayerDataHandler.Instance.dataRoot;
        userName = name;
        avatarData = profile?.avatars.GetValueOrDefault(avatarId) ?? profile?.defaultAvatar;
        avatarUrl = url;
        int now = serverNow();
        int elapsed = Math.Max(now - lastLoginTime, 0);
        if (elapsed < OnlineSeconds)
        {
            offlineText = "online";
            timeText = LocalizedUtils.StringForKey("在线");
        }
        else
        {
            offlineText = "offline";
            timeText = LocalizedUtils.Format(
                "{0}前登录",
                DateTimeFormatter.Default2Unit.GetFormatString(elapsed)
            );
        }
        if (timestamp <= 0)
            return;
        // A message stamped ahead of our clock is new, like a login ahead of it: it never reads as minus hours ago.
        int age = Math.Max(now - timestamp, 0);
        timestampText =
            age < HourSeconds ? LocalizedUtils.StringForKey("1小时内")
            : age >= DaySeconds ? LocalizedUtils.Format("{0}天前", age / DaySeconds)
            : LocalizedUtils.Format("{0}小时前", age / HourSeconds);
    }

    public string userName { get; }
    public PlayerAvatarData? avatarData { get; }
    public string? avatarUrl { get; }
    public string offlineText { get; }
    public string timeText { get; }
    public string? timestampText { get; }
}
