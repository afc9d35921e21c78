using Zenthra.Data.Handlers;
using Zenthra.Foundation;

namespace Zenthra.Systems.Duel;

/// <summary>The ranked PvP periods as the player holds them; loaded, saved and ticked, while no flow of the game runs them.</summary>
public sealed class PvpRankDataRoot : LeagueDataRoot<PvpRankConfigRoot, PvpPeriodData>
{
    public PvpRankModel? model { get; set; }

    protected override int openId => config.OpenId;
    protected override IDataHandler? handler => PvpRankDataHandler.Instance;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isUnlock = false;
    }

    /// <summary>
    /// Rolls to another period like the duel; a model of the period held takes its tier and group, and the
    /// period has no boss.
    /// </summary>
    public bool setNextData(PvpRankModel model)
    {
        if (curr != null && curr.period == model.Period)
        {
            curr.tier = model.Tier;
            curr.groupId = model.GroupId;
            curr.bossId = 0;
            return false;
        }
        rollTo(model.Period, model.BeginTime, model.EndTime, 0, model.Tier, model.GroupId);
        return true;
    }
}
