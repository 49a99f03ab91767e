/*
 * Ties a level to the polygon it covers in plan and tests spots against it, boundary included,
 * trying the bounding box before the costlier locator.
 */
using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;

namespace ZuEngine.Navigation;

/// <summary>A connected piece of floor in one plane.</summary>
sealed class Patch(Level level, Polygon shape)
{
    readonly IndexedPointInAreaLocator locator = new(shape);

    public Level level { get; } = level;
    public Polygon shape { get; } = shape;

    public bool Contains(Coordinate spot) =>
        shape.EnvelopeInternal.Contains(spot) && locator.Locate(spot) != Location.Exterior;
}
