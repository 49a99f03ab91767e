namespace Thornwick;

/// <summary>A baked place to hide behind a wall.</summary>
public sealed class CoverPointInfo
{
    public short id;

    /// <summary>The wall is low enough to shoot over.</summary>
    public bool crouchCovering;

    /// <summary>The wall ends within reach on that side.</summary>
    public bool leftEdgeCovering, rightEdgeCovering;

    public Vector3 position;

    /// <summary>Level directions; forward points at the wall.</summary>
    public Vector3 forward, left, right, back;

    public List<short> neighbourCoverPointInfoID = [];

    bool isOccupied;

    public CoverPointInfo()
    {
    }

    public CoverPointInfo(
        bool crouchCovering, bool leftEdgeCovering, bool rightEdgeCovering, Vector3 position, Vector3 forward)
    {
        (this.crouchCovering, this.leftEdgeCovering, this.rightEdgeCovering) =
            (crouchCovering, leftEdgeCovering, rightEdgeCovering);
        (this.position, this.forward) = (position, forward);
        (left, right, back) = (forward.Yawed(-90), forward.Yawed(90), -forward);
    }

    public bool coverEdgePeeking => leftEdgeCovering || rightEdgeCovering;

    public bool IsOccupiedInternal() => isOccupied;

    public void SetIsOccupiedInternal(bool value) => isOccupied = value;
}
