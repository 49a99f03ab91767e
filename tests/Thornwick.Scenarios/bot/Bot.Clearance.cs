namespace Thornwick.Scenarios;

// Keeping the hero, and the camera that follows it, clear of walls, hedges and posts, as a player who watches the
// screen does: they pass a corner wide rather than with the leaves brushing the view, and step off what they see
// press on the lens or close the view in on the hero's back.
public sealed partial class Bot
{
    /// <summary>
    /// Metres within which a short ray from the hero meets what it keeps clear of, as a player feels a wall.
    /// </summary>
    const float Feel = 1.5f;

    /// <summary>Metres above the hero's feet from which it feels about: about where the camera turns.</summary>
    const float FeelHeight = 1.7f;

    /// <summary>
    /// The share of the view that scenery drawn right at the camera may fill before a player steps off it, under the
    /// share at which the hero counts as lost from view.
    /// </summary>
    const float LensPressed = 0.04f;

    /// <summary>
    /// What it steers clear of: solid scenery, and the leaves and cloth that reach out past it, which only the camera
    /// meets; not the ground.
    /// </summary>
    const int Obstacles = 1 << GameLayer.Default | 1 << GameLayer.Scenery | 1 << GameLayer.Canopy;

    /// <summary>Degrees off the walking direction in which it feels about.</summary>
    static readonly float[] feelers = [-90, -45, 0, 45, 90];

    /// <summary>
    /// Whether the view shows the camera closed in on the hero or scenery pressed on the lens, as a player sees it.
    /// </summary>
    static bool IsViewCrowded() => camera.cullingWeight < ClosedIn
        || DrawnFrame.player is { isCurrent: true } frame && frame.lensCover.share > LensPressed;

    /// <summary>
    /// Bends a way off what a short ray along it and to either side meets, so that the hero cuts the corners of its
    /// path wide and passes hedge ends and posts with room to spare.
    /// </summary>
    static Vector3 KeepingClear(Vector3 way)
    {
        var ahead = way.flat.normalized;
        if (ahead == Vector3.Zero) return way;

        var push = Vector3.Zero;
        foreach (float angle in feelers) push += Pushed(Quaternion.AngleAxis(angle, Vector3.up) * ahead, Feel);
        if (push == Vector3.Zero) return way;

        // Pushed straight back, it would stand still: it keeps going on while it edges off.
        var bent = ahead + push * 2;
        float onward = Vector3.Dot(bent, ahead);
        if (onward < 0.3f) bent += ahead * (0.3f - onward);
        return bent.flat.normalized;
    }

    /// <summary>
    /// The push off whatever a ray in one direction meets within its reach, stronger the nearer it is; zero for the
    /// ground, or a slope that can be walked.
    /// </summary>
    static Vector3 Pushed(Vector3 look, float reach)
    {
        var from = hero.GetPosition() + Vector3.up * FeelHeight;
        bool isMet = Physics.CastRay(from, look, out var hit, reach, Obstacles, TriggerRule.Ignore)
            && hit.normal.Y < 0.5f;
        return isMet ? -look * (1 - hit.distance / reach) : Vector3.Zero;
    }
}
