namespace Zenthra.Battle.Heroes.Bullets.Lines;

/// <summary>A pet's shot, leaving through the screen's sides.</summary>
public class PetLineBullet : ScreenLineBullet { }
