using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Foes;

/// <summary>
/// A foe's single attack warning: a strip on the ground where the hit will land and a warning area the hero's logic
/// can see; its icon wobbles for the last 0.8 s before the hit.
/// </summary>
public sealed class FoeWarningObject
{
    public const float WarningY = -0.15f;
    private const float DefaultWarningTime = 0.8f;
    private const int FollowUnit = 1;

    private float _warningTime = DefaultWarningTime;
    private float _delay;
    private float _currentDelay;
    private int _status;
    private Vector2 _startXY;

    public FoeWarningObject(Foe enemy)
    {
        this.enemy = enemy;
    }

    public WarningNode? warningNode { get; private set; }
    public WarningAreaObject? areaObj { get; private set; }
    public Foe enemy { get; }
    public bool followEnemy { get; set; }
    public bool followHero { get; set; }
    public bool byCenter { get; private set; }
    public bool needEffect { get; private set; }
    public float warningWidth { get; private set; }

    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _currentDelay = 0f;
            _status = value;
            if (value == FoeWarningStatus.Anime)
                playWarning();
        }
    }

    public void start() => _warningTime = DefaultWarningTime;

    public void stop() => deleteWarning();

    /// <summary>Shows a warning whose hit lands <paramref name="animeTime"/> seconds from now; one at a time.</summary>
    public void createWarning(
        float animeTime,
        float width,
        bool needEffect,
        bool byCenter,
        bool followEnemy,
        bool followHero,
        int rangeType
    )
    {
        if (warningNode != null)
            return;
        warningWidth = width;
        this.needEffect = needEffect;
        this.byCenter = byCenter;
        float foeX = enemy.nodeExist ? enemy.node!.x : 0f;
        CCNode? layer = FoeLayers.effectLayer(enemy);
        if (layer != null)
        {
            WarningNode node = enemy.mainNode?.popWarningNode()
                ?? CCNode.node<WarningNode>(nameof(WarningNode));
            layer.addChild(node);
            node.startWarning(enemy.mainNode, width, byCenter, enemy.isFaceRight);
            node.xy = new Vector2(foeX, WarningY);
            warningNode = node;
        }
        _delay = animeTime - _warningTime;
        this.followEnemy = followEnemy;
        this.followHero = followHero;
        _startXY = new Vector2(foeX, WarningY);
        Hero? hero = enemy.battleObject?.hero;
        if (followHero && warningNode != null && hero is { nodeExist: true })
            warningNode.xy = new Vector2(hero.node!.x, 0f);
        float areaWidth = width;
        if (
            (rangeType == UnitRangeType.rect || rangeType == UnitRangeType.weakRect)
            && enemy.nodeExist
        )
            areaWidth -= enemy.node!.width * 0.5f;
        areaObj = enemy.battleObject?.addWarningArea(
            enemy,
            rangeType,
            areaWidth,
            FollowUnit,
            Vector2.Zero,
            UnitGroup.Foe,
            _warningTime
        );
        if (status != FoeWarningStatus.Prepare)
            status = FoeWarningStatus.Prepare;
    }

    public void update(float dt)
    {
        if (_status == FoeWarningStatus.Anime)
        {
            _currentDelay += dt;
            if (_warningTime <= _currentDelay)
                status = FoeWarningStatus.Over;
        }
        else if (_status == FoeWarningStatus.Prepare)
        {
            _currentDelay += dt;
            if (_currentDelay >= _delay)
                status = FoeWarningStatus.Anime;
        }
        if (warningNode == null)
            return;
        Hero? hero = enemy.battleObject?.hero;
        // A strip that stops following its foe (the lunge begins) stays where the foe then stood, even when a
        // knock-back moved the foe after the strip was made.
        if (followEnemy && enemy.nodeExist)
            warningNode.xy = _startXY = new Vector2(enemy.node!.x, WarningY);
        else if (followHero && hero is { nodeExist: true })
            warningNode.xy = new Vector2(hero.node!.x, WarningY);
        else
            warningNode.xy = _startXY;
    }

    public void playWarning()
    {
        if (warningNode != null && needEffect)
            warningNode.playWarningIconAni();
    }

    public void deleteWarning()
    {
        if (warningNode != null)
        {
            warningNode.stopWarning();
            if (enemy.mainNode != null)
                enemy.mainNode.pushWarningNode(warningNode);
            else
                warningNode.removeFromParent();
            warningNode = null;
        }
        if (areaObj != null)
        {
            enemy.battleObject?.removeWarningArea(areaObj);
            areaObj = null;
        }
        if (status != FoeWarningStatus.Over)
            status = FoeWarningStatus.Over;
    }

    /// <summary>
    /// The strip turns with the foe: one that starts at the foe reaches the way the foe now faces, where the hit will
    /// land (a centred strip looks the same either way).
    /// </summary>
    public void resetDirection() => warningNode?.setFace(enemy.isFaceRight);
}
