namespace Thornwick;

/// <summary>A named place on a character that holds rigid costume pieces.</summary>
public sealed class CharacterMountingPoint : Behaviour
{
    public string mountingPointIdentifier = "";
}
