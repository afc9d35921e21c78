namespace Zenthra.Battle.Core.Units;

/// <summary>How keyed contributions fold into one battle number; the combiners use Add, Mul, Or, And, Max and MinusMul.</summary>
public static class UnitCalculate
{
    public const int CostContainsBuy = 1;
    public const int CostIgnoreBuy = 2;
    public const int Add = 5;
    public const int Mul = 6;
    public const int Or = 7;
    public const int And = 8;
    public const int Max = 9;
    public const int Time = 10;
    public const int MinusMul = 13;
}
