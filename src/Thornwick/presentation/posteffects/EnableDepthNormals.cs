namespace Thornwick;

/// <summary>Has the main camera offer normals and depth to its image steps.</summary>
public sealed class EnableDepthNormals : Behaviour
{
    protected override void FirstTick() => Camera.main!.providesDepthNormals = true;
}
