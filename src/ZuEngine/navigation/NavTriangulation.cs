namespace ZuEngine.Navigation;

/// <summary>The navigation mesh as plain triangles. Neighbours share both ends of their common edge.</summary>
/// <param name="areas">One area index for each triangle.</param>
public readonly record struct NavTriangulation(Vector3[] vertices, int[] indices, int[] areas);
