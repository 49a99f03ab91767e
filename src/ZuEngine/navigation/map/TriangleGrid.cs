/*
 * Narrows a search over many triangles to those near a point. The constructor enters each triangle
 * in every square that its bounds touch, and FindNear gathers the squares around a point, so its
 * list may hold triangles that are out of reach. Searches share the stamps in listedBy, so they
 * must not overlap.
 */
namespace ZuEngine.Navigation;

/// <summary>Sorts triangles into the squares of a level grid by their bounds.</summary>
sealed class TriangleGrid
{
    const float SmallestCell = 2;
    const int MostCellsAcross = 128;

    readonly Vector2 origin;
    readonly float cellSize;
    readonly int columns, rows;
    readonly List<int>?[] cells;

    /// <summary>For each triangle, the last search that listed it.</summary>
    readonly int[] listedBy;

    int search;

    /// <summary>
    /// Needs at least one corner, since Aggregate without a seed throws on an empty sequence.
    /// </summary>
    public TriangleGrid(Vector3[] corners)
    {
        origin = corners.Aggregate(Vector3.Min).xz;
        var size = corners.Aggregate(Vector3.Max).xz - origin;
        // A map 100 across gets squares of 2, one 1280 across squares of 10.
        cellSize = MathF.Max(SmallestCell, MathF.Max(size.X, size.Y) / MostCellsAcross);
        (columns, rows) = ((int)(size.X / cellSize) + 1, (int)(size.Y / cellSize) + 1);
        cells = new List<int>?[columns * rows];
        listedBy = new int[corners.Length / 3];

        for (int triangle = 0; triangle < listedBy.Length; triangle++)
        {
            var bounds =
                Convex.Triangle(corners[3 * triangle], corners[3 * triangle + 1], corners[3 * triangle + 2]).bounds;
            var (low, high) = (CellOf(bounds.min.xz), CellOf(bounds.max.xz));
            for (int row = low.row; row <= high.row; row++)
            {
                for (int column = low.column; column <= high.column; column++)
                    (cells[row * columns + column] ??= []).Add(triangle);
            }
        }
    }

    /// <summary>
    /// Lists the triangles that may lie within reach of a point, and says whether those are all there are.
    /// </summary>
    public bool FindNear(Vector3 point, float reach, List<int> triangles)
    {
        // A new number makes all older stamps stale without clearing the array.
        search++;
        var (low, high) = (CellOf(point.xz - new Vector2(reach)), CellOf(point.xz + new Vector2(reach)));
        for (int row = low.row; row <= high.row; row++)
        {
            for (int column = low.column; column <= high.column; column++)
            {
                if (cells[row * columns + column] is not { } cell) continue;

                foreach (int triangle in cell)
                {
                    if (listedBy[triangle] != search) triangles.Add(triangle);
                    listedBy[triangle] = search;
                }
            }
        }

        // The count is only meaningful if the caller passes an empty list, as nothing is cleared
        // here.
        return triangles.Count == listedBy.Length;
    }

    (int column, int row) CellOf(Vector2 point)
    {
        // Points off the grid fall into its border squares, which keeps the indices valid and the
        // cast from rounding negatives towards zero.
        var cell = Vector2.Clamp((point - origin) / cellSize, Vector2.Zero, new Vector2(columns - 1, rows - 1));
        return ((int)cell.X, (int)cell.Y);
    }
}
