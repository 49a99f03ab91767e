namespace Thornwick.Authoring;

/// <summary>The names in every figure's skeleton. The bones of a limb take a side: <c>Left + Hand</c>.</summary>
public static class Bones
{
    public const string Left = "Left", Right = "Right";
    public const string Root = "Root", Hips = "Hips", Spine = "Spine", Chest = "Chest", Head = "Head";
    public const string Arm = "Arm", Forearm = "Forearm", Hand = "Hand", Socket = "Socket";
    public const string Thigh = "Thigh", Shin = "Shin", Foot = "Foot", Toe = "Toe";
    public const string Aim = "Aim", Muzzle = "Muzzle", BodyForward = "BodyForward", ChestForward = "ChestForward";

    /// <summary>Bones that only some figures have.</summary>
    public const string Coat = "Coat", Hem = "Hem", Tail = "Tail", Jaw = "Jaw", Lantern = "Lantern", Ring = "Ring";

    /// <summary>A part that swells: a gland, a heart.</summary>
    public const string Sac = "Sac";

    /// <summary>Handles that a <see cref="Puppet"/> is posed by. They are in no finished model.</summary>
    internal const string FootGoal = "FootGoal", HandGoal = "HandGoal", AimGoal = "AimGoal";

    internal static readonly (string side, float sign)[] sides = [(Left, -1), (Right, 1)];
}
