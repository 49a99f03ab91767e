namespace ZuAnimation;

public static class ZuAnimatorBlendSpaceHelper
{
    /// <summary>
    /// The triangles between the valid samples on the grid, none of them flat, with their child indexes.
    /// </summary>
    public static GridTriangle[] Triangulate(
        BlendSpaceGrid blendSpaceGrid, ZuAnimatorBlendTreeChildElement[] blendSamples)
    {
        int[] valid = [.. Enumerable.Range(0, blendSpaceGrid.blendSampleCount).Where(i => blendSamples[i].isValid)];
        var points = Array.ConvertAll(valid, i => blendSamples[i].position);
        return Array.ConvertAll(
            Delaunay.Triangulate(points),
            t => new GridTriangle(points[t.a], points[t.b], points[t.c], [valid[t.a], valid[t.b], valid[t.c]]));
    }
}
