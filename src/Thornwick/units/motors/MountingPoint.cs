namespace Thornwick;

/// <summary>A named place on a character at which effects appear.</summary>
public sealed class MountingPoint : Behaviour
{
    public string identifier = "";
}
