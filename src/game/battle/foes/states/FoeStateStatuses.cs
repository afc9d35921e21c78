namespace Zenthra.Battle.Foes.States;

// The status numbers of the foe states, one small table a state.

/// <summary>Steps of a hurt-dash keep.</summary>
public static class FoeHurtDashKeepStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Dash = 3;
    public const int Over = 4;
}

/// <summary>Steps of a dash keep.</summary>
public static class FoeDashKeepStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Dash = 3;
    public const int Over = 4;
}

/// <summary>Steps of a formation keep.</summary>
public static class FoeRelationKeepStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Away = 3;
    public const int StayOver = 4;
    public const int Over = 5;
}

/// <summary>Steps of a death struck by a landing boss.</summary>
public static class FoeHitDeathStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime = 2;
    public const int Over = 3;
}

/// <summary>Steps of leaving the battle.</summary>
public static class FoeLeaveStatus
{
    public const int None = 0;
    public const int Talk = 1;
    public const int Anime = 2;
    public const int Over = 3;
}

/// <summary>Steps of leaving when the suicide time has run out.</summary>
public static class FoeSuicideStatus
{
    public const int None = 0;
    public const int Anime = 1;
    public const int Over = 2;
}

/// <summary>Steps of an escaping walk.</summary>
public static class EscapeFoeMoveStatus
{
    public const int None = 0;
    public const int Anime = 1;
    public const int Over = 2;
}

/// <summary>Steps of vanishing and reappearing.</summary>
public static class FoeMove1Status
{
    public const int None = 0;
    public const int Disappear = 1;
    public const int Stay = 2;
    public const int Appear = 3;
    public const int Over = 4;
}

/// <summary>Steps of a combo's swings and holds.</summary>
public static class ComboFoeAttackStatus
{
    public const int None = 0;
    public const int Attack = 1;
    public const int Hold = 2;
    public const int Over = 3;
}

/// <summary>Steps of the volleys of a shooting attack.</summary>
public static class ShootFoeAttackStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime = 2;
    public const int Over = 3;
}

/// <summary>Steps of a self-destruction.</summary>
public static class FoeExplosionAttackStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Attack = 2;
    public const int Over = 3;
}

/// <summary>Steps of the pose into rage.</summary>
public static class FoeRagePrepareStatus
{
    public const int None = 0;
    public const int Anime = 1;
    public const int Over = 2;
}

/// <summary>Steps of the pose out of rage.</summary>
public static class FoeRageOverStatus
{
    public const int None = 0;
    public const int Anime = 1;
    public const int Over = 2;
}
