namespace Thornwick.Scenarios;

/// <summary>
/// How a character came out in a drawn frame. Places are in view coordinates, from 0 to 1 from the bottom left; the
/// silhouette may reach past the edges of the view, and what lies beyond them does not show.
/// </summary>
/// <param name="isDrawn">Whether any of its meshes was drawn.</param>
/// <param name="uncovered">The share of its silhouette that shows: in the view, with nothing drawn in front.</param>
/// <param name="bounds">The box round its whole silhouette.</param>
/// <param name="inView">The box round the part of its silhouette that lies in the view, drawn over or not.</param>
/// <param name="inTheWay">What covers most of it, if anything does.</param>
/// <param name="offView">The share of its silhouette that lies beyond the edges of the view.</param>
/// <param name="dissolved">
/// How far the most burnt away of its meshes has dissolved, from 0 whole to 1 gone, as a fallen enemy's body does.
/// </param>
public readonly record struct Sighting(
    bool isDrawn, float uncovered, Rect bounds, Rect inView, Renderer? inTheWay, float offView = 0,
    float dissolved = 0)
{
    public static Sighting none => new(false, 0, default, default, null);

    /// <summary>The middle of what lies in the view.</summary>
    public Vector2 center => inView.center;

    /// <summary>How high it stands in the view, as a share of the view's height, cut off at the view's edges.</summary>
    public float height => inView.height;
}

/// <summary>How much of the view is filled by what was drawn right at the camera, and by what most.</summary>
public readonly record struct LensCover(float share, Renderer? most);
