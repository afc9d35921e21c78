namespace Zenthra.Battle.Heroes.Bullets.Areas;

/// <summary>
/// A standing area that hurts every unit inside it at its row's interval, with a fade-in, a stay and a fade-out;
/// it fades out once its launch's duration has run (never, for a duration of 0).
/// </summary>
public abstract class AreaBullet : Bullet
{
    public float currentDelay;
    public float delay;

    /// <summary>The art's own width; the look is scaled by the node's width over it.</summary>
    public float baseWidth;

    /// <summary>Time counted against the launch's duration.</summary>
    public float currentDuration;

    private int _status;

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            currentDelay = 0f;
            switch (value)
            {
                case AreaBulletStatus.Appear:
                    runAppear();
                    break;
                case AreaBulletStatus.Stay:
                    runStay();
                    break;
                case AreaBulletStatus.StayOver:
                    runStayOver();
                    break;
                case AreaBulletStatus.Disappear:
                    runDisappear();
                    break;
            }
        }
    }

    public override bool checkOutSpaceY => false;

    /// <summary>Width of the area's art, in units.</summary>
    protected abstract float artWidth { get; }

    public override void popPrepare()
    {
        base.popPrepare();
        damageObject.damageType = DamageType.MultipleTimes;
        baseWidth = artWidth;
    }

    public override void popNode()
    {
        base.popNode();
        if (sa == null || node == null)
            return;
        sa.zLayer = "UnitMiddleEffect";
        sa.enableSort = false;
        sa.scale = node.width / baseWidth;
    }

    public virtual void runAppear() { }

    /// <summary>The stay lasts until the duration ends it.</summary>
    public virtual void runStay() => delay = float.MaxValue;

    public virtual void runStayOver() => status = AreaBulletStatus.Disappear;

    public virtual void runDisappear() { }

    public virtual void updateAppear(float dt)
    {
        if (currentDelay >= delay)
            status = AreaBulletStatus.Stay;
    }

    public virtual void updateStayPrepare(float dt) { }

    public virtual void updateStay(float dt)
    {
        if (currentDelay >= delay)
            status = AreaBulletStatus.StayOver;
    }

    public virtual void updateStayOver(float dt) { }

    public virtual void updateDisappear(float dt)
    {
        if (currentDelay >= delay)
            deleteDirty();
    }

    /// <summary>Where the area stands each frame, after its status update; most areas stay put.</summary>
    public virtual void updatePosition() { }

    /// <summary>The look's alpha for a fade: time in the status over its length, limited to 0..1.</summary>
    protected float fadeProgress =>
        delay > 0f ? System.Math.Clamp(currentDelay / delay, 0f, 1f) : 1f;

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        currentDelay += dt;
        switch (_status)
        {
            case AreaBulletStatus.Appear:
                updateAppear(dt);
                break;
            case AreaBulletStatus.Stay:
                updateStay(dt);
                break;
            case AreaBulletStatus.StayOver:
                updateStayOver(dt);
                break;
            case AreaBulletStatus.Disappear:
                updateDisappear(dt);
                break;
        }
        updatePosition();
        if (_status > AreaBulletStatus.StayOver || ins.duration <= 0f)
            return;
        currentDuration += dt;
        if (currentDuration >= ins.duration)
            status = AreaBulletStatus.Disappear;
    }
}
