namespace Zenthra.Battle.Foes;

/// <summary>The config of a new wave review: it has no fields of its own.</summary>
public sealed class WaveReviewConfig { }
