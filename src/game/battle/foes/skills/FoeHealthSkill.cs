using System;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.States.Opening;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes.Skills;

/// <summary>
/// The health bar over a foe's head, following the camera and hidden with the foe's head UI; for a boss, the boss
/// bar of the battle screen instead. A duel shows neither.
/// </summary>
public class FoeHealthSkill : FoeBaseSkill
{
    /// <summary>Bodies of at most this much health get the short bar.</summary>
    private const float ShortBarHealth = 50f;

    private static readonly Vector2 BarOffset = new(0f, -40f);

    public IFoeHealthBar? healthNode;
    public Foe? healthFoe;
    public bool showBossHealthBar;
    private bool _showHealth;
    public double totalHealth;
    public double curHealth;
    private Action? _onCamera;
    private Action<bool>? _onHideUI;
    private Action? _onAvatar;
    private Action<double, int>? _onHealth;
    private Action? _onPrepareComplete;

    public IBossHealthBar? bossHealthNode => foeOverlay?.bossHealthNode;

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        Foe? foe = enemy;
        if (foe == null)
            return;
        IFoeOverlay? overlay = foeOverlay;
        healthNode = overlay?.popEnemyHealthNode();
        if (healthNode != null)
            healthNode.typePage =
                (foe.foeConfig?.basic.property?.health ?? 0f) <= ShortBarHealth
                    ? "short"
                    : "normal";
        onPositionChanged();
        _onCamera = onPositionChanged;
        if (overlay != null)
            overlay.cameraUpdatedEvent += _onCamera;
        _onHideUI = onHideUIChanged;
        onHideUIChanged(foe.hideUI);
        foe.hideUIChangedEvent += _onHideUI;
        _onAvatar = Enemy_ChangeAvatarMainFoeEvent;
        foe.changeAvatarMainFoeEvent += _onAvatar;
        _onPrepareComplete = EnemyData_PrepareCompleteEvent;
        if (foeIns != null)
            foeIns.prepareCompleteEvent += _onPrepareComplete;
        _onHealth = onChangeHealth;
        Enemy_ChangeAvatarMainFoeEvent();
        BattleObject? battle = foe.battleObject;
        _showHealth = battle?.battleMode != BattleMode.Duel;
        showBossHealthBar = foe.foeConfig?.isBoss == true && _showHealth;
        // The boss bar stands in for the head bar, so the screen must show it: a boss entrance turns to it once its
        // banner has gone, but a boss that walks in like any other foe has no banner and would show no health at all.
        if (showBossHealthBar && !entersWithBanner(foe))
            battle?.overlay?.setEnemyTypePage("boss");
        else if (!bossBarLive(foe))
            battle?.overlay?.setEnemyTypePage("foe");
        if (!showBossHealthBar)
            return;
        reloadHealth();
        reloadHealthUI();
    }

    private static bool entersWithBanner(Foe foe) =>
        foe.ins != null && foe.stateMachine?.GetState(foe.ins.prepareStateType) is FoeBossPrepare;

    // A minion spawning beside a living boss leaves the boss page alone.
    internal static bool bossBarLive(Foe self) => bossStands(self.unitMgr, self, self.battleObject);

    private static bool bossStands(UnitManager? manager, Foe? self, BattleObject? battle)
    {
        if (manager == null || battle?.battleMode == BattleMode.Duel)
            return false;
        foreach (Unit unit in manager.activeEnemies)
            if (unit != self && unit is Foe { active: true, foeConfig.isBoss: true })
                return true;
        return false;
    }

    public override void stop(bool dispose)
    {
        Foe? foe = enemy;
        // Back-to-back bosses: the next one stands while this one is still falling, and the bar is now its own.
        if (showBossHealthBar && bossHealthNode is { } bar && !(foe != null && bossBarLive(foe)))
        {
            BattleObject? battle = foe?.battleObject;
            UnitManager? manager = foe?.unitMgr;
            // A boss that walked in while the bar faded has the page by now: it stays on its bar. The fallen one
            // counts no more by then, and may itself be back from the pool as that boss.
            bar.fadeOut(0.5f, () =>
            {
                if (!bossStands(manager, null, battle))
                    battle?.overlay?.setEnemyTypePage("foe");
            });
        }
        if (foe != null)
        {
            foe.changeAvatarMainFoeEvent -= _onAvatar;
            foe.hideUIChangedEvent -= _onHideUI;
        }
        if (healthFoe?.healthIns != null)
            healthFoe.healthIns.changeHealthEvent -= _onHealth;
        if (foeIns != null)
            foeIns.prepareCompleteEvent -= _onPrepareComplete;
        IFoeOverlay? overlay = foeOverlay;
        if (overlay != null)
        {
            overlay.cameraUpdatedEvent -= _onCamera;
            if (healthNode != null)
                overlay.pushEnemyHealthNode(healthNode);
        }
        healthFoe = null;
        healthNode = null;
        base.stop(dispose);
    }

    /// <summary>The bar moves with the camera and changes with the health: the update has nothing to do.</summary>
    public override void update(float dt)
    {
        base.update(dt);
        sleep();
    }

    public void onPositionChanged()
    {
        if (enemy != null)
            healthNode?.placeAtHead(enemy, BarOffset);
    }

    public void onCameraUpdate() => onPositionChanged();

    public void onHideUIChanged(bool hide)
    {
        if (healthNode == null || foeIns == null || foeIns.dead)
            return;
        healthNode.visible = !hide && !showBossHealthBar && _showHealth;
    }

    /// <summary>Follows the health of the foe this one stands for (the main foe of a sharing avatar).</summary>
    public void Enemy_ChangeAvatarMainFoeEvent()
    {
        if (healthFoe?.healthIns != null)
            healthFoe.healthIns.changeHealthEvent -= _onHealth;
        healthFoe = enemy?.healthUnit as Foe;
        if (healthFoe?.healthIns == null)
            return;
        healthFoe.healthIns.changeHealthEvent += _onHealth;
        onChangeHealth(healthFoe.currentHealth, 1);
    }

    public void onChangeHealth(double health, int type)
    {
        if (healthNode != null && healthFoe != null)
        {
            healthNode.healthLabel = ObjectConvert.toMPLString(Math.Ceiling(health));
            double max = healthFoe.maxHealth;
            healthNode.value = max > 0 ? (float)(health / max * 100) : 0f;
            healthNode.visible =
                enemy is { hideUI: false }
                && healthFoe.healthIns is { dead: false }
                && !showBossHealthBar
                && _showHealth;
        }
        if (!showBossHealthBar)
            return;
        curHealth = health;
        updateHealthUI();
    }

    public void EnemyData_PrepareCompleteEvent()
    {
        if (showBossHealthBar && bossHealthNode is { } bar)
            bar.modePage = "normal";
    }

    public void reloadHealth() => totalHealth = curHealth = enemy?.maxHealth ?? 0;

    // Whole points rounded up, as on the head bar: a boss with a sliver of health left never reads 0.
    private string bossTitle() =>
        ObjectConvert.toMPString(Math.Ceiling(curHealth), 999)
        + "/"
        + ObjectConvert.toMPString(Math.Ceiling(totalHealth), 999);

    public void reloadHealthUI()
    {
        if (bossHealthNode is not { } bar)
            return;
        bar.title = bossTitle();
        bar.reload(totalHealth, curHealth);
    }

    public void updateHealthUI()
    {
        if (bossHealthNode is not { } bar)
            return;
        bar.tweenTo(curHealth);
        bar.title = bossTitle();
    }
}
