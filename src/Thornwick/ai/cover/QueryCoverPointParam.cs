namespace Thornwick;

/// <summary>The threat that cover is wanted from.</summary>
/// <param name="againstAngle">How many degrees off the way to the threat a point may lie.</param>
/// <param name="aimableOffset">The height at which somebody standing at a point can be hit.</param>
/// <param name="crouchAimableOffset">The same behind a low wall.</param>
public readonly record struct QueryCoverPointParam(
    Vector3 againstPosition, Vector3 againstVisionPosition, float againstAngle, float aimableOffset,
    float crouchAimableOffset, int aimObstacleLayer);
