namespace Thornwick;

/// <summary>A shake: some sine cycles of position and rotation that die away.</summary>
public record struct CameraShakeOptions(
    int numberOfShakes, Vector3 shakeAmount, Vector3 rotationAmount, float distance, float speed, float decay,
    bool multiplyByTimeScale)
{
    public int numberOfShakes = numberOfShakes;

    /// <summary>Each axis's share of <see cref="distance"/>.</summary>
    public Vector3 shakeAmount = shakeAmount;

    /// <summary>In degrees.</summary>
    public Vector3 rotationAmount = rotationAmount;

    public float distance = distance;

    /// <summary>Radians of phase per second.</summary>
    public float speed = speed;

    /// <summary>The share of the amplitude that each cycle loses.</summary>
    public float decay = decay;

    public bool multiplyByTimeScale = multiplyByTimeScale;

    public static CameraShakeOptions Default => new(1, Vector3.One, Vector3.One, 0.015f, 50, 0.2f, true);
}

/// <summary>A shake that attacks and animations can share.</summary>
public sealed class CameraShakeOptionsAsset : Asset
{
    public CameraShakeOptions options = CameraShakeOptions.Default;
}
