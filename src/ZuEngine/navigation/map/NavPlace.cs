namespace ZuEngine.Navigation;

/// <summary>A point of a <see cref="NavMap"/>, and the triangle that it lies in.</summary>
readonly record struct NavPlace(int triangle, Vector3 point);
