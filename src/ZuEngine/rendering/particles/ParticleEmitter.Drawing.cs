namespace ZuEngine;

public sealed partial class ParticleEmitter
{
    /// <summary>Metres from the camera, where a particle would cover too much of the view.</summary>
    const float FadesWithin = 2.2f, GoneWithin = 1;

    /// <summary>At birth, and at death.</summary>
    public Color startColor = Color.white, endColor = Color.white;

    /// <summary>Factors over a particle's life, from time 0 to 1.</summary>
    public Curve sizeOverLife = Curve.Constant(1), alphaOverLife = Curve.Linear((0, 1), (0.5f, 1), (1, 0));

    /// <summary>Above 0, particles are streaks as long as the way that they travel in this many seconds.</summary>
    public float streakSeconds;

    /// <summary>The fastest turn in degrees per second. At 0 all particles are upright.</summary>
    public float spin;

    /// <summary>Whether particles lie level instead of facing the camera.</summary>
    public bool liesFlat;

    public override Bounds bounds
    {
        get
        {
            if (count == 0) return new(transform.position, default);

            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var particle in particles)
            {
                var reach = new Vector3(2 * particle.size);
                (min, max) = (Vector3.Min(min, particle.position - reach), Vector3.Max(max, particle.position + reach));
            }

            var box = Bounds.Between(min, max);
            return followsEmitter ? box.Transformed(transform.localToWorld) : box;
        }
    }

    internal override bool isEmpty => count == 0;

    internal override void Generate(Transform eye, List<QuadCorner> corners)
    {
        var toWorld = followsEmitter ? transform.localToWorld : Matrix4x4.Identity;
        float scale = followsEmitter ? transform.worldScale.Y : 1;
        var (right, up) = liesFlat ? (Vector3.UnitX, Vector3.UnitZ) : (eye.right, eye.up);
        foreach (var particle in particles)
        {
            float life = particle.age / particle.lifetime;
            float half = particle.size * sizeOverLife.Evaluate(life) * scale / 2;
            var center = Vector3.Transform(particle.position, toWorld);
            var (x, y) = (right * half, up * half);
            if (streakSeconds > 0 && !particle.velocity.isNearZero)
            {
                var velocity = Vector3.TransformNormal(particle.velocity, toWorld);
                x = velocity * (streakSeconds / 2) + velocity.normalized * half;
                y = Vector3.Cross(center - eye.position, velocity).normalized * half;
            }
            else if (spin != 0)
            {
                float degrees = particle.seed * 7919 + particle.age * spin * (particle.seed * 2 - 1);
                var (sine, cosine) = MathF.SinCos(degrees * Maths.ToRadians);
                (x, y) = (x * cosine + y * sine, y * cosine - x * sine);
            }

            var color = Color.Lerp(startColor, endColor, life);
            float nearness = Maths.InverseLerp(GoneWithin, FadesWithin, Vector3.Distance(center, eye.position));
            float alpha = color.a * alphaOverLife.Evaluate(life) * nearness;
            if (alpha > 0) AddDot(corners, center, x, y, color.WithAlpha(alpha));
        }
    }
}
