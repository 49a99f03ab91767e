namespace Thornwick;

/// <summary>A search for a place around a target, in its sight and apart from the finder's friends.</summary>
/// <param name="spreadAngle">Degrees over which the candidates are spread.</param>
/// <param name="resolution">The number of candidates.</param>
/// <param name="angleAvoidance">How wide the penalty around each neighbour is, in square metres of arc.</param>
public readonly record struct SampleAngleAvoidedPositionParam(
    IUnit finder, IUnit target, float preferredDistanceToTarget, float spreadAngle, int resolution,
    float angleAvoidance, List<IUnit> neighbours, int navMeshAreaMask);
