namespace Thornwick;

/// <summary>What ended a projectile's flight. None is the end of its range.</summary>
public enum ProjectileHitTarget : byte { None, Enemy, Environment }
