using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data.Names;

namespace Zenthra.Data;

// The player-profile share of the game state.
public sealed partial class EducationData
{
    /// <summary>The profile member the server forgets once the player gives up a linked account's photo.</summary>
    public const string AvatarUrlKey = "avatarUrl";

    // Whether the last profile the server was sent carried a photo.
    private bool _photoOnServer;

    /// <summary>The player profile; present once the player module has loaded.</summary>
    public PlayerData playerData => PlayerDataHandler.Instance.dataRoot!;

    private static PlayerData? loadedPlayer =>
        registry.moduleDatas.ContainsKey(EduModule.Player)
            ? PlayerDataHandler.Instance.dataRoot
            : null;

    public void savePlayer() => addCacheData(EduModule.Player);

    /// <summary>Gives a new player the default avatar, then tells the server the name and avatar others see.</summary>
    private partial void startPlayer()
    {
        if (loadedPlayer is not { } player)
            return;
        if (player.avatarId == 0 && player.avatarUrl.Length == 0)
        {
            player.setAvatarId(PlayerData.DefaultAvatarId);
            savePlayer();
        }
        uploadPlayerProfile(player);
    }

    /// <summary>Adds experience; every level it fills is gained, up to the last one.</summary>
    public void updateExpCount(int count)
    {
        if (count <= 0)
            return;
        playerData.addExp(count);
        savePlayer();
    }

    /// <summary>Keeps the changed name or avatar and tells the server, so that others see it too.</summary>
    public void updatePlayerProfile()
    {
        savePlayer();
        uploadPlayerProfile(playerData);
    }

    public void updateHadPopRateWindow()
    {
        playerData.hadPopRateWindow = true;
        savePlayer();
    }

    private partial void updateLoginDay()
    {
        if (loadedPlayer is not { } player)
            return;
        player.updateLoginDay();
        savePlayer();
    }

    private void uploadPlayerProfile(PlayerData player)
    {
        var ps = new Dictionary<string, object?>
        {
            ["userName"] = player.showName,
            ["avatarId"] = player.avatarId,
        };
        if (player.avatarUrl.Length > 0)
            ps[AvatarUrlKey] = player.avatarUrl;
        uploadPlayerInfo(ps);
    }

    /// <summary>
    /// Queues a profile update for the server. A profile that no longer has a photo while the last one sent had
    /// it (a built-in portrait picked in its place) also tells the server to forget the photo: an update only
    /// adds to the card, so the old picture would stay in front of everyone else.
    /// </summary>
    public void uploadPlayerInfo(Dictionary<string, object?> ps)
    {
        addSocketMsg(ps, EduModule.Player, Operate.Update, null);
        bool photo = ps.ContainsKey(AvatarUrlKey);
        if (_photoOnServer && !photo)
            addSocketMsg(
                new Dictionary<string, object?> { ["keys"] = new List<object?> { AvatarUrlKey } },
                EduModule.Player,
                Operate.Delete,
                null
            );
        _photoOnServer = photo;
    }
}
