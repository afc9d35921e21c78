using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.States;

/// <summary>The flinch of a hit that hurt but did not kill.</summary>
public sealed class HeroHurt : HeroTimedState
{
    public const int None = 0;
    public const int Anime = 1;
    public const int Over = 2;

    public override string stateType => State.HeroHurt;

    public override int checkNextStateType => CheckNextStateType.True;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        status = Anime;
    }

    protected override void onStatus(int value)
    {
        if (value == Anime)
            delay = hero?.playHurtAnime() ?? 0f;
        else if (value == Over)
            machine?.TryEnter(State.HeroHold);
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (status == Anime && tick(dt))
            status = Over;
    }
}
