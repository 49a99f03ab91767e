namespace ZuEngine.Story;

/// <summary>A piece of story that game code runs by its name.</summary>
public sealed class StoryBlock
{
    public string name = "";
    public List<StoryCommand> commands = [];
}

/// <summary>One step of a <see cref="StoryBlock"/>.</summary>
public abstract class StoryCommand
{
    internal abstract IEnumerator Run(Flowchart flowchart, StoryBlock block);
}

/// <summary>Shows a line, and waits until the player has read it.</summary>
public sealed class Say : StoryCommand
{
    /// <summary>A term; empty for the narrator.</summary>
    public string speaker = "";

    /// <summary>A term.</summary>
    public string line = "";

    public Sprite? portrait;

    internal override IEnumerator Run(Flowchart flowchart, StoryBlock block) =>
        flowchart.writer.Write(flowchart, block, speaker, line, portrait);
}

/// <summary>Raises a signal, such as one that starts a camera move, and then lets some seconds pass.</summary>
public sealed class Cue : StoryCommand
{
    public Signal signal = new();
    public float pause;

    internal override IEnumerator Run(Flowchart flowchart, StoryBlock block)
    {
        signal.Raise();
        if (pause > 0) yield return Wait.Seconds(pause);
    }
}
