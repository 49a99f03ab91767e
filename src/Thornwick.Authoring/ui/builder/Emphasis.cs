namespace Thornwick.Authoring;

/// <summary>How loudly a button asks to be pressed.</summary>
public enum Emphasis
{
    Normal,

    /// <summary>Amber: the one main action of a screen.</summary>
    Primary,

    Danger,

    /// <summary>Barely there until the pointer is over it.</summary>
    Quiet,
}
