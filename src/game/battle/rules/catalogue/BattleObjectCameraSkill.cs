using System;
using Zenthra.Account;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>Widens the battle camera when many foes are on the field and narrows it when few are expected.</summary>
public class BattleObjectCameraSkill : BattleObjectBaseSkill
{
    /// <summary>The wide camera width in world units.</summary>
    public float distantValue = 22f;
    public float cameraWidth;
    public int triggerEnemyCnt = 8;

    /// <summary>Real seconds the camera takes to widen or narrow.</summary>
    public const float ZoomSeconds = 1f;

    /// <summary>The user's switches: zoom allowed, and a fixed wide view.</summary>
    public Func<bool> cameraSwitch = static () => SettingManager.Instance!.getCameraSwitchSetting();
    public Func<bool> distantSwitch = static () =>
        SettingManager.Instance!.getDistantSwitchSetting();

    /// <summary>The narrow width: the design width of the battle screen.</summary>
    public static float designWidth => BattleUtils.Width * 0.01f;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        triggerEnemyCnt = 8;
        if (bObject == null)
            return;
        bObject.createFoeByUpdateWaveStayEvent += createFoeByUpdateWaveStayEvent;
        cameraWidth = distantSwitch() ? distantValue : designWidth;
        bObject.resetCameraByWidth(cameraWidth);
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
            bObject.createFoeByUpdateWaveStayEvent -= createFoeByUpdateWaveStayEvent;
        base.stop(dispose);
    }

    private int activeFoes()
    {
        if (bObject?.unitMgr is not { } units || bObject.hero is not { } hero)
            return 0;
        var foot = hero.footCenter;
        return units.leftActiveEnemyCount(foot.X, foot.Y)
            + units.rightActiveEnemyCount(foot.X, foot.Y);
    }

    public void createFoeByUpdateWaveStayEvent()
    {
        if (activeFoes() >= triggerEnemyCnt)
            updateCameraWidth(distantValue);
    }

    public override void enableUpdate(float dt)
    {
        if (bObject?.chapterConfig is { isSurvival: true } && activeFoes() < triggerEnemyCnt)
            updateCameraWidth(designWidth);
    }

    public override void battleChangeStageEvent()
    {
        if ((bObject?.stageIns as StageIns)?.stageConfig is not { } stage)
            return;
        int expected = 0;
        bool allWaves = stage.interval.Count > 0;
        foreach (WaveConfigObject wave in stage.waveCons)
        {
            expected += waveCount(wave);
            if (!allWaves)
                break;
        }
        if (expected < triggerEnemyCnt)
            updateCameraWidth(designWidth);
    }

    private static int waveCount(WaveConfigObject wave)
    {
        int found = 0;
        if (wave.config == null)
            return 0;
        foreach (GroupConfigObject group in wave.config.groupObjs)
        {
            if (group.config == null)
                continue;
            foreach (ChapterGroupEnemyConfig enemies in group.config.enemyGroups)
                found += enemies.enemyGroupObjs.Count;
        }
        return found;
    }

    /// <summary>Asks for a camera width; refused by the switches or when it is already the one asked for.</summary>
    public void updateCameraWidth(float width)
    {
        if (!cameraSwitch())
            return;
        if (distantSwitch() && width != distantValue)
            return;
        if (width == cameraWidth)
            return;
        cameraWidth = width;
        if (bObject?.chapterData != null)
            bObject.resizeCameraByWidth(width, ZoomSeconds);
    }
}
