namespace Zenthra.Rewards;

/// <summary>A live object the player holds an amount of.</summary>
public interface IObjectCount : IObject
{
    double count { get; }

    bool checkEnough(double cost);

    double getLackCount(double cost);
}
