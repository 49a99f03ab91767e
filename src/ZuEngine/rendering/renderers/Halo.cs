namespace ZuEngine;

/// <summary>
/// The glow round a lamp, facing the camera, for an additive material: a quad, or a hexagon for a soft dot.
/// </summary>
public sealed class Halo : GeneratedRenderer
{
    const string SoftDot = "SOFT_DOT";

    /// <summary>The share of a soft dot's radius that shows.</summary>
    const float Shown = 0.9f;

    /// <summary>The hexagon round that part: how far out its side corners lie, and its upper and lower ones.</summary>
    static readonly float corner = Shown / MathF.Cos(MathF.PI / 6), side = corner / 2;

    public float radius = 1;
    public Color color = Color.white;

    public override Bounds bounds => new(transform.position, new(2 * worldRadius));

    internal override bool isEmpty => color.a <= 0;

    float worldRadius => radius * transform.worldScale.Y;

    internal override void Generate(Transform eye, List<QuadCorner> corners)
    {
        // Drawn a little nearer than the lamp, whose own body would cut it, and faded before it can fill the view.
        var toEye = eye.position - transform.position;
        float size = worldRadius, nearness = Maths.InverseLerp(size, 3 * size, toEye.Length());
        var center = transform.position + toEye.normalized * (size * 0.45f);
        var (right, up, tint) = (eye.right * size, eye.up * size, color.WithAlpha(color.a * nearness));
        if (material?.HasKeyword(SoftDot) != true)
        {
            AddQuad(corners, center, right, up, tint);
            return;
        }

        // Beyond nine tenths of its radius a soft dot adds less than a hundredth of its light, so a hexagon round
        // that covers it in three tenths fewer pixels than the square; the glows of a fight overlap many times.
        PackedColor packed = tint;
        Add(-corner, 0);
        Add(-side, Shown);
        Add(side, Shown);
        Add(corner, 0);
        Add(-side, -Shown);
        Add(-corner, 0);
        Add(corner, 0);
        Add(side, -Shown);

        void Add(float x, float y) =>
            corners.Add(new(center + right * x + up * y, new(0.5f + x / 2, 0.5f + y / 2), packed));
    }
}
