/*
 * Draws a two-layer ground warning for a unit, a background with a bar filling over it, and keeps
 * a matching area registered with the battle. Two state machines run side by side: status times
 * the aim and the fill, aniStatus controls visibility and the fade. start makes the sprites and
 * subscribes to the engine's late update, showWarning sizes them, registers the area and enters
 * Prepare, and update then moves the timers on. Reaching Over hides nothing by itself; hideWarning
 * or stop does that. Each start needs a stop, which drops the subscription and the sprites.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core;

/// <summary>
/// A ground warning tied to a unit: a zone drawn under the blow that fills up while the attack aims and winds up,
/// registered with the battle as a warning area for as long as it is shown.
/// </summary>
public sealed class UnitWarningArea : UnitObject
{
    private const string Art = "ui://EducationOtherUI/";
    private const string GroundLayer = "Ground";
    private const int BgOrder = 1000;
    /// <summary>
    /// The bar sits one order above the background. The masks made in sizeSprites use 1002 and 999,
    /// one beyond each of these orders, so change the four numbers together.
    /// </summary>
    private const int BarOrder = 1001;
    private const float FadeSeconds = 1f / 3f;

    private BattleObject? _battleObject;
    private Vector2 _targetVec;
    private int _rangeType;
    private int _spriteType;
    private int _status;
    private int _aniStatus;
    private Action? _cameraHandler;

    public CCSprite? bgSprite;
    public CCSprite? barSprite;
    /// <summary>
    /// Scale at which the circle picture is as wide as range; rect kinds use 1 and set a size
    /// instead.
    /// </summary>
    public float _scale = 1f;
    public Vector2 _size;
    public float _aimTime;
    public float _warningTime;
    /// <summary>
    /// Length of the current status, aim or fill, loaded by the status setter; _currentDelay counts
    /// up to it.
    /// </summary>
    public float _delay;
    public float _currentDelay;
    public int _followType;
    public float _aniDelay = FadeSeconds;
    public float _currentAniDelay;
    /// <summary>
    /// Height of a rect zone; zero or less falls back to the bar picture's own height.
    /// </summary>
    public float barHeight;
    /// <summary>
    /// Inner share of a hollow zone, 0 to 1 of its full size. start zeroes it and emptyBar reads
    /// it, so set it between start and showWarning.
    /// </summary>
    public float hollowRate;
    /// <summary>
    /// Share of the full size reached when the fill ends. showWarning puts it back to 1, so another
    /// value has to be set after that call.
    /// </summary>
    public float maxRate = 1f;
    public Vector2 followVec;
    public WarningAreaObject? areaObj;
    public int sourceUnitGroup = UnitGroup.Foe;
    public float range;

    /// <summary>The owner; its battle keeps the registered area.</summary>
    public Unit? owner
    {
        get => unit;
        set
        {
            // The battle is kept alongside the unit because removeArea goes through it; change the
            // owner only while no area is registered.
            unit = value;
            _battleObject = value?.battleObject;
        }
    }

    public float aimTime => _aimTime;

    public float currentAniDelay => _currentAniDelay;

    /// <summary>
    /// Relies on Over being numbered above Stay.
    /// </summary>
    public bool over => _status > UnitWarningStatus.Stay;

    public int rangeType
    {
        get => _rangeType;
        set
        {
            if (_rangeType == value)
                return;
            _rangeType = value;
            reloadSprite();
        }
    }

    public int spriteType
    {
        get => _spriteType;
        set
        {
            if (_spriteType == value)
                return;
            _spriteType = value;
            reloadSprite();
        }
    }

    /// <summary>Where a rect warning points; a change re-places the zone while it fills.</summary>
    public Vector2 targetVec
    {
        get => _targetVec;
        set
        {
            // Outside Stay the point is only stored, and the next place() reads it.
            _targetVec = value;
            if (_status == UnitWarningStatus.Stay)
                place();
        }
    }

    public override void start()
    {
        _battleObject = unit?.battleObject;
        hollowRate = 0f;
        maxRate = 1f;
        CCNode? layer = unit?.battleScene?.downEffectNode;
        bgSprite = makeSprite(layer, "CircleWarningBg", BgOrder);
        barSprite = makeSprite(layer, "CircleWarningBar", BarOrder);
        if (barSprite != null)
            barSprite.title = "BarSprite";
        // Range and sprite types set before the sprites existed take effect here.
        reloadSprite();
        _cameraHandler = onCameraUpdate;
        // The engine's event holds this object until stop takes the handler off again.
        EngineRuntime.Current.LateUpdated += _cameraHandler;
        _aniStatus = UnitWarningAniStatus.None;
        _status = UnitWarningStatus.None;
    }

    private static CCSprite? makeSprite(CCNode? layer, string name, int order)
    {
        CCSprite? sprite = CCSprite.sprite(Art + name);
        if (sprite == null)
            return null;
        layer?.addChild(sprite, GroundLayer, order);
        sprite.visible = false;
        return sprite;
    }

    private bool isRect => _rangeType == UnitRangeType.rect || _rangeType == UnitRangeType.weakRect;

    private bool isHollow =>
        _rangeType == UnitRangeType.hollow || _rangeType == UnitRangeType.hollowPart;

    /// <summary>The pictures of the range type; rect kinds grow from the owner along the blow.</summary>
    public void reloadSprite()
    {
        // The type setters may run before start or after stop, when there is nothing to redraw.
        if (bgSprite == null || barSprite == null)
            return;
        (string bg, string bar) = _rangeType switch
        {
            UnitRangeType.rect when _spriteType == UnitWarningSpriteType.Axe => (
                "AxeWarningBg",
                "AxeWarningBar"
            ),
            UnitRangeType.rect => ("RectWarningBg", "RectWarningBar"),
            UnitRangeType.weakRect => ("WeakWarningBg", "WeakWarningBar"),
            _ => ("CircleWarningBg", "CircleWarningBar"),
        };
        bgSprite.frameName = Art + bg;
        barSprite.frameName = Art + bar;
        // Rect kinds pivot on their left edge, so they stretch and turn from the owner's foot; the
        // others stay centred.
        float anchorX = isRect ? 0f : 0.5f;
        bgSprite.anchorPoint = new Vector2(anchorX, 0.5f);
        barSprite.anchorPoint = new Vector2(anchorX, 0.5f);
        barSprite.maskDirection = isHollow
            ? CCSpriteMaskDirection.Hollow
            : CCSpriteMaskDirection.Horizontal;
        if (_rangeType == UnitRangeType.hollow)
            bgSprite.maskDirection = CCSpriteMaskDirection.Hollow;
    }

    /// <summary>Shows the zone and registers its area; ignored while one is still aiming.</summary>
    public void showWarning(
        float warningTime,
        float range,
        int followType,
        float aimTime,
        int sourceUnitGroup
    )
    {
        if (_status == UnitWarningStatus.Prepare)
            return;
        _warningTime = warningTime;
        this.range = range;
        _followType = followType;
        _aimTime = aimTime;
        this.sourceUnitGroup = sourceUnitGroup;
        maxRate = 1f;
        // With no time to fill, the warning counts as over at once and registers no area.
        if (warningTime <= 0f)
        {
            aniStatus = UnitWarningAniStatus.None;
            status = UnitWarningStatus.Over;
            return;
        }
        aniStatus = UnitWarningAniStatus.Prepare;
        sizeSprites();
        // A repeat call during the fill still holds the earlier area; it must go before areaObj is
        // overwritten.
        removeArea();
        if (unit != null)
            areaObj = _battleObject?.addWarningArea(
                unit,
                _rangeType,
                range,
                followType,
                followVec,
                sourceUnitGroup,
                warningTime
            );
        // Entered last: the setter places the zone, which also updates areaObj, and empties the
        // bar using the scale sizeSprites has just worked out.
        status = UnitWarningStatus.Prepare;
    }

    private void sizeSprites()
    {
        if (bgSprite == null || barSprite == null)
            return;
        if (!isRect)
        {
            // A hero's own circle uses the icon pictures.
            if (_rangeType == UnitRangeType.circle && sourceUnitGroup == UnitGroup.Hero)
            {
                bgSprite.frameName = Art + "WarningIconBg";
                barSprite.frameName = Art + "WarningIconBar";
            }
            // Masks from an earlier showing are dropped first; only hollow kinds get new ones
            // below.
            bgSprite.removeMask();
            barSprite.removeMask();
            float width = barSprite.originSize.X;
            // The drawn width comes out equal to range: a range of 300 on a picture 200 wide gives
            // 1.5. A picture without width keeps scale 1.
            _scale = width > 0f ? range / width : 1f;
            bgSprite.size = bgSprite.originSize;
            barSprite.size = barSprite.originSize;
            bgSprite.scale = _scale;
            barSprite.scale = _scale;
            if (_rangeType == UnitRangeType.hollow)
                bgSprite.createMask(true, GroundLayer, 1002, GroundLayer, 999);
            if (isHollow)
                barSprite.createMask(true, GroundLayer, 1002, GroundLayer, 999);
            return;
        }
        float ownerWidth = unit?.size.X ?? 0f;
        float height = barHeight > 0f ? barHeight : barSprite.originSize.Y;
        // The zone starts at the owner's centre, so half the owner's width is added for range to
        // count from its edge: width 80 and range 300 give 340.
        _size = new Vector2(ownerWidth / 2f + range, height);
        _scale = 1f;
        bgSprite.scale = 1f;
        barSprite.scale = 1f;
        bgSprite.size = _size;
        barSprite.size = _size;
        barSprite.createMask(true, GroundLayer, 1002, GroundLayer, 999);
    }

    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            // Stored before the switch, because the cases below may set status again.
            _status = value;
            _currentDelay = 0f;
            switch (value)
            {
                case UnitWarningStatus.Prepare:
                    _delay = _aimTime;
                    place();
                    emptyBar();
                    // Without an aim time the fill starts in the same call; the nested set loads
                    // _delay with the warning time.
                    if (_aimTime <= 0f)
                        status = UnitWarningStatus.Stay;
                    break;
                case UnitWarningStatus.Stay:
                    _delay = _warningTime;
                    if (_warningTime <= 0f)
                        status = UnitWarningStatus.Over;
                    break;
            }
        }
    }

    private void emptyBar()
    {
        if (barSprite == null)
            return;
        if (isRect)
            barSprite.maskProgress = 0f;
        else if (isHollow)
        {
            if (_rangeType == UnitRangeType.hollow && bgSprite != null)
                bgSprite.maskProgress = hollowRate;
            // The same picture fill(0) gives for a hollowRate above zero, so the first filled
            // frame does not jump.
            barSprite.maskProgress = 1f;
            barSprite.scale = _scale * hollowRate;
        }
        else
            barSprite.scale = 0f;
    }

    public int aniStatus
    {
        get => _aniStatus;
        set
        {
            if (_aniStatus == value)
                return;
            _aniStatus = value;
            _currentAniDelay = 0f;
            foreach (CCSprite? sprite in new[] { bgSprite, barSprite })
            {
                if (sprite == null)
                    continue;
                // Stops a fade still running, which would otherwise go on lowering the alpha of a
                // zone shown again.
                INodeAction.stopAllActions(sprite);
                switch (value)
                {
                    case UnitWarningAniStatus.Prepare:
                        sprite.visible = true;
                        sprite.alpha = 1f;
                        break;
                    case UnitWarningAniStatus.Stay:
                        // The tween only fades; update counts the same _aniDelay and then moves on
                        // to Over, which hides the sprite.
                        INodeAction
                            .createSequence(sprite)
                            .Append(INodeAction.fadeTo(sprite, 0f, _aniDelay));
                        break;
                    case UnitWarningAniStatus.Over:
                        sprite.visible = false;
                        break;
                }
            }
            if (value == UnitWarningAniStatus.Over)
                barSprite?.removeMask();
        }
    }

    public override void update(float dt)
    {
        switch (_status)
        {
            case UnitWarningStatus.Prepare:
                _currentDelay += dt;
                if (_currentDelay >= _delay)
                    status = UnitWarningStatus.Stay;
                break;
            case UnitWarningStatus.Stay:
                _currentDelay += dt;
                // Filled before the check below, so the last frame draws the full zone even when
                // dt overshoots.
                fill(_delay > 0f ? Math.Clamp(_currentDelay / _delay, 0f, 1f) : 1f);
                if (_currentDelay >= _delay)
                    status = UnitWarningStatus.Over;
                break;
        }
        if (_aniStatus != UnitWarningAniStatus.Stay)
            return;
        _currentAniDelay += dt;
        if (_currentAniDelay >= _aniDelay)
            aniStatus = UnitWarningAniStatus.Over;
    }

    // How far the zone has filled: circles grow, rects sweep along, hollow rings close in.
    private void fill(float p)
    {
        if (barSprite == null)
            return;
        if (isRect)
            barSprite.maskProgress = p * maxRate;
        else if (isHollow)
        {
            // r is the outer edge as a share of full size. With hollowRate 0.5, maxRate 1 and p
            // 0.5, r is 0.75 and the mask 0.667; their product stays 0.5, so the mask offsets the
            // growing scale. The check on r avoids dividing by zero.
            float r = hollowRate + p * (maxRate - hollowRate);
            barSprite.maskProgress = r > 0f ? hollowRate / r : 0f;
            barSprite.scale = r * _scale;
        }
        else
            barSprite.scale = maxRate * p * _scale;
    }

    /// <summary>Takes the zone away: faded over a third of a second with the animation, else at once.</summary>
    public void hideWarning(bool anime)
    {
        // Nothing has been shown since start or stop.
        if (_status == UnitWarningStatus.None)
            return;
        removeArea();
        // Only the visuals change here; status keeps its value and its timer.
        aniStatus = anime ? UnitWarningAniStatus.Stay : UnitWarningAniStatus.Over;
    }

    private void onCameraUpdate()
    {
        // With follow type None the zone stays where the status setter placed it; other types are
        // placed anew on each late update until the fill ends.
        if (_status <= UnitWarningStatus.Stay && _followType != UnitWarningFollowType.None)
            place();
    }

    private void place()
    {
        Vector2 at;
        if (_followType == UnitWarningFollowType.Position)
        {
            at = followVec;
            // Keeps the registered area at the same spot as the drawing.
            if (areaObj != null)
                areaObj.followVec = followVec;
        }
        else
            at = unit?.footCenter ?? Vector2.Zero;
        float rotation = 0f;
        if (isRect)
        {
            Vector2 toward = _targetVec - at;
            // Degrees with the sign turned: a target straight along positive Y gives -90. A target
            // on the spot itself has no direction and leaves 0.
            if (toward != Vector2.Zero)
                rotation = -MathF.Atan2(toward.Y, toward.X) * 180f / MathF.PI;
        }
        foreach (CCSprite? sprite in new[] { bgSprite, barSprite })
        {
            if (sprite == null)
                continue;
            sprite.xy = at;
            sprite.rotation = rotation;
        }
    }

    private void removeArea()
    {
        if (areaObj != null)
            _battleObject?.removeWarningArea(areaObj);
        areaObj = null;
    }

    public override void stop()
    {
        removeArea();
        // Written to the fields directly, so no setter step runs during teardown.
        _status = UnitWarningStatus.None;
        _aniStatus = UnitWarningAniStatus.None;
        if (_cameraHandler != null)
            EngineRuntime.Current.LateUpdated -= _cameraHandler;
        // Cleared so that a second stop finds nothing to unsubscribe.
        _cameraHandler = null;
        bgSprite?.removeFromParent();
        barSprite?.removeFromParent();
        bgSprite = null;
        barSprite = null;
    }
}
