namespace ZuEngine.Poses;

/// <summary>The least that a state machine can be: one state, which plays one clip.</summary>
public sealed class PoseController : Asset
{
    public Clip clip = null!;
}

/// <summary>Runs a <see cref="PoseController"/> and holds its parameters.</summary>
public sealed class ControllerNode(PoseGraph graph, PoseController controller) : ClipNode(graph, controller.clip)
{
    readonly Dictionary<string, float> floats = [];

    /// <summary>Passes of the state so far.</summary>
    public float normalizedTime => clip.length > 0 ? time / clip.length : 0;

    public float GetFloat(string parameter) => floats.GetValueOrDefault(parameter);

    public void SetFloat(string parameter, float value) => floats[parameter] = value;
}
