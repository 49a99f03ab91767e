namespace Thornwick.Scenarios;

/// <summary>
/// The scenery as a frame drew it, without the characters: a coarse grid over the view of how near what was drawn in
/// each part of it is, from the bottom left, with zero where nothing was. Walking on changes it; standing still, it
/// stays as it was, however the hero's own body moves.
/// </summary>
public sealed class SceneryPicture(int columns, int rows, float[] nearness)
{
    /// <summary>The share by which the distance to what a part shows must change for that part to have changed.</summary>
    public const float Moved = 0.1f;

    /// <summary>
    /// The share of the view under which a change leaves it where it was: the picture of a view that has not moved on,
    /// however it turned.
    /// </summary>
    public const float Unmoved = 0.05f;

    /// <summary>The least share of the grid that two pictures set side by side must have in common to be compared.</summary>
    const float LeastOverlap = 0.5f;

    public int columns { get; } = columns;

    public int rows { get; } = rows;

    /// <summary>One over the distance ahead to what each part shows, row by row from the bottom.</summary>
    public float[] nearness { get; } = nearness;

    /// <summary>
    /// The share of the view that changed since an earlier picture, laid over it as the view's turn has moved it: the
    /// least found with the earlier one moved by up to <paramref name="mostAcross"/> parts across and two up or down.
    /// A part that showed nothing then and now is left out; one whose distance changed by over <see cref="Moved"/>,
    /// or that shows something only in one of the two, changed, unless a part beside it then was alike.
    /// </summary>
    public float ChangeSince(SceneryPicture earlier, int mostAcross)
    {
        if (earlier.columns != columns || earlier.rows != rows) return 1;

        float least = 1;
        for (int up = -2; up <= 2; up++)
        {
            for (int across = -mostAcross; across <= mostAcross; across++)
            {
                if ((columns - Math.Abs(across)) * (rows - Math.Abs(up)) < LeastOverlap * columns * rows) continue;

                least = MathF.Min(least, ChangeSince(earlier, across, up));
            }
        }

        return least;
    }

    float ChangeSince(SceneryPicture earlier, int across, int up)
    {
        int compared = 0, changed = 0;
        for (int y = Math.Max(0, up); y < Math.Min(rows, rows + up); y++)
        {
            for (int x = Math.Max(0, across); x < Math.Min(columns, columns + across); x++)
            {
                float now = nearness[y * columns + x], then = earlier.nearness[(y - up) * columns + x - across];
                if (now == 0 && then == 0) continue;

                compared++;
                if (!IsLike(now, then) && !IsLikeAround(now, earlier, x - across, y - up)) changed++;
            }
        }

        return compared == 0 ? 0 : changed / (float)compared;
    }

    static bool IsLike(float now, float then) => MathF.Abs(now - then) <= Moved * MathF.Max(now, then);

    /// <summary>
    /// Whether a part of the earlier picture next to the one laid under this part was alike: a turn moves the picture
    /// by a fraction of a part too, which would set each edge between things apart.
    /// </summary>
    static bool IsLikeAround(float now, SceneryPicture earlier, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                var (ex, ey) = (x + dx, y + dy);
                if (ex < 0 || ey < 0 || ex >= earlier.columns || ey >= earlier.rows) continue;

                if (IsLike(now, earlier.nearness[ey * earlier.columns + ex])) return true;
            }
        }

        return false;
    }
}
