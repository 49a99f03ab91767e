namespace Thornwick;

/// <summary>Makes a part of an effect grow, turn and bob, from the moment that it is switched on.</summary>
public sealed class Flourish : Behaviour
{
    const float BobRadiansPerSecond = 2.5f;

    /// <summary>Over seconds.</summary>
    public Curve scale = Curve.Constant(1);

    /// <summary>Degrees a second about the vertical.</summary>
    public float spin;

    /// <summary>Metres up and down.</summary>
    public float bob;

    Vector3 restPosition;
    float startTime;

    protected override void Created() => restPosition = transform.localPosition;

    protected override void Enabled()
    {
        startTime = Clock.time;
        LateTick();
    }

    protected override void LateTick()
    {
        float age = Clock.time - startTime;
        transform.localScale = new Vector3(MathF.Max(scale.Evaluate(age), 0.001f));
        transform.localRotation = Quaternion.AngleAxis(spin * age, Vector3.up);
        transform.localPosition = restPosition + Vector3.up * (bob * MathF.Sin(age * BobRadiansPerSecond));
    }
}
