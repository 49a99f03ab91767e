namespace Thornwick;

/// <summary>Where a character's rig sits relative to its body, kept so that the rig can follow the body.</summary>
public readonly record struct RigOffset(Vector3 position, Quaternion rotation)
{
    public static RigOffset Between(Transform character, Transform rig)
    {
        var toCharacter = character.rotation.inverse;
        return new(toCharacter * (rig.position - character.position), toCharacter * rig.rotation);
    }

    public void Apply(Transform character, Transform rig)
    {
        var turn = character.rotation;
        rig.SetPose(character.position + turn * position, turn * rotation);
    }
}
