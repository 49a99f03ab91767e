namespace ZuEngine;

/// <summary>Where a cast touched a collider. The default value stands for no hit, and has no collider.</summary>
/// <param name="distance">How far the ray's tip, or the sphere's centre, travelled.</param>
public readonly record struct CastHit(Collider collider, Vector3 point, Vector3 normal, float distance);
