namespace Zenthra.Systems.Cards;

/// <summary>Star ratings of cards and packs.</summary>
public static class CardQuality
{
    public const int Min = 1;
    public const int Q1 = 1;
    public const int Q2 = 2;
    public const int Q3 = 3;
    public const int Q4 = 4;
    public const int Q5 = 5;
    public const int Max = 5;
}

/// <summary>Group ids of a theme; the red-dot tree holds one entry per id of this range.</summary>
public static class CardGroup
{
    public const int Min = 1;
    public const int Max = 20;
}

/// <summary>The three pools of every quality.</summary>
public static class CardPool
{
    public const int Min = 1;
    public const int P1 = 1;
    public const int P2 = 2;
    public const int P3 = 3;
    public const int Max = 3;
    public const int Range = 3;
    public const string A = "A";
    public const string B = "B";
    public const string C = "C";
}

public static class CardGroupStatus
{
    public const int Unlock = 0;
    public const int Complete = 1;
    public const int Claim = 2;
}

public static class CardStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
    public const int New = 2;
    public const int View = 3;
}

public static class CardOptCardPackStatus
{
    public const int None = 0;
    public const int Unlock = 1;
    public const int Get = 2;
}
