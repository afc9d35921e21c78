namespace Zenthra.Battle.Core.Units;

/// <summary>A change of maximum health; <see cref="UnitParameters.source"/> holds a <see cref="UnitHealthSource"/>.</summary>
public class UnitHealthParameters : UnitParameters { }
