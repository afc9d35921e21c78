using Zenthra.Account;

namespace Zenthra.Systems.Runes;

/// <summary>What an avatar cell of the rune chest shows: a friend or one of the chest's NPCs.</summary>
public sealed class RuneChestAvatarObject
{
    public const int Player = 0;
    public const int Npc = 1;

    private RuneChestAvatarObject(int type, PlayerModel? playerModel, RuneNpcConfig? npcConfig)
    {
        this.type = type;
        this.playerModel = playerModel;
        this.npcConfig = npcConfig;
    }

    public int type { get; }
    public PlayerModel? playerModel { get; }
    public RuneNpcConfig? npcConfig { get; }

    public static RuneChestAvatarObject ofPlayer(PlayerModel model) => new(Player, model, null);

    public static RuneChestAvatarObject ofNpc(RuneNpcConfig npc) => new(Npc, null, npc);
}
