namespace Zenthra.Modes;

/// <summary>A kind's counter: start value, limit and regeneration step.</summary>
public sealed partial class EnergyBasicConfig
{
    public int baseValue => BaseValue;
    public int limit => Limit;
    public int refreshTime => RefreshTime;

    /// <summary>Energy per regeneration step; a stored 0 means 1.</summary>
    public int count => Count == 0 ? 1 : Count;

    public int openId => OpenId;
    public string refreshType => RefreshType;
}
