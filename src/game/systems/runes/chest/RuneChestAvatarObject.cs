using Zenthra.Account;

namespace Zenthra.Systems.Runes;

/// <summary>What an avatar cell of the rune chest shows: a friend or one of the chest's NPCs.</summary>
public sealed class RuneChestAvatarObject
{
    private RuneChestAvatarObject(
        RuneChestAvatarObjectType type,
        PlayerModel? playerModel,
        RuneNpcConfig? npcConfig
    )
    {
        this.type = type;
        this.playerModel = playerModel;
        this.npcConfig = npcConfig;
    }

    public RuneChestAvatarObjectType type { get; }
    public PlayerModel? playerModel { get; }
    public RuneNpcConfig? npcConfig { get; }

    public static RuneChestAvatarObject ofPlayer(PlayerModel model) =>
        new(RuneChestAvatarObjectType.Player, model, null);

    public static RuneChestAvatarObject ofNpc(RuneNpcConfig npc) =>
        new(RuneChestAvatarObjectType.Npc, null, npc);
}
