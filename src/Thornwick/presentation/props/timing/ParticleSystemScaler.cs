namespace Thornwick;

/// <summary>Records the scale at which an effect was authored.</summary>
public sealed class ParticleSystemScaler : Behaviour
{
    public float particlesScale = 1;

    public float oldScale { get; private set; }

    protected override void FirstTick() => oldScale = particlesScale;
}
