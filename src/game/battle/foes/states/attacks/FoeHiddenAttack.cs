using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>Jumps away hidden, marks where it will land and comes down on the hero; then rests as after any attack.</summary>
public class FoeHiddenAttack : FoeBaseAttack
{
    public FoeAttackConfig? attackConfig;
    private readonly FoeJump _jump;

    /// <summary>Where the jump stands: up, hidden, warned, landing, talking, over.</summary>
    public int hideStatus
    {
        get => _jump.status;
        set => _jump.status = value;
    }

    public FoeHiddenAttack()
    {
        _jump = new FoeJump(this, stateOver) { byRole = true };
    }

    public override string stateType => "FoeHiddenAttack";
    public override bool needAnimationEvent => true;

    public override void LoadConfig()
    {
        base.LoadConfig();
        attackConfig = config;
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        _jump.hiddenTime = config?.hiddenTime ?? 0f;
        _jump.distance = config?.distance ?? new();
        _jump.type = config?.type;
        _jump.warning = config?.warning ?? false;
        _jump.warningTime = config?.warningTime ?? 0f;
        _jump.damageWidth = config?.damageWidth ?? 0f;
        FoeLanding.normaliseIndex(enemy!, _jump.distance);
        if (previous == null || previous.stateType != "FoePrepare")
            _jump.status = FoeHiddenAttackStatus.Prepare;
        // Straight from the entrance it lands at once, marked first when the attack warns.
        else
            _jump.status = _jump.warning
                ? FoeHiddenAttackStatus.Warning
                : FoeHiddenAttackStatus.Appear;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        _jump.update(dt);
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e) =>
        _jump.animationEvent(e);

    public override void WillExit(State? next, bool dispose)
    {
        _jump.stop();
        base.WillExit(next, dispose);
    }
}
