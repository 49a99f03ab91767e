using System.Globalization;
using System.Text.RegularExpressions;
using ZuEngine.Poses;

namespace ZuEngine.Story;

/// <summary>
/// Stages a conversation from text such as <c>SetActive(Ghost, true); MoveTo(Door, Ghost, 2)@0.5</c>, where the at
/// sign gives a delay in seconds. A command that makes no sense logs one error, and the others still run.
/// </summary>
public sealed partial class Sequencer : Behaviour
{
    static Sequencer? instance;

    [GeneratedRegex(@"^(?<name>\w+)\((?<arguments>[^()]*)\)\s*(@\s*(?<delay>\S+))?$")]
    static partial Regex commandPattern { get; }

    public static void Play(string sequence)
    {
        const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;
        foreach (string command in sequence.Split(';', Tidy))
        {
            if (instance == null) instance = new Entity(nameof(Sequencer)).Add<Sequencer>();
            instance.StartRoutine(Run(command));
        }
    }

    static IEnumerator Run(string command)
    {
        var parts = commandPattern.Match(command).Groups;
        float delay = Number(parts["delay"].Value);
        if (delay > 0) yield return Wait.Seconds(delay);

        switch (parts["name"].Value, parts["arguments"].Value.Split(',', StringSplitOptions.TrimEntries))
        {
            case ("SetActive", [var actor, var state]) when Named(actor) is { } target:
                target.entity.isActive = state == "true";
                break;
            case ("MoveTo", [var place, var actor, var speed]) when (Named(place), Named(actor)) is ({ } goal, { } target):
                yield return Move(target, goal, Number(speed));
                break;
            case ("AnimatorPlay", [var state, var actor]) when Named(actor)?.Find<ClipPlayer>()?.Play(state) == true:
                break;
            case ("SendMessage", [var message, var argument, var actor]) when Send(Named(actor), message, argument):
                break;
            default:
                Log.Error($"The sequencer cannot run \"{command}\"");
                break;
        }
    }

    /// <summary>The speed is in the actor's own units per second; without one it arrives at once.</summary>
    static IEnumerator Move(Transform actor, Transform goal, float speed)
    {
        var destination = actor.parent?.ToLocalPoint(goal.position) ?? goal.position;
        while (actor != null)
        {
            actor.localPosition = speed > 0
                ? Maths.MoveTowards(actor.localPosition, destination, speed * Clock.deltaTime)
                : destination;
            if (actor.localPosition == destination) yield break;

            yield return null;
        }
    }

    /// <summary>Calls the public method of that name, with the argument if it takes one, on each component that has it.</summary>
    static bool Send(Transform? receiver, string message, string argument)
    {
        bool wasHeard = false;
        foreach (var component in receiver?.FindAll<Behaviour>() ?? [])
        {
            var type = component.GetType();
            if ((type.GetMethod(message, [typeof(string)]) ?? type.GetMethod(message, [])) is not { } method) continue;

            method.Invoke(component, method.GetParameters() is [] ? [] : [argument]);
            wasHeard = true;
        }

        return wasHeard;
    }

    static Transform? Named(string name) => Scenes.FindAll<Transform>(includeInactive: true).Find(each => each.name == name);

    static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) ? number : 0;
}
