namespace Zenthra.Battle.Heroes.Bullets.Strikes;

/// <summary>
/// A strike that stands where it was made and hurts in step with its own skeleton clip: the clip's events open
/// its hurting time and its length ends it.
/// </summary>
public abstract class StrikeBullet : Bullet
{
    public const float FadeTime = 1f / 6f;

    public float currentDelay;
    public float delay;
    protected int _status;

    public virtual int status
    {
        get => _status;
        set
        {
            _status = value;
            currentDelay = 0f;
            enterStatus(value);
        }
    }

    protected abstract void enterStatus(int value);

    /// <summary>The box stands on the strike's point.</summary>
    public override System.Numerics.Vector2 fixtureOffset => new(0f, size.Y / 2f);

    /// <summary>Anchors the look at its bottom centre, unsorted, and starts hearing its clip's events.</summary>
    protected void standOnPoint()
    {
        bulletNode!.anchorPoint = new System.Numerics.Vector2(0.5f, 1f);
        if (sa == null)
            return;
        sa.enableSort = false;
        listenSkeletonEvents();
    }

    /// <summary>Touching units are only recorded: each trigger event of the clip then strikes one of them.</summary>
    protected void strikeOnTriggers()
    {
        canTriggerHurt = false;
        damageObject.damageType = DamageType.Multiple;
        damageObject.triggerDamageWhenContact = false;
    }

    /// <summary>The strike clip of this launch's element: "skill" and the element code, plus a suffix.</summary>
    protected string elementClip(string suffix = "") => "skill" + ins.getElementAnime() + suffix;

    /// <summary>Plays a clip once on the look; its length, 0 without a look or clip.</summary>
    protected float playOnce(string clip) => sa?.setAnimation(clip, false) ?? 0f;

    /// <summary>Seconds a strike drawn with an icon stands and strikes: it has no clip to time it.</summary>
    public const float IconStrikeTime = 0.4f;

    /// <summary>The strike has no skeleton, so no clip and none of the clip's events: it strikes on its own.</summary>
    protected bool drawnWithIcon => sa == null;

    /// <summary>How long the strike stands: its clip's length, played once, or the icon's strike time.</summary>
    protected float strikeFor(string clip) => drawnWithIcon ? IconStrikeTime : playOnce(clip);

    /// <summary>Enters the fade: no more strikes, and the look goes out over <see cref="FadeTime"/>.</summary>
    protected void startFade()
    {
        canTriggerHurt = false;
        delay = FadeTime;
    }

    /// <summary>One frame of the fade, on the battle's clock; the bullet goes when it is done.</summary>
    protected void updateFade(float dt)
    {
        bool done = tick(dt);
        sa?.setAlpha(1f - System.Math.Clamp(currentDelay / FadeTime, 0f, 1f));
        if (done)
            deleteDirty();
    }

    /// <summary>The clock of the current status: true once its delay has passed.</summary>
    protected bool tick(float dt)
    {
        currentDelay += dt;
        return currentDelay >= delay;
    }

    public override void pushNode()
    {
        stopSkeletonEvents();
        base.pushNode();
    }
}
