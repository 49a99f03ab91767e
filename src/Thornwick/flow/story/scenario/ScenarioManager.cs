namespace Thornwick.Staging;

/// <summary>Plays the scenarios on and below its entity when a conversation asks for one by message.</summary>
public sealed class ScenarioManager : Behaviour
{
    readonly Dictionary<string, Scenario> scenarioDictionary = [];

    public void PlayScenario(string identifier) => scenarioDictionary.GetValueOrDefault(identifier)?.Play();

    protected override void Created()
    {
        foreach (var scenario in FindAllInChildren<Scenario>()) scenarioDictionary[scenario.identifier] = scenario;
    }
}
