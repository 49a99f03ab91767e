namespace Thornwick;

/// <summary>How to feel along a wall. Lengths are in metres.</summary>
/// <param name="checkDistance">The length of a probe towards the wall.</param>
/// <param name="checkOffset">The height of the probes above the floor.</param>
/// <param name="edgeOffset">The gap kept from a wall's end, and from whatever blocks the way.</param>
/// <param name="wallOffset">The gap kept from the wall's face.</param>
/// <param name="minWallThickness">How far behind its face a wall is taken to be solid.</param>
readonly record struct WallProbe(
    float checkDistance, float checkGroundDistance, float checkOffset, float edgeOffset, float edgeDetectionTolerance,
    float wallOffset, float minWallThickness, LayerMask wallLayer, LayerMask blockLayer, LayerMask floorLayer,
    Collider? ignoredColiider = null)
{
    public LayerMask solidLayers => wallLayer | blockLayer;

    /// <summary>From a point in front of the wall to just inside it.</summary>
    public float depth => wallOffset + minWallThickness;
}

/// <summary>
/// A place on the floor in front of a wall, the level direction to the wall, and what stopped the slide.
/// </summary>
public readonly record struct CheckForWallAndEdgeResult(
    bool edgeFound, bool wallFound, Vector3 correctedPosition, Vector3 correctedForward);

/// <summary>A place in front of a wall and within its ends, and which of those ends are within reach.</summary>
public readonly record struct ClampResult(
    bool leftEdgeFound, bool rightEdgeFound, Vector3 clampedPosition, Vector3 correctedForward);

/// <summary>Whether, at this place, a taller part of the wall should also count as a limit.</summary>
public delegate bool ShouldCheckInnerEdgeDelegate(Vector3 position, Vector3 forward);
