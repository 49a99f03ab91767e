namespace Thornwick.Authoring.Tests;

/// <summary>
/// A hero's drawn shape as stacks of boxes, one stack to each slice of its height: in each slice, a box round each
/// piece of the meshes that the slice cuts apart from the others, as wide and as deep as the piece reaches in the
/// hero's own frame, across its shoulders and from its back to its front.
/// </summary>
/// <remarks>
/// The frame's judge counts the pixels of the hero's silhouette; the share of it in the view is that of the area
/// that the hero's meshes cover on the screen. The boxes stand in for the meshes: a piece's outline as the camera
/// sees it is near enough its box's, which is as wide as the piece at that height and, from above, as deep, so where
/// the view's foot cuts the coat's hem and the boots away, they take the area with them that the meshes do, where a
/// line from the feet to the crown counts a thin leg as much as the shoulders. The slices are cut from the triangles
/// rather than their corners, so that a long face with no corner in a slice still fills it, and the legs stand
/// apart, so that the gap between them counts for nothing, as it does on the screen.
/// </remarks>
public sealed record HeroSilhouette(HeroSilhouette.Box[] boxes)
{
    /// <summary>The height of one slice, in metres.</summary>
    public const float SliceHeight = 0.05f;

    /// <summary>A box's reach across the hero (x), from its back to its front (z), and in height (y).</summary>
    public readonly record struct Box(float bottom, float top, float left, float right, float back, float front);

    /// <summary>
    /// The silhouette of triangles, given by their corners three by three, drawn round a hero standing at the origin
    /// and facing along +z as the rotation turns it.
    /// </summary>
    public static HeroSilhouette Of(List<Vector3> corners, Vector3 origin, Quaternion facing, float height)
    {
        int count = (int)MathF.Ceiling(height / SliceHeight);
        var pieces = new List<Box>[count];
        for (int i = 0; i < count; i++) pieces[i] = [];

        var inverse = facing.inverse;
        Span<Vector3> triangle = stackalloc Vector3[3];
        Span<Vector3> cut = stackalloc Vector3[8];
        Span<Vector3> spare = stackalloc Vector3[8];
        for (int t = 0; t + 2 < corners.Count; t += 3)
        {
            for (int i = 0; i < 3; i++) triangle[i] = inverse * (corners[t + i] - origin);
            float low = MathF.Min(triangle[0].Y, MathF.Min(triangle[1].Y, triangle[2].Y));
            float high = MathF.Max(triangle[0].Y, MathF.Max(triangle[1].Y, triangle[2].Y));
            int first = Math.Clamp((int)(low / SliceHeight), 0, count - 1);
            int last = Math.Clamp((int)(high / SliceHeight), 0, count - 1);
            for (int slice = first; slice <= last; slice++)
            {
                // The part of the triangle within the slice, cut by its floor and then its ceiling.
                int sides = Cut(triangle, cut, slice * SliceHeight, 1);
                sides = Cut(cut[..sides], spare, (slice + 1) * SliceHeight, -1);
                if (sides == 0) continue;

                var box = new Box(slice * SliceHeight, MathF.Min(height, (slice + 1) * SliceHeight), float.MaxValue,
                    float.MinValue, float.MaxValue, float.MinValue);
                foreach (var point in spare[..sides])
                {
                    box = box with
                    {
                        left = MathF.Min(box.left, point.X),
                        right = MathF.Max(box.right, point.X),
                        back = MathF.Min(box.back, point.Z),
                        front = MathF.Max(box.front, point.Z),
                    };
                }

                pieces[slice].Add(box);
            }
        }

        // Within a slice, the triangles' boxes that overlap across the hero are one piece of it.
        var boxes = new List<Box>();
        foreach (var slice in pieces)
        {
            slice.Sort((a, b) => a.left.CompareTo(b.left));
            for (int i = 0; i < slice.Count;)
            {
                var piece = slice[i];
                for (i++; i < slice.Count && slice[i].left <= piece.right; i++)
                {
                    piece = piece with
                    {
                        right = MathF.Max(piece.right, slice[i].right),
                        back = MathF.Min(piece.back, slice[i].back),
                        front = MathF.Max(piece.front, slice[i].front),
                    };
                }

                boxes.Add(piece);
            }
        }

        return new([.. boxes]);
    }

    /// <summary>The part of a convex polygon on one side of a level plane: above it for a side of 1, below it for
    /// -1; returns its corners' count.</summary>
    static int Cut(ReadOnlySpan<Vector3> polygon, Span<Vector3> into, float level, float side)
    {
        int kept = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            float da = (a.Y - level) * side, db = (b.Y - level) * side;
            if (da >= 0) into[kept++] = a;
            if (da >= 0 != db >= 0) into[kept++] = Maths.LerpUnclamped(a, b, da / (da - db));
        }

        return kept;
    }

    /// <summary>
    /// The share of the hero's area on the screen that lies inside the view, for a hero whose feet stand here and who
    /// faces the way that the camera looks, as a hero does who backs up and aims with the view.
    /// </summary>
    /// <remarks>
    /// The boxes' outlines overlap on the screen, each one's top under the next one's side when seen from above, so
    /// the area is that of their union, row by row across the screen.
    /// </remarks>
    public float ShareInView(Vector3 feet, Vector3 camera, Quaternion rotation, float fieldOfView, float aspect,
        float near)
    {
        const int Rows = 128;
        float tall = MathF.Tan(fieldOfView / 2 * Maths.ToRadians), wide = tall * aspect;
        var ahead = rotation * Vector3.forward;
        var facing = Quaternion.Euler(0, MathF.Atan2(ahead.X, ahead.Z) * Maths.ToDegrees, 0);
        var inverse = rotation.inverse;
        var outlines = new (float bottom, float top, float left, float right)[boxes.Length];
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        for (int each = 0; each < boxes.Length; each++)
        {
            var box = boxes[each];
            var outline = (bottom: float.MaxValue, top: float.MinValue, left: float.MaxValue, right: float.MinValue);
            for (int i = 0; i < 8; i++)
            {
                var local = new Vector3((i & 1) == 0 ? box.left : box.right, (i & 2) == 0 ? box.bottom : box.top,
                    (i & 4) == 0 ? box.back : box.front);
                var seen = inverse * (feet + facing * local - camera);
                // A corner at or behind the near plane lies far off the view's edge, as its area does.
                float depth = MathF.Max(seen.Z, near);
                float x = seen.X / depth / wide, y = seen.Y / depth / tall;
                outline = (MathF.Min(outline.bottom, y), MathF.Max(outline.top, y), MathF.Min(outline.left, x),
                    MathF.Max(outline.right, x));
            }

            outlines[each] = outline;
            (lowest, highest) = (MathF.Min(lowest, outline.bottom), MathF.Max(highest, outline.top));
        }

        var (leftmost, rightmost) = (float.MaxValue, float.MinValue);
        foreach (var outline in outlines)
            (leftmost, rightmost) = (MathF.Min(leftmost, outline.left), MathF.Max(rightmost, outline.right));

        if (lowest >= -1 && highest <= 1 && leftmost >= -1 && rightmost <= 1) return 1;

        // Sorted by their left edges, the outlines that cross a row join where they overlap.
        Array.Sort(outlines, (a, b) => a.left.CompareTo(b.left));
        float row = (highest - lowest) / Rows, whole = 0, inside = 0;
        for (int r = 0; r < Rows; r++)
        {
            float y = lowest + (r + 0.5f) * row;
            var (left, right) = (float.NaN, float.NaN);
            foreach (var outline in outlines)
            {
                if (y < outline.bottom || y > outline.top) continue;

                if (outline.left <= right)
                {
                    right = MathF.Max(right, outline.right);
                    continue;
                }

                Add(y, left, right);
                (left, right) = (outline.left, outline.right);
            }

            Add(y, left, right);
        }

        return whole <= 0 ? 0 : inside / whole;

        void Add(float y, float left, float right)
        {
            if (float.IsNaN(left)) return;

            whole += right - left;
            if (y >= -1 && y <= 1) inside += MathF.Max(0, MathF.Min(right, 1) - MathF.Max(left, -1));
        }
    }
}
