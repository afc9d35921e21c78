namespace Zenthra.Battle.Core.World;

/// <summary>The hero part of a saved run: which hero was played and whether the hero must be restored from it.</summary>
public interface IRecordHeroData
{
    int heroId { get; }
    bool needLoadByRecord { get; set; }
}
