namespace Thornwick;

/// <summary>Whether a stage is played alone or with others.</summary>
public enum GameMode
{
    Both,
    SoloOnly,
    CoopOnly,
}
