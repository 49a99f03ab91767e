namespace Thornwick;

/// <summary>One area attack of a volley.</summary>
public record struct AoeAttackCastingElement
{
    public AoeAttackDef aoeAttackDef;

    /// <summary>In the volley's frame.</summary>
    public Vector3 offset;

    public Vector3 angleOffset;

    /// <summary>Seconds after the start of the volley.</summary>
    public float castDelay;

    public bool onGround;
}
