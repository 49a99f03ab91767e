namespace ZuEngine;

/// <summary>The glow round a lamp: a quad that faces the camera, for an additive material.</summary>
public sealed class Halo : GeneratedRenderer
{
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
        if (nearness <= 0) return;

        var center = transform.position + toEye.normalized * (size * 0.45f);
        AddDot(corners, center, eye.right * size, eye.up * size, color.WithAlpha(color.a * nearness));
    }
}
