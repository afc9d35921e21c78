namespace Zenthra.Battle.Core.Units;

/// <summary>A heal outside the hit path; <see cref="UnitParameters.source"/> holds a <see cref="UnitCureSource"/>.</summary>
public class UnitCureParameters : UnitParameters { }
