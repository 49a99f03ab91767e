namespace ZuEngine.Navigation;

/// <summary>A place on the navigation mesh, and its distance from where the question was asked.</summary>
/// <param name="normal">At the mesh's edge, the level direction into the mesh; otherwise zero.</param>
public readonly record struct NavHit(Vector3 position, float distance, Vector3 normal = default);
