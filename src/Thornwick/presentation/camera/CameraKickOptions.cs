namespace Thornwick;

/// <summary>The ranges from which a shot's recoil is drawn: metres for positions, degrees for rotations.</summary>
public record struct CameraKickOptions
{
    public float kickUpPosRange, kickLeftPosRange, kickRightPosRange, kickFrontPosRange, kickBackPosRange;

    /// <summary>Always applied in full.</summary>
    public float kickUpRot;

    public float kickLeftRotRange, kickRightRotRange;

    /// <summary>Seconds over which the kick builds up.</summary>
    public float kickSmoothTime;

    public static CameraKickOptions Default => new()
    {
        kickUpPosRange = 0.015f,
        kickLeftPosRange = 0.015f,
        kickRightPosRange = 0.015f,
        kickFrontPosRange = 0.015f,
        kickBackPosRange = 0.015f,
        kickUpRot = 0.5f,
        kickLeftRotRange = 0.2f,
        kickRightRotRange = 0.2f,
        kickSmoothTime = 0.02f,
    };
}

/// <summary>A kick that weapons can share.</summary>
public sealed class CameraKickOptionsAsset : Asset
{
    public CameraKickOptions options = CameraKickOptions.Default;
}
