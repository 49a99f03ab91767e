namespace ZuEngine;

/// <summary>
/// Ground given as a grid of heights and painted with layers. It stretches along world x and z from its entity's
/// position, and neither turns nor scales. In both grids, columns run along x and rows along z.
/// </summary>
public sealed class TerrainCollider : Collider
{
    public Vector3 size = Vector3.One;

    public int heightColumns = 2;

    /// <summary>Row by row, as fractions of the size's y.</summary>
    public float[] heights = [0, 0, 0, 0];

    public Texture[] layerTextures = [];

    public int weightColumns = 1;

    /// <summary>Row by row, and within each cell layer by layer.</summary>
    public float[] layerWeights = [];

    /// <summary>A copy of the painted weights, indexed by row, column and layer.</summary>
    public float[,,] ReadLayerWeights()
    {
        int rowLength = weightColumns * layerTextures.Length;
        var weights =
            new float[rowLength > 0 ? layerWeights.Length / rowLength : 0, weightColumns, layerTextures.Length];
        Buffer.BlockCopy(layerWeights, 0, weights, 0, weights.Length * sizeof(float));
        return weights;
    }

    internal override void AddSolids(List<Convex> solids)
    {
        int rows = heightColumns > 0 ? heights.Length / heightColumns : 0;
        for (int row = 0; row < rows - 1; row++)
        {
            for (int column = 0; column < heightColumns - 1; column++)
            {
                Vector3 near = Corner(row, column), far = Corner(row + 1, column + 1);
                solids.Add(Convex.Triangle(near, Corner(row + 1, column), far));
                solids.Add(Convex.Triangle(near, far, Corner(row, column + 1)));
            }
        }

        Vector3 Corner(int row, int column) => transform.position + size * new Vector3(
            column / (heightColumns - 1f), heights[row * heightColumns + column], row / (rows - 1f));
    }
}
