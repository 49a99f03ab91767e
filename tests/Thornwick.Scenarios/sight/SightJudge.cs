namespace Thornwick.Scenarios;

/// <summary>Why a fighting frame did not show the hero well enough. A frame may miss for several.</summary>
[Flags]
public enum SightMiss
{
    None = 0,

    /// <summary>None of the hero's meshes was drawn: hidden from a camera up close, or out of the view.</summary>
    Undrawn = 1,

    /// <summary>Under <see cref="SightJudge.LeastShown"/> of its silhouette shows.</summary>
    Covered = 2,

    /// <summary>Its silhouette is under <see cref="SightJudge.LeastHeight"/> of the view's height.</summary>
    TooSmall = 4,

    /// <summary>Its silhouette is over <see cref="SightJudge.MostHeight"/> of the view's height.</summary>
    TooBig = 8,

    /// <summary>Things drawn right at the camera fill over <see cref="SightJudge.MostLensCover"/> of the view.</summary>
    Lens = 16,
}

/// <summary>
/// Whether a frame that the camera drew shows the hero well enough for a player: its meshes were drawn, at least half of
/// its silhouette shows with nothing drawn in front of it, it stands between a tenth and six tenths of the view high,
/// and nothing drawn right at the camera fills more than a tenth of the view.
/// </summary>
public static class SightJudge
{
    public const float LeastShown = 0.5f, LeastHeight = 0.1f, MostHeight = 0.6f, MostLensCover = 0.1f;

    /// <summary>Why the frame that the camera drew last fails to show the hero; none when it shows it.</summary>
    public static SightMiss Judge(DrawnFrame frame, Entity hero, out Sighting sighting)
    {
        sighting = frame.Look(hero);
        var miss = SightMiss.None;
        if (!sighting.isDrawn) miss |= SightMiss.Undrawn;
        else
        {
            if (sighting.uncovered < LeastShown) miss |= SightMiss.Covered;
            if (sighting.height < LeastHeight) miss |= SightMiss.TooSmall;
            if (sighting.height > MostHeight) miss |= SightMiss.TooBig;
        }

        if (frame.lensCover.share > MostLensCover) miss |= SightMiss.Lens;
        return miss;
    }
}
