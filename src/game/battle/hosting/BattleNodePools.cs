using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.MainScreen;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Hosting;

/// <summary>
/// The battle's view templates in the recycling pool: units take their nodes from these by name and give them back
/// when they go, so a long fight makes no new scene objects once every kind has been seen.
/// </summary>
public static class BattleNodePools
{
    /// <summary>The template names units ask the pool for.</summary>
    public static readonly string[] Names =
    [
        nameof(HeroNode),
        nameof(FoeNode),
        nameof(BulletNode),
        nameof(PetNode),
        nameof(EffectNode),
        nameof(BulletAnimeNode),
        Room.RoomNodeName,
        nameof(RoomBgNode),
        UnitNode.contactClassName,
        nameof(HeartNode),
        nameof(ExpNode),
        nameof(TipsBagNode),
        nameof(BossRewardNode),
        nameof(WarningNode),
        WarningSprite.PoolName,
    ];

    /// <summary>Registers every template once; a name already in the pool keeps its bin.</summary>
    public static void register(RecyclingPool pool)
    {
        add<HeroNode>(pool, nameof(HeroNode));
        add<FoeNode>(pool, nameof(FoeNode));
        add<BulletNode>(pool, nameof(BulletNode));
        add<PetNode>(pool, nameof(PetNode));
        add<EffectNode>(pool, nameof(EffectNode));
        add<BulletAnimeNode>(pool, nameof(BulletAnimeNode));
        add<RoomNode>(pool, Room.RoomNodeName);
        add<RoomBgNode>(pool, nameof(RoomBgNode));
        add<UnitContactNode>(pool, UnitNode.contactClassName);
        // Pickups and ground warnings, made and given back many times a run.
        add<HeartNode>(pool, nameof(HeartNode));
        add<ExpNode>(pool, nameof(ExpNode));
        add<TipsBagNode>(pool, nameof(TipsBagNode));
        add<BossRewardNode>(pool, nameof(BossRewardNode));
        add<WarningNode>(pool, nameof(WarningNode));
        add<WarningSprite>(pool, WarningSprite.PoolName);
        // The plain kinds: layers of the battle scene, pictures, texts and flat boxes. Plain nodes are the most
        // asked for, so more of them are made ahead.
        add<CCNode>(pool, "Node", 10);
        add<CCSprite>(pool, "Sprite");
        add<CCLabelTTF>(pool, "Label");
        add<CCImage>(pool, "Image");
        add<CCNodeColor>(pool, "NodeColor");
    }

    public static void register() => register(EngineRuntime.Current.Pool);

    // Instances are built fresh rather than cloned, so each node runs its own creation hook.
    private static void add<T>(RecyclingPool pool, string name, int madeAhead = 5)
        where T : CCNode, new()
    {
        if (pool.HasBin(name))
            return;
        pool.AddBin(template(name), madeAhead, false, () => make<T>(name));
    }

    private static GameObject template(string name) => new(name);

    private static GameObject make<T>(string name)
        where T : CCNode, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        return go;
    }
}
