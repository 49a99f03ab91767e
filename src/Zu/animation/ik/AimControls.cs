namespace ZuAnimation;

/// <summary>How far the spine and chest turn towards the aim.</summary>
public struct BodyAimControl
{
    public float aimWeight;
}

/// <summary>How the arms follow the aim. Angles are in degrees above the level.</summary>
public struct ArmsAimControl
{
    public float aimWeight;

    /// <summary>Euler angles in degrees, about the chest's own axes.</summary>
    public Vector3 armsOffsetWhenAimingUp, armsOffsetWhenAimingDown;

    /// <summary>The angle at which neither offset applies; they apply in full at the two limits.</summary>
    public float upDownThreshold;

    public float minAimAngle, maxAimAngle;
}
