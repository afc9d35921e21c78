/*
 * Keeps a relation wave's foes in formation, sharing the foe list of its WaveIns. prepareFoe marks
 * each released foe and sets its first position; update then recomputes the anchor distance and,
 * every UpdatePeriod, the holds of the front foes and of those lined up behind them. In a
 * close-relation wave updateStatus also sends members out to attack, and only while all of them
 * report that they are keeping their place.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>
/// The formation of a relation wave: its foes hold at fixed offsets from one anchor among the two front foes, and in
/// a close-relation wave the melee members leave their hold one at a time to attack.
/// </summary>
public sealed class WaveObj
{
    public const float UpdatePeriod = 0.2f;

    /// <summary>Ranged foes that still fight up close in a close-relation wave.</summary>
    public static readonly HashSet<int> CloseRangedFoeIds = new() { 213, 214, 217, 221, 229 };

    public List<FoeIns> attackList = new();
    public WaveIns waveIns;
    /// <summary>
    /// The front foe that holds exactly at actualDistance; the other front foe balances against it.
    /// </summary>
    public FoeIns? mainFoe;
    private float _currentTime;
    public float actualDistance;
    /// <summary>
    /// Sum of the half widths of released foes, which pushes the formation outward by half its
    /// value in update.
    /// </summary>
    public float sizeOffset;

    public WaveObj(WaveIns waveIns)
    {
        this.waveIns = waveIns;
        startStatus();
    }

    public void startStatus() => attackList = new List<FoeIns>();

    public BattleObject? battleObject => waveIns.stageIns.battleObject;
    public List<float> distanceList => waveIns.config?.distance ?? new List<float>();
    public List<FoeIns> foeInses => waveIns.enemyInses;
    private bool isCloseWave => waveIns.config?.type == WaveType.CloseRelation;
    private Hero? hero => battleObject?.hero;

    public List<FoeIns> relationFoeInses => foeInses.FindAll(f => f.active && f.isRelation);

    public List<FoeIns> frontFoeInses => foeInses.FindAll(f => f.active && f.isFront);

    private float slotDistance(FoeIns foe)
    {
        int slot = foeInses.IndexOf(foe);
        List<float> list = distanceList;
        return slot >= 0 && slot < list.Count ? list[slot] : 0f;
    }

    private float firstDistance => distanceList.Count > 0 ? distanceList[0] : 0f;

    public void prepareFoe(List<FoeIns> enemys, BattleDistanceParameters? disParam)
    {
        // Set by an earlier update call; StageIns calls updateWaveObj before the wave releases
        // foes, so the value is ready here.
        float b = actualDistance;
        foreach (FoeIns foe in enemys)
        {
            float keep = b - firstDistance + slotDistance(foe);
            float c = keep;
            if (disParam != null)
            {
                float side = foe.scale < 0 ? disParam.leftDistance : disParam.rightDistance;
                c = Math.Max(c, 2f * c - side);
            }
            foe.preparePos = c;
            foe.keepRange = keep;
            float halfWidth = 0.5f * (foe.config?.basic.size.X ?? 0f);
            // Only foes that fight up close widen a close-relation formation; in a plain relation
            // wave each foe does.
            if (isCloseWave)
            {
                if (
                    foe.isClose || (foe.config != null && CloseRangedFoeIds.Contains(foe.config.id))
                )
                {
                    foe.isCloseRelation = true;
                    sizeOffset += halfWidth;
                }
            }
            else
            {
                sizeOffset += halfWidth;
            }
            foe.isRelation = true;
            foe.isFront = foeInses.IndexOf(foe) < 2;
        }
    }

    public void update(float dt, float dis)
    {
        // Foes 2 and 4 wide give a sizeOffset of 3, so a distance of 10 becomes 11.5.
        actualDistance = 0.5f * sizeOffset + dis;
        updateDistance(dt);
        if (isCloseWave)
            updateStatus(dt);
    }

    private static Foe? unitOf(FoeIns foe) => foe.unit as Foe;

    private float distanceToHero(FoeIns foe) =>
        unitOf(foe) is { } unit && hero != null
            ? Vector2.Distance(unit.groundCenter, hero.groundCenter)
            : 0f;

    public void updateDistance(float dt)
    {
        if (relationFoeInses.Count == 0 || distanceList.Count == 0)
            return;
        _currentTime += dt;
        if (_currentTime < UpdatePeriod)
            return;
        _currentTime = 0f;
        float heroX = hero?.groundCenter.X ?? 0f;
        (FoeIns? front, bool byState) = findMainFrontFoe();
        float dist;
        if (front != null)
        {
            dist = unitOf(front) is { } unit
                ? Math.Abs(unit.groundCenter.X - heroX)
                : actualDistance;
            // An active anchor stays even if another front foe is now farther away; only one that
            // is moving, attacking or dull takes over, which keeps the formation from swapping
            // anchors on small shifts.
            if (mainFoe == null || !mainFoe.active || (byState && !ReferenceEquals(front, mainFoe)))
                mainFoe = front;
        }
        else
        {
            mainFoe = null;
            dist = actualDistance;
        }
        float heroWidth = hero?.size.X ?? 0f;
        List<FoeIns> fronts = frontFoeInses;
        foreach (FoeIns foe in fronts)
        {
            // The other front foe mirrors the anchor's real distance around actualDistance: at 10,
            // an anchor standing at 12 gives 8 and one at 7 gives 13. The floor of both half
            // widths keeps it from holding inside the hero.
            if (ReferenceEquals(foe, mainFoe))
                foe.keepRange = actualDistance;
            else
                foe.keepRange = Math.Max(
                    2f * actualDistance - dist,
                    0.5f * heroWidth + 0.5f * (unitOf(foe)?.size.X ?? 0f)
                );
        }
        foreach (FoeIns foe in relationFoeInses)
        {
            // Close members keep the hold they already have, which for front ones was set just
            // above.
            if (foe.isCloseRelation)
                continue;
            bool faceRight = unitOf(foe)?.isFaceRight ?? true;
            FoeIns? partner = fronts.Find(f => (unitOf(f)?.isFaceRight ?? true) == faceRight);
            // Offsets follow the front foe that faces the same way: with distances [4, 6, 9] and a
            // partner holding at 8, slot 2 holds at 13.
            foe.keepRange =
                slotDistance(foe) - firstDistance + (partner?.keepRange ?? actualDistance);
        }
    }

    public (FoeIns? foe, bool byState) findMainFrontFoe()
    {
        List<FoeIns> fronts = frontFoeInses;
        if (fronts.Count == 0)
            return (null, false);
        foreach (FoeIns foe in fronts)
        {
            if (unitOf(foe) is { } unit && (unit.isMove || unit.isAttack || unit.isDull))
                return (foe, true);
        }
        // No front foe is busy, so the farthest from the hero leads. The sort touches only the
        // list FindAll made, and slot order in foeInses stays as it was.
        fronts.Sort((a, b) => distanceToHero(b).CompareTo(distanceToHero(a)));
        return (fronts[0], false);
    }

    public List<FoeIns> getFoeListByDistance()
    {
        List<FoeIns> list = foeInses.FindAll(f => f.active && f.isCloseRelation);
        list.Sort((a, b) => distanceToHero(a).CompareTo(distanceToHero(b)));
        return list;
    }

    public void updateStatus(float dt)
    {
        List<FoeIns> list = getFoeListByDistance();
        if (list.Count == 0)
            return;
        foreach (FoeIns foe in list)
        {
            CheckFoeRelationKeepObject check = new();
            unitOf(foe)?.checkFoeRelationKeepOverAction?.Invoke(check);
            // One member out of its place stops the whole step, so the next attacker waits until
            // the formation is complete again.
            if (!check.isKeep)
                return;
        }
        attackList.RemoveAll(f => !f.active);
        if (attackList.Count == 0)
        {
            // The queue is refilled with the nearest member and one picked at random from the
            // rest, but each call sends out just one; the second goes when all are back in place.
            attackList.Add(list[0]);
            list.RemoveAt(0);
            if (list.Count > 0)
            {
                int pick = IntConvert.toCCRandomIndex(list.Count);
                attackList.Add(list[pick]);
                list.RemoveAt(pick);
            }
        }
        if (attackList.Count == 0)
            return;
        FoeIns next = attackList[0];
        attackList.RemoveAt(0);
        unitOf(next)?.changeFoeRelationKeepAction?.Invoke();
    }
}
