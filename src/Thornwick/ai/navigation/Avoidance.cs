namespace Thornwick;

/// <summary>A circle that a mob would rather not stand in.</summary>
public readonly record struct Avoidance(Vector3 point, float radius);
