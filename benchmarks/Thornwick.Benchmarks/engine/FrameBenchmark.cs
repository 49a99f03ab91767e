/*
 * Runs ten thousand tiny behaviours through the engine's frame and the same arithmetic through a
 * plain loop of virtual calls. Their ratio shows what the engine adds for each behaviour, and the
 * same scene then gives the bytes allocated per frame.
 */
namespace Thornwick.Benchmarks;

/// <summary>What a whole frame costs beyond the work of its behaviours.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    const int Count = 10_000;

    public string suite => "engine";

    public IEnumerable<(string name, double number)> Run()
    {
        using var engine = new HeadlessEngine();

        // Two types take turns on either side, or the runtime would inline the call that is being measured.
        var plain = new Plain[Count];
        for (int i = 0; i < Count; i++) plain[i] = i % 2 == 0 ? new PlainRiser() : new PlainSinker();
        // Alternates in the same order as the plain array, so that both sides switch type equally
        // often.
        for (int i = 0; i < Count; i++) new Entity("Ticker").Add<Behaviour>(i % 2 == 0 ? new Riser() : new Sinker());

        // Both sides read Clock.deltaTime in each Tick, so that the cost of that look-up falls on
        // them alike.
        yield return ("dispatch_ratio", Measure.Ratio(Engine.RunFrame, () =>
        {
            foreach (var each in plain) each.Tick();
        }));
        yield return ("idle_bytes_per_frame", Measure.Bytes(Engine.RunFrame));
    }

    abstract class Plain
    {
        public abstract void Tick();
    }

    sealed class PlainRiser : Plain
    {
        public float height;

        public override void Tick() => height += Clock.deltaTime;
    }

    sealed class PlainSinker : Plain
    {
        public float height;

        public override void Tick() => height -= Clock.deltaTime;
    }

    sealed class Riser : Behaviour
    {
        public float height;

        protected override void Tick() => height += Clock.deltaTime;
    }

    sealed class Sinker : Behaviour
    {
        public float height;

        protected override void Tick() => height -= Clock.deltaTime;
    }
}
