namespace Thornwick.Scenarios;

public abstract partial class Scenario
{
    /// <summary>Plays the local hero, in whichever stage is running.</summary>
    protected Bot bot => field ??= new Bot(() => RunFrames(), realInput);
}
