using Zenthra.Engine.Skeletons;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Bullets;

// Bullets whose hits follow their animation listen to their skeleton's named events.
public partial class Bullet
{
    public const string AtkTriggerEvent = "event.atk.trigger";
    public const string AtkStartEvent = "event.atk.start";
    public const string AtkStopEvent = "event.atk.stop";
    public const string MoveTriggerEvent = "event.move.trigger";
    public const string DisappearTriggerEvent = "event.disappear.trigger";

    private SkeletonAnimation? _listenedSa;

    /// <summary>Starts hearing the current skeleton's events (once; a second call changes nothing).</summary>
    protected void listenSkeletonEvents()
    {
        if (_listenedSa != null || sa?.AnimationState is not { } state)
            return;
        _listenedSa = sa;
        state.Event += onAnimationEvent;
    }

    protected void stopSkeletonEvents()
    {
        if (_listenedSa?.AnimationState is { } state)
            state.Event -= onAnimationEvent;
        _listenedSa = null;
    }

    /// <summary>One named event of the bullet's skeleton.</summary>
    public virtual void onSkeletonEvent(string name) { }

    private void onAnimationEvent(TrackEntry entry, SkeletonEvent e) => onSkeletonEvent(e.Name);
}
