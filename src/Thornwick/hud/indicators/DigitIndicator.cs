using ObjectPooling;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A damage number that springs from the point of a hit, drifts away and fades.</summary>
public sealed class DigitIndicator : LocationIndicator, IPoolObjectCallback
{
    public UIRect digitTransform = null!;
    public CanvasGroup digitCanvasGroup = null!;
    public Text digitText = null!;

    /// <summary>In canvas units, and canvas units per second.</summary>
    public Range initialDeviation = new(10, 20), speed = new(40, 70);

    /// <summary>Over the age in seconds.</summary>
    public Curve scaleCurve = new(), alphaCurve = new();

    public float lifeTime;

    float startTime, scale;
    Vector3 velocity;

    public void Setup(int digit, Color color, float scale)
    {
        this.scale = scale;
        UIUtility.SetDigitText(digitText, digit);
        (digitText.color, digitCanvasGroup.alpha) = (color, 1);

        var direction = new Vector3(Rng.insideCircle.normalized, 0);
        velocity = direction * speed.GetRandom();
        digitTransform.localPosition = direction * initialDeviation.GetRandom();
        startTime = Clock.time;
    }

    /// <summary>Does nothing: <see cref="Setup"/> resets all that a reused digit holds.</summary>
    public void OnSpawned(SpawnPool pool)
    {
    }

    public void OnDespawned()
    {
    }

    protected override void LateTick()
    {
        base.LateTick();
        float age = Clock.time - startTime;
        digitTransform.localPosition += velocity * Clock.deltaTime;
        digitTransform.localScale = new(scale * scaleCurve.Evaluate(age));
        digitCanvasGroup.alpha = alphaCurve.Evaluate(age);
        if (age > lifeTime) IndicatorCanvas.instance.OrNull()?.DestroyIndicator(this);
    }
}
