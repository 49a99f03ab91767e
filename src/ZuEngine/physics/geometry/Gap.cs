namespace ZuEngine;

/// <summary>How far something is from a solid, the solid's nearest point, and the way out from that point.</summary>
readonly record struct Gap(float distance, Vector3 point, Vector3 normal);
