namespace ZuEngine;

/// <summary>The small plants below its entity, of which only those near a camera are drawn.</summary>
public sealed class Foliage : Behaviour
{
    /// <summary>Metres.</summary>
    public float distance = 60;

    public bool isDrawn = true;

    static readonly List<Foliage> enabledOnes = [];

    List<Renderer> plants = [];

    public static IReadOnlyList<Foliage> live => enabledOnes;

    /// <summary>Where the distance is measured from; the main camera when it is not set.</summary>
    public Camera? camera { get; set; }

    protected override void Created() => plants = FindAllInChildren<Renderer>(includeInactive: true);

    protected override void Enabled() => enabledOnes.Add(this);

    protected override void Disabled()
    {
        enabledOnes.Remove(this);
        foreach (var plant in plants) plant.isStoodInFor = false;
    }

    protected override void LateTick()
    {
        var eye = camera is { isLive: true } ? camera : Camera.main;
        if (eye == null) return;

        var place = eye.transform.position;
        foreach (var plant in plants)
            plant.isStoodInFor =
                !isDrawn || Vector3.DistanceSquared(plant.transform.position, place) > distance * distance;
    }
}
