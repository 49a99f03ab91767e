namespace Thornwick;

/// <summary>Settings for scattering scenery, dropped in play so that they keep no templates in memory.</summary>
public sealed class ScatterRoot : Behaviour
{
    public List<ScatteredObject> scatteredObjects = [];

    protected override void Created() => scatteredObjects.Clear();
}

public sealed class ScatteredObject
{
    public bool isEnabled = true;
    public Entity? template;
    public bool scalesX, scalesY, scalesZ;
    public Vector3 minScale = Vector3.One, maxScale = Vector3.One;
    public bool rotatesX, rotatesY, rotatesZ;
    public Vector3 minRotation, maxRotation;
    public Vector3 offset;
    public Texture? preview;
}
