/*
 * Builds one figure in code, spawns 200 of it and advances them by hand, a sixtieth of a second at
 * a time, without running engine frames. The same Animate serves all three figures, only with a
 * different count.
 */
using Thornwick.Authoring;
using ZuAnimation;
using ZuEngine.Poses;

namespace Thornwick.Benchmarks;

/// <summary>A crowd of figures, each fading back and forth between two blend trees.</summary>
public sealed class AnimatorBenchmark : IBenchmark
{
    const int Bones = 20;
    const float Step = 1f / 60;

    public string suite => "animation";

    public IEnumerable<(string name, double number)> Run()
    {
        using var engine = new HeadlessEngine();
        var figure = Figure();
        ZuAnimator[] crowd = [.. Enumerable.Range(0, 200).Select(_ => Template.Spawn(figure))];
        yield return ("animator_bytes_per_frame", Measure.Bytes(() => Animate(50)));
        // Four times the animators: a cost that grows in step with their number gives about 4, and
        // a clearly higher figure means that each one gets dearer in a larger crowd.
        yield return ("animator_growth", Measure.Ratio(() => Animate(200), () => Animate(50)));
        yield return ("animator_ms_for_200", Measure.Milliseconds(() => Animate(200)));

        void Animate(int count)
        {
            foreach (var animator in crowd.AsSpan(0, count))
            {
                animator.Evaluate(Step);
                animator.playableGraph!.Evaluate(Step);
            }
        }
    }

    static ZuAnimator Figure()
    {
        var model = Entity.Dormant("Figure").Holding(Enumerable.Range(0, Bones).Select(i => Entity.Dormant($"{i}")));
        var graph = new AnimatorBuilder("Crowd");
        var body = graph.Layer("Base");
        StateDraft walk = body.State("Walk", Gait(10)), run = body.State("Run", Gait(30));
        walk.Then(run, 0.5f, 0.4f);
        run.Then(walk, 0.5f, 0.4f);
        model.With(new Rig()).With(new ZuAnimator { animatorGraph = graph.Build() }, out var animator);
        animator.BeforeSave();
        return animator;

        // Speed starts at 0.5, halfway between the two thresholds, so that both clips count:
        // walking blends swings of 10 and 20 degrees, running 30 and 60.
        Motion Gait(float degrees) =>
            Motion.Linear(graph.Float("Speed", 0.5f), (0, Swing(degrees)), (1, Swing(2 * degrees)));

        Clip Swing(float degrees) => new ClipBuilder(model, "Swing", 1, loops: true)
            .Key(0, new KeyPose())
            .Key(0.5f, Enumerable.Range(0, Bones).Aggregate(new KeyPose(), (pose, i) => pose.Turn($"{i}", degrees)))
            .Build();
    }
}
