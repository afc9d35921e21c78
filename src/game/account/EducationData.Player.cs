using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data.Names;

namespace Zenthra.Data;

// The player-profile share of the game state.
public sealed partial class EducationData
{
    public const string PlayerOperateUpdate = "update";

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
            ps["avatarUrl"] = player.avatarUrl;
        addSocketMsg(ps, EduModule.Player, PlayerOperateUpdate, null);
    }
}
