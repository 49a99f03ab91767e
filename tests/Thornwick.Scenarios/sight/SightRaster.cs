namespace Thornwick.Scenarios;

/// <summary>Which sides of a triangle a material draws.</summary>
[Flags]
enum Faces { Front = 1, Back = 2, Both = Front | Back }

/// <summary>A box of cells, with its upper ends left out.</summary>
readonly record struct CellBox(int minX, int minY, int maxX, int maxY)
{
    public static CellBox empty => new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    public bool isEmpty => minX >= maxX || minY >= maxY;

    public CellBox Intersect(CellBox other) => new(
        Math.Max(minX, other.minX), Math.Max(minY, other.minY), Math.Min(maxX, other.maxX), Math.Min(maxY, other.maxY));

    public CellBox Including(int x, int y) =>
        new(Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x + 1), Math.Max(maxY, y + 1));

    public bool Meets(CellBox other) => !Intersect(other).isEmpty;
}

/// <summary>
/// A coarse depth buffer over the view and a margin of half the view round it, into which triangles are filled from
/// their corners in clip space, nearest kept. Depth is held as one over the distance ahead, so nearer is larger and
/// an empty cell holds zero; each cell also keeps the number of what filled it.
/// </summary>
sealed class SightRaster
{
    /// <summary>Cells from the bottom of the view to its top: a hero a tenth of the view high is ten of them.</summary>
    public const int ViewRows = 100;

    public int viewColumns { get; private set; }

    public int width => 2 * viewColumns;

    public int height => 2 * ViewRows;

    public float[] depth { get; private set; } = [];

    public int[] owners { get; private set; } = [];

    /// <summary>The cells of the view itself, without the margin.</summary>
    public CellBox view => new(viewColumns / 2, ViewRows / 2, viewColumns / 2 + viewColumns, ViewRows / 2 + ViewRows);

    public CellBox all => new(0, 0, width, height);

    /// <summary>Empties the buffer, sized for a view of this width over height.</summary>
    public void Clear(float aspect)
    {
        int columns = Math.Max(1, (int)MathF.Round(ViewRows * aspect));
        if (columns != viewColumns)
        {
            viewColumns = columns;
            (depth, owners) = (new float[width * height], new int[width * height]);
        }
        else
        {
            Array.Clear(depth);
        }
    }

    /// <summary>From normalised device coordinates to cells.</summary>
    public Vector2 ToCell(float x, float y) =>
        new((x + 1) / 2 * viewColumns + viewColumns / 2, (y + 1) / 2 * ViewRows + ViewRows / 2);

    /// <summary>From a cell's centre to normalised device coordinates.</summary>
    public Vector2 ToDevice(int x, int y) =>
        new((x + 0.5f - viewColumns / 2) / viewColumns * 2 - 1, (y + 0.5f - ViewRows / 2) / (float)ViewRows * 2 - 1);

    /// <summary>
    /// The share of a cell's light that a blended surface must put over it to hide what lies behind: a dark or faint
    /// glow, which leaves the picture behind it as it was, hides nothing.
    /// </summary>
    public const float Hides = 0.5f;

    /// <summary>
    /// Fills a triangle, cut where it comes nearer than <paramref name="near"/>, into the cells of
    /// <paramref name="within"/>, and widens <paramref name="filled"/> to the cells that it took. Each corner's share
    /// of <paramref name="shown"/> says how much it hides, between 0 and 1; cells where that is under
    /// <see cref="Hides"/> are left alone.
    /// </summary>
    public void Fill(Vector4 a, Vector4 b, Vector4 c, Vector3 shown, Faces faces, float near, int owner, CellBox within,
        ref CellBox filled)
    {
        if (shown.X < Hides && shown.Y < Hides && shown.Z < Hides) return;

        // Most triangles lie wholly ahead of the near plane, and most of those away from the cells asked about.
        if (a.W >= near && b.W >= near && c.W >= near)
        {
            var (ca, cb, cc) = (Corner(a), Corner(b), Corner(c));
            var (low, high) = (Vector3.Min(ca, Vector3.Min(cb, cc)), Vector3.Max(ca, Vector3.Max(cb, cc)));
            if (high.X < within.minX || low.X > within.maxX || high.Y < within.minY || low.Y > within.maxY) return;

            float whole = Edge(ca, cb, cc);
            if (whole != 0 && (faces & (whole < 0 ? Faces.Front : Faces.Back)) != 0)
                Spread(ca, cb, cc, shown, owner, within, ref filled);
            return;
        }

        Span<Vector4> clipped = stackalloc Vector4[4];
        int count = 0;
        Cut(a, b, near, clipped, ref count);
        Cut(b, c, near, clipped, ref count);
        Cut(c, a, near, clipped, ref count);
        if (count < 3) return;

        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < count; i++) corners[i] = Corner(clipped[i]);

        // Clockwise as seen, with y up, is the front; cutting keeps the winding.
        float area = Edge(corners[0], corners[1], corners[2])
            + (count == 4 ? Edge(corners[0], corners[2], corners[3]) : 0);
        if (area == 0 || (faces & (area < 0 ? Faces.Front : Faces.Back)) == 0) return;

        // A triangle cut by the near plane is rare enough to be taken as hiding alike all over.
        shown = new((shown.X + shown.Y + shown.Z) / 3);
        Spread(corners[0], corners[1], corners[2], shown, owner, within, ref filled);
        if (count == 4) Spread(corners[0], corners[2], corners[3], shown, owner, within, ref filled);
    }

    /// <summary>The cell that a point ahead of the camera falls on, and its depth.</summary>
    Vector3 Corner(Vector4 clip)
    {
        float inverse = 1 / clip.W;
        return new(ToCell(clip.X * inverse, clip.Y * inverse), inverse);
    }

    /// <summary>One edge of the polygon that is left ahead of the near plane.</summary>
    static void Cut(Vector4 from, Vector4 to, float near, Span<Vector4> kept, ref int count)
    {
        bool fromAhead = from.W >= near, toAhead = to.W >= near;
        if (fromAhead) kept[count++] = from;
        if (fromAhead != toAhead) kept[count++] = Vector4.Lerp(from, to, (near - from.W) / (to.W - from.W));
    }

    static float Edge(Vector3 a, Vector3 b, Vector3 point) =>
        (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);

    void Spread(Vector3 a, Vector3 b, Vector3 c, Vector3 shown, int owner, CellBox within, ref CellBox filled)
    {
        float area = Edge(a, b, c);
        if (area == 0) return;

        var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        var box = new CellBox((int)MathF.Floor(low.X), (int)MathF.Floor(low.Y), (int)MathF.Ceiling(high.X) + 1,
            (int)MathF.Ceiling(high.Y) + 1).Intersect(within);
        if (box.isEmpty) return;

        float scale = 1 / area;
        bool hidesAll = shown.X >= Hides && shown.Y >= Hides && shown.Z >= Hides;
        for (int y = box.minY; y < box.maxY; y++)
        {
            for (int x = box.minX; x < box.maxX; x++)
            {
                var point = new Vector3(x + 0.5f, y + 0.5f, 0);
                float ofA = Edge(b, c, point) * scale, ofB = Edge(c, a, point) * scale, ofC = Edge(a, b, point) * scale;
                if (ofA < 0 || ofB < 0 || ofC < 0 || !hidesAll && ofA * shown.X + ofB * shown.Y + ofC * shown.Z < Hides)
                    continue;

                float nearness = ofA * a.Z + ofB * b.Z + ofC * c.Z;
                int index = y * width + x;
                if (nearness <= depth[index]) continue;

                (depth[index], owners[index]) = (nearness, owner);
                filled = filled.Including(x, y);
            }
        }
    }
}
