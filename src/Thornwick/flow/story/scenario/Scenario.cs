namespace Thornwick.Staging;

/// <summary>A named piece of staging. All its actions start in one frame; their own delays stagger them.</summary>
public sealed class Scenario : Component
{
    public string identifier = "";
    public List<ScenarioAction> actions = [];

    public void Play()
    {
        foreach (var action in actions) action.DoAction();
    }
}

/// <summary>One step of a <see cref="Scenario"/>.</summary>
public abstract class ScenarioAction
{
    public abstract void DoAction();
}
