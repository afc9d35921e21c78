/*
 * Adds one volley to the FoeDeath sequence and leaves its steps and timing as they are. LoadConfig
 * has to run before DidEnter, because the volley is fired only when both the death config and its
 * bullet config are set.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Battle.Foes.States.Attacks;
using Zenthra.Battle.Heroes;

namespace Zenthra.Battle.Foes.States.Endings;

/// <summary>A death that calls down a last volley of arrows.</summary>
public class ShootFoeDeath : FoeDeath
{
    /// <summary>
    /// These three lists belong to the state and are handed to FoeVolley.simple on every entry in
    /// place of new ones.
    /// </summary>
    private readonly FoeWorkingList _bulletDistance = new();
    private readonly FoeWorkingList _bulletDelay = new();
    private readonly FoeWorkingList _bulletWarningTime = new();
    public FoeDeathConfig? deathConfig;
    public BulletConfig? bulletConfig;

    public override string stateType => "ShootFoeDeath";

    public virtual float bulletStartY =>
        enemy == null ? 0f : FoeVolley.bulletStartY(enemy, deathConfig?.startOffsetY ?? 0f);

    public override void LoadConfig()
    {
        deathConfig = enemyIns.deathConfig;
        bulletConfig = deathConfig?.bullet;
    }

    public override void DidEnter(State? previous)
    {
        // The base call comes first, so the death clip has normally started by the time the volley
        // is requested; without a bullet the foe still dies as usual.
        base.DidEnter(previous);
        if (bulletConfig == null || deathConfig == null)
            return;
        FoeVolley.simple(
            enemy!,
            bulletConfig,
            deathConfig.bulletDistanceType,
            deathConfig.bulletDistance,
            deathConfig.bulletDelay,
            deathConfig.bulletWarningTime,
            bulletStartY,
            _bulletDistance,
            _bulletDelay,
            _bulletWarningTime,
            CreateBulletType.None
        );
    }
}
