namespace Zenthra.Battle.Heroes.Bullets.Falling;

/// <summary>The falling strikes under the names foe rows use; they behave as their hero-side twins.</summary>
public class FoeFallBullet : FallBullet { }

public class FoeFallBullet2 : FallBullet2 { }

public class FoeFallBullet3 : FallBullet3 { }

public class FoeFallBullet4 : FallBullet4 { }

public class FoeFallBullet5 : FallBullet5 { }
