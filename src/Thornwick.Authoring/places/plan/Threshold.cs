namespace Thornwick.Authoring;

/// <summary>A line across the route, where a barrier can close it. Its middle faces the way that players go.</summary>
public readonly record struct Threshold(Spot middle, float width);
