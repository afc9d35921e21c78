namespace Zenthra.Battle.Heroes.Bullets.Lines;

/// <summary>A spinning disc that leaves through the screen's sides.</summary>
public class LQBullet : ScreenLineBullet { }
