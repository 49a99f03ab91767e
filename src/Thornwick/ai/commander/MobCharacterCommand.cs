namespace Thornwick;

/// <summary>What a mob's brain wants this frame.</summary>
public class MobCharacterCommand
{
    /// <summary>Null when idle, and once the target has been destroyed.</summary>
    public IUnit? target { get => field.OrNull(); set; }

    /// <summary>In world space; length 1 is full speed.</summary>
    public Vector3 moveVector;

    /// <summary>The target is in sight, or was a moment ago.</summary>
    public bool observingTarget;

    public bool preferStrafeLocomotion;
    public bool sprint;

    /// <summary>A turn on the spot, in degrees to the right.</summary>
    public float? turnAngle;

    /// <summary>Names a <see cref="MobAction"/>; the animator clears it on taking the action.</summary>
    public string? skillToUse;
}
