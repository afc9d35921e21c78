using Zenthra.Battle.Core.Units;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules;

/// <summary>
/// One effect animation requested on a unit. A looping one is shared by every requester of its key and starts after
/// a stagger read from its animation's number, so effects that share one sheet do not pulse together.
/// </summary>
public class HealthUnitEffectObject : UnitObject
{
    /// <summary>Stagger between the numbered animations of one sheet: five frames at 30 frames a second.</summary>
    private const float StaggerStep = 5f / 30f;

    public SkeletonAnimation? sa;
    public string saKey;
    public string saAnime;
    public bool loop;

    /// <summary>Requesters holding a looping effect.</summary>
    public int count;

    private float _currentDelay;
    private float _delay;
    private int _status;

    public HealthUnitEffectObject(string saKey, string saAnime, bool loop)
    {
        this.saKey = saKey;
        this.saAnime = saAnime;
        this.loop = loop;
    }

    public string key => saKey + "_" + saAnime;

    /// <summary>Every assignment restarts the timer, also of the same status.</summary>
    public int status
    {
        get => _status;
        set
        {
            _status = value;
            _currentDelay = 0f;
            switch (value)
            {
                case HealthUnitEffectObjectStatus.Stay:
                    show();
                    break;
                case HealthUnitEffectObjectStatus.Prepare:
                    _delay = (animeNumber(saAnime) - 1) * StaggerStep;
                    hideEffect();
                    break;
            }
        }
    }

    public override void start()
    {
        base.start();
        status = HealthUnitEffectObjectStatus.Prepare;
    }

    public override void update(float dt)
    {
        base.update(dt);
        if (_status != HealthUnitEffectObjectStatus.Prepare)
            return;
        _currentDelay += dt;
        if (_delay <= _currentDelay)
            status = HealthUnitEffectObjectStatus.Stay;
    }

    public override void stop()
    {
        hideEffect();
        base.stop();
    }

    public void setStay() => status = HealthUnitEffectObjectStatus.Stay;

    private void show()
    {
        hideEffect();
        if (unit == null || !unit.nodeExist)
            return;
        SkeletonAnimation? made = EffectAnimes.create(
            saKey,
            1f,
            unit.node!,
            EffectAnimes.UnitEffect
        );
        if (made == null)
            return;
        made.visible = true;
        if (loop)
        {
            made.setAnimation(saAnime, true, 0, 0f);
            sa = made;
        }
        else
            EffectAnimes.playOnce(made, saAnime);
    }

    private void hideEffect()
    {
        EffectAnimes.remove(sa);
        sa = null;
    }

    /// <summary>The last character of the name as a digit, 0 when it is none.</summary>
    private static int animeNumber(string name)
    {
        if (name.Length == 0)
            return 0;
        char c = name[name.Length - 1];
        return c is >= '0' and <= '9' ? c - '0' : 0;
    }
}
