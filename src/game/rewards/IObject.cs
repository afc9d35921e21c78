namespace Zenthra.Rewards;

/// <summary>A live object that knows its catalogue entry.</summary>
public interface IObject
{
    ObjectConfig? objectConfig { get; }
}
