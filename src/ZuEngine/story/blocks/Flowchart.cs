namespace ZuEngine.Story;

/// <summary>Named blocks of story, each a list of commands that run one after the other.</summary>
public sealed class Flowchart : Behaviour
{
    static readonly List<Flowchart> loadedFlowcharts = [];

    public DialogueWriter writer = null!;
    public List<StoryBlock> blocks = [];

    readonly Dictionary<string, string> variables = [];
    readonly HashSet<StoryBlock> executing = [];

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<Flowchart> loaded => loadedFlowcharts;

    public bool isExecuting => executing.Count > 0;

    public bool HasBlock(string blockName) => blocks.Exists(block => block.name == blockName);

    /// <summary>False, and no callback, when there is no such block or it is running already.</summary>
    public bool Execute(string blockName, Action? onComplete = null)
    {
        var block = blocks.Find(block => block.name == blockName);
        if (block == null || !isLive || !executing.Add(block)) return false;

        StartRoutine(Run(block, onComplete));
        return true;
    }

    /// <summary>Stopped blocks do not complete.</summary>
    public void StopAll()
    {
        StopAllRoutines();
        executing.Clear();
        if (writer != null) writer.Hide();
    }

    /// <summary>Lines show a variable by its name in braces.</summary>
    public void SetVariable(string variable, string value) => variables[variable] = value;

    /// <summary>The term in the story's language, with its variables filled in.</summary>
    internal string Words(string term)
    {
        string text = Find<StoryLanguage>()?.Translate(term) ?? Localization.Translate(term);
        foreach (var (variable, value) in variables) text = text.Replace($"{{{variable}}}", value);
        return text;
    }

    protected override void Enabled() => loadedFlowcharts.Add(this);

    protected override void Disabled()
    {
        loadedFlowcharts.Remove(this);
        StopAll();
    }

    IEnumerator Run(StoryBlock block, Action? onComplete)
    {
        foreach (var command in block.commands)
        {
            // A block that starts to speak takes the writer over, and the one that it interrupted says no more.
            bool wasInterrupted = writer.speakingBlock != block && writer.interruptedBlock == block;
            if (!wasInterrupted || command is not Say) yield return command.Run(this, block);
        }

        writer.Leave(block);
        executing.Remove(block);
        onComplete?.Invoke();
    }
}
