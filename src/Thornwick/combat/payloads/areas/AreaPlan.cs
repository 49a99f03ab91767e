namespace Thornwick;

/// <summary>Where an area is put down, whether it hurts or heals.</summary>
public readonly record struct AreaPlan(string controllerAssetID, bool startsAtCaster, bool followsPosition,
    bool followsRotation)
{
    /// <summary>Creates the area. It is dropped to the ground only if a check is given.</summary>
    public void Cast(Vector3 position, Vector3 direction, IUnit caster, GroundCheck? ground, object[] data)
    {
        if (startsAtCaster || followsPosition) position = caster.GetPosition();
        if (followsRotation) direction = caster.GetRotation() * Vector3.forward;
        PayloadData.Instantiate(
            controllerAssetID, ground?.Settle(position) ?? position, Quaternion.Looking(direction.flat), caster, data);
    }
}

/// <summary>Looks for the ground from some metres above a point.</summary>
public readonly record struct GroundCheck(float offset, LayerMask layers)
{
    public static GroundCheck? If(bool isWanted, float offset, LayerMask layers) => isWanted
        ? new(offset, layers)
        : null;

    public Vector3 Settle(Vector3 point) => Footing.Settle(point, offset, layers);
}
