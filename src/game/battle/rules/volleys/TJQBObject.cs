using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Rules.Volleys;

/// <summary>One running volley: every interval a bullet falls on each of the farthest foes on screen.</summary>
public class TJQBObject : UnitObject
{
    /// <summary>Shortest wait between two target searches, in seconds; up to a tenth more is added at random.</summary>
    private const float SearchDelay = 0.05f;

    private const float SearchJitter = 0.1f;

    /// <summary>Reach of the search, in screen widths.</summary>
    private const float ScreenReach = 1.5f;

    public Action<Bullet>? createTJQBBullet;
    public TJQBParameters ps;
    private float _currentDelay;
    private float _delay;
    private int _currentRemainCount;
    public List<Vector2> targetVecs = new();
    public bool deleteLater;
    private int _status;
    private readonly List<HealthUnit> _targets = new();
    private readonly Comparison<HealthUnit> _farthestFirst;
    private Vector2 _from;

    public TJQBObject(TJQBParameters ps)
    {
        this.ps = ps;
        _farthestFirst = (a, b) =>
            Vector2
                .Distance(b.groundCenter, _from)
                .CompareTo(Vector2.Distance(a.groundCenter, _from));
    }

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            _currentDelay = 0f;
            switch (value)
            {
                case TJQBStatus.Over:
                    deleteLater = true;
                    break;
                case TJQBStatus.Stay:
                    _currentRemainCount = ps.count;
                    _currentDelay = _delay = ps.interval;
                    break;
                case TJQBStatus.Prepare:
                    resetSearchDelay();
                    break;
            }
        }
    }

    /// <summary>The timer starts full, so the first search happens in the first update.</summary>
    private void resetSearchDelay() =>
        _currentDelay = _delay = SearchDelay + FloatConvert.toCCRandom01(SearchJitter);

    public override void start()
    {
        base.start();
        targetVecs.Clear();
        _status = TJQBStatus.Prepare;
        resetSearchDelay();
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (_status != TJQBStatus.Stay && _status != TJQBStatus.Prepare)
            return;
        _currentDelay += dt;
        if (_delay > _currentDelay)
            return;
        _currentDelay = 0f;
        if (_status == TJQBStatus.Stay)
            triggerEffect();
        else
            checkSetStay();
    }

    public override void stop()
    {
        createTJQBBullet = null;
        base.stop();
    }

    /// <summary>Only a volley aimed at the farthest foes on screen ever starts dropping.</summary>
    public void checkSetStay()
    {
        if (ps.targetType == TJQBParameters.FarthestInScreen && resetTargetVec())
            status = TJQBStatus.Stay;
    }

    /// <summary>
    /// Aims at the foes in reach, farthest first, leaving out the hero's own target when there are others.
    /// </summary>
    public bool resetTargetVec()
    {
        if (unit is not Hero hero)
            return false;
        float reach = (hero.battleObject?.screenRangeInBattle ?? 0f) * ScreenReach;
        ExtendList<HealthUnit>? found = hero.findRangeTarget(reach, null);
        if (found == null || found.Count == 0)
            return false;
        targetVecs.Clear();
        _targets.Clear();
        _targets.AddRange(found.ToArray);
        _from = hero.groundCenter;
        _targets.Sort(_farthestFirst);
        if (_targets.Count > 1 && hero.targetUnit != null)
            _targets.Remove(hero.targetUnit);
        foreach (HealthUnit t in _targets)
            targetVecs.Add(t.groundCenter);
        return true;
    }

    /// <summary>One drop: a bullet on each aimed point while the volley lasts, then a fresh aim at the foes now there.</summary>
    public void triggerEffect()
    {
        int n = Math.Min(targetVecs.Count, _currentRemainCount);
        _currentRemainCount -= n;
        if (unit is Hero hero)
            for (int i = 0; i < n; i++)
            {
                Vector2 at = targetVecs[i];
                Bullet? bullet = hero.createShockWaveDropBullet(
                    ps.bullet,
                    at.X,
                    at.Y,
                    ps.attackRate,
                    CreateBulletType.Drop,
                    false,
                    ps.elementAnime,
                    ps.zOrder
                );
                if (bullet != null)
                    createTJQBBullet?.Invoke(bullet);
            }
        if (_currentRemainCount > 0)
        {
            resetTargetVec();
            return;
        }
        _currentDelay = 0f;
        status = TJQBStatus.Over;
    }
}
