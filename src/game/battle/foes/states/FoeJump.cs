using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States;

/// <summary>
/// A jump that hides the foe for a while, optionally marks where it will land, and brings it down beside the hero
/// with a stomp. The hidden walk and the hidden attack both run it; each says what happens once it has landed.
/// </summary>
public sealed class FoeJump
{
    private const int WarningWidthType = UnitRangeType.width;

    private readonly FoeBaseState _state;
    private readonly Action _landed;
    private float _currentHideDelay;
    private float _hideDelay;
    private float _hiddenTime;
    private int _status;

    public FoeJump(FoeBaseState state, Action landed)
    {
        _state = state;
        _landed = landed;
    }

    /// <summary>The jump's settings for this visit, from the walk's or the attack's section.</summary>
    public float hiddenTime;
    public List<float> distance = new();
    public string? type;
    public bool warning;
    public float warningTime;
    public float damageWidth;

    /// <summary>Clip lengths are divided by it (the hidden walk's clip speed); 1 for the attack.</summary>
    public float timeScale = 1f;

    /// <summary>The hidden walk plays its jumps by name, the attack through the foe's jump roles.</summary>
    public bool byRole;

    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status = value;
            _currentHideDelay = 0f;
            run(value);
        }
    }

    private Foe foe => _state.enemy!;

    private void hide(bool hidden)
    {
        _state.enableUI = !hidden;
        _state.enableShow = !hidden;
        _state.enableCanBeHurt = !hidden;
    }

    private float play(string? clip, Func<float> byRoleClip) =>
        (byRole ? byRoleClip() : foe.playAnime(clip ?? "", false, false)) / timeScale;

    private void land() => FoeLanding.resetFoePos(foe, _state.hero, distance, type);

    private void run(int value)
    {
        Foe f = foe;
        switch (value)
        {
            case FoeHiddenMoveStatus.Prepare:
                hide(true);
                _hiddenTime = hiddenTime;
                _hideDelay = play(f.jump1Anime, f.playJump1Anime);
                break;
            case FoeHiddenMoveStatus.Anime:
                f.visible = false;
                _hideDelay = _hiddenTime - _hideDelay;
                break;
            case FoeHiddenMoveStatus.Warning:
                hide(true);
                f.visible = false;
                land();
                _state.warningObject.createWarning(
                    warningTime,
                    damageWidth,
                    true,
                    true,
                    false,
                    false,
                    WarningWidthType
                );
                break;
            case FoeHiddenMoveStatus.Appear:
                _hideDelay = play(f.jump2Anime, f.playJump2Anime);
                if (!warning)
                {
                    _state.enableUI = true;
                    _state.enableShow = true;
                    land();
                }
                f.visible = true;
                break;
            case FoeHiddenMoveStatus.Talk:
                hide(false);
                // Only a foe's very first landing holds its pose.
                if (FoeLanding.firstLanding(f))
                    f.playAnime("hold", true, false);
                status = FoeHiddenMoveStatus.Over;
                break;
            case FoeHiddenMoveStatus.Over:
                _status = FoeHiddenMoveStatus.None;
                _landed();
                break;
        }
    }

    private bool tick(float dt)
    {
        _currentHideDelay += dt;
        return _currentHideDelay >= _hideDelay;
    }

    public void update(float dt)
    {
        switch (_status)
        {
            case FoeHiddenMoveStatus.Prepare:
                if (tick(dt))
                    status = FoeHiddenMoveStatus.Anime;
                break;
            case FoeHiddenMoveStatus.Anime:
                if (tick(dt))
                    status = warning ? FoeHiddenMoveStatus.Warning : FoeHiddenMoveStatus.Appear;
                break;
            case FoeHiddenMoveStatus.Warning:
                if (_state.warningObject.status == FoeWarningStatus.Over)
                    status = FoeHiddenMoveStatus.Appear;
                break;
            case FoeHiddenMoveStatus.Appear:
                if (tick(dt))
                    status = FoeHiddenMoveStatus.Talk;
                break;
        }
    }

    /// <summary>The stomp hurts a hero within the landing width; the show mark brings the foe back.</summary>
    public void animationEvent(SkeletonEvent e)
    {
        switch (e.Name)
        {
            case "event.atk.trigger":
                _state.warningObject.deleteWarning();
                _state.stomp(damageWidth);
                break;
            case "event.show.trigger":
                hide(false);
                foe.visible = true;
                break;
        }
    }

    /// <summary>Leaves no warning, hold or hiding behind.</summary>
    public void stop()
    {
        _state.warningObject.deleteWarning();
        hide(false);
        foe.visible = true;
        _status = FoeHiddenMoveStatus.None;
    }
}
