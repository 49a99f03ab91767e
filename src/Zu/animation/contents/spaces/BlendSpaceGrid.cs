/*
 * Turns a two-dimensional input into one weight per sample by blending the baked points at the
 * corners of the cell it falls in. The constructor places the points, and baking fills in their
 * indices and weights. Initialize must run before CalculateBlendSampleWeights, because it creates
 * the working buffers; GetBlendSampleWeight then reads the result. The buffers belong to the grid
 * and are reused, so each calculation replaces the one before.
 */
namespace ZuAnimation;

/// <summary>Sample weights baked at the points of a regular grid, and blended between them at run time.</summary>
public sealed partial class BlendSpaceGrid : IAfterLoad
{
    const float SmallestWeight = 0.001f;

    /// <summary>
    /// Sizes the weight array in Initialize, so each sample index baked into a point must be below
    /// it.
    /// </summary>
    public int blendSampleCount;
    public GridVector numGridPoints, numGridDivisions;
    public GridDimensions gridDimensions;

    /// <summary>Column by column.</summary>
    public GridPoint[] gridPoints = [];

    WeightedGridPoint[] weightedGridPoints = [];
    WeightedBlendSampleList weightedBlendSamples = null!;
    float[] blendSampleWeights = [];
    bool initialized;

    public BlendSpaceGrid()
    {
    }

    public BlendSpaceGrid(BlendParameter x, BlendParameter y, int sampleCount)
    {
        blendSampleCount = sampleCount;
        numGridDivisions = new(x.numGridDivisions, y.numGridDivisions);
        // A row of n cells has n + 1 points.
        numGridPoints = new(x.numGridDivisions + 1, y.numGridDivisions + 1);
        gridDimensions = new(new(x.min, y.min), new(x.max, y.max), x.numGridDivisions, y.numGridDivisions);
        gridPoints = new GridPoint[numGridPoints.x * numGridPoints.y];
        for (int i = 0; i < gridPoints.Length; i++)
            gridPoints[i] = new GridPoint { position = GetPosFromIndex(i / numGridPoints.y, i % numGridPoints.y) };
    }

    public void Initialize()
    {
        if (initialized) return;

        weightedGridPoints = new WeightedGridPoint[4];
        weightedBlendSamples = new WeightedBlendSampleList();
        blendSampleWeights = new float[blendSampleCount];
        initialized = true;
    }

    /// <summary>An input outside the grid counts as the nearest one on its border.</summary>
    public void CalculateBlendSampleWeights(Vector2 blendInput)
    {
        // Samples that this lookup does not meet must read 0. If nothing has weight, the early
        // return leaves them all at 0.
        Array.Clear(blendSampleWeights);
        weightedBlendSamples.Reset();

        var cells = GetNormalizedBlendInput(blendInput);
        int x = Maths.FloorToInt(cells.X), y = Maths.FloorToInt(cells.Y);
        // Cells (1.25, 0.5) give right 0.25 and up 0.5, so the left corners weigh 0.375 each and
        // the right ones 0.125 each.
        float right = cells.X - x, up = cells.Y - y;
        weightedGridPoints[0] = new(GetGridPoint(x, y + 1), (1 - right) * up);
        weightedGridPoints[1] = new(GetGridPoint(x + 1, y + 1), right * up);
        weightedGridPoints[2] = new(GetGridPoint(x, y), (1 - right) * (1 - up));
        weightedGridPoints[3] = new(GetGridPoint(x + 1, y), right * (1 - up));

        foreach (var (point, weight) in weightedGridPoints)
        {
            // On the grid's upper border the neighbours beyond it are null; their weight is 0
            // there, so skipping them loses nothing.
            for (int slot = 0; point is not null && slot < GridPoint.maxVertices; slot++)
            {
                // A sample met at several corners gathers its weight in one entry.
                int entry = weightedBlendSamples.GetIndex(point.indices[slot]);
                weightedBlendSamples.list[entry].AddWeight(point.weights[slot] * weight);
            }
        }

        var used = weightedBlendSamples.list.AsSpan(0, weightedBlendSamples.num);
        float sum = 0;
        foreach (ref var sample in used)
        {
            // Slight weights are dropped before the sum, so the rest still add up to 1: 0.6,
            // 0.3995 and 0.0005 become about 0.6003, 0.3997 and 0.
            if (sample.weight < SmallestWeight) sample.weight = 0;
            sum += sample.weight;
        }

        if (sum <= 0) return;

        foreach (ref var sample in used) blendSampleWeights[sample.blendSampleIndex] = sample.weight / sum;
    }

    public float GetBlendSampleWeight(int index) => blendSampleWeights[index];

    /// <summary>In cells from the grid's lowest corner; 0 along an axis without range.</summary>
    public Vector2 GetNormalizedBlendInput(Vector2 blendInput)
    {
        var cells = (Vector2.Clamp(blendInput, gridDimensions.min, gridDimensions.max) - gridDimensions.min)
            / gridDimensions.gridSize;
        // An axis without range divides 0 by 0, and the NaN would otherwise spread to all the
        // weights.
        return new(float.IsFinite(cells.X) ? cells.X : 0, float.IsFinite(cells.Y) ? cells.Y : 0);
    }

    public GridPoint? GetGridPoint(int x, int y) =>
        (uint)x < numGridPoints.x && (uint)y < numGridPoints.y ? gridPoints[GetGridPointIndex(x, y)] : null;

    /// <summary>
    /// With 3 points per column, column 1 and row 2 give index 5; the constructor undoes this with
    /// / and %.
    /// </summary>
    public int GetGridPointIndex(int x, int y) => y + x * numGridPoints.y;

    public Vector2 GetPosFromIndex(int x, int y) => gridDimensions.min + gridDimensions.gridSize * new Vector2(x, y);

    /// <summary>
    /// Makes the next Initialize build buffers that fit the loaded sample count.
    /// </summary>
    void IAfterLoad.AfterLoad() => initialized = false;

    readonly record struct WeightedGridPoint(GridPoint? gridPoint, float weight);

    struct WeightedBlendSample
    {
        public int blendSampleIndex;
        public float weight;

        public void AddWeight(float more) => weight += more;

        public void Reset() => (blendSampleIndex, weight) = (-1, 0);
    }

    /// <summary>The samples met in one lookup: at most three at each of four corners.</summary>
    sealed class WeightedBlendSampleList
    {
        /// <summary>
        /// Room for the case in which no two corners share a sample. An empty slot uses up one of
        /// these places without claiming an entry, so the next free entry still exists.
        /// </summary>
        const int length = 4 * GridPoint.maxVertices;

        public readonly WeightedBlendSample[] list = new WeightedBlendSample[length];
        int nextIndex = -1;

        public int num => nextIndex + 1;

        public void Reset()
        {
            foreach (ref var sample in list.AsSpan()) sample.Reset();
            nextIndex = -1;
        }

        /// <summary>
        /// Claims an entry for a sample that has none yet. An empty slot (-1) lands on the next free entry, whose
        /// index stays -1, so the next sample still claims it.
        /// </summary>
        public int GetIndex(int sampleIndex)
        {
            for (int i = 0; i < num; i++)
            {
                if (list[i].blendSampleIndex == sampleIndex) return i;
            }

            if (sampleIndex < 0) return num;

            list[++nextIndex].blendSampleIndex = sampleIndex;
            return nextIndex;
        }
    }
}
