/*
 * Gives tests a behaviour whose hooks leave a trace, with the list passed in by the caller so that
 * several probes record one common order.
 */
namespace ZuEngine.Tests;

/// <summary>Writes each of its hooks into a shared journal, as "name.Hook".</summary>
sealed class Probe(List<string> journal) : Behaviour
{
    public Action? onTick;

    protected override void Created() => Note(nameof(Created));

    protected override void Enabled() => Note(nameof(Enabled));

    protected override void FirstTick() => Note(nameof(FirstTick));

    protected override void Tick()
    {
        // Noted before the callback runs, so the tick is on record even when the callback throws.
        Note(nameof(Tick));
        onTick?.Invoke();
    }

    protected override void LateTick() => Note(nameof(LateTick));

    protected override void Disabled() => Note(nameof(Disabled));

    protected override void Destroyed() => Note(nameof(Destroyed));

    void Note(string hook) => journal.Add($"{name}.{hook}");
}
