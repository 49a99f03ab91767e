using Thornwick.Authoring;
using Thornwick.Scenarios;

namespace Thornwick.Benchmarks;

/// <summary>
/// What judging the hero's sight adds to a headless frame of the town corner, with a fighter in the middle of it and
/// a dozen more about it.
/// </summary>
public sealed class SightBenchmark : IBenchmark
{
    public string suite => "sight";

    public IEnumerable<(string name, double number)> Run()
    {
        using var engine = new HeadlessEngine();
        Template.Spawn(TownCorner.Build(ContentSet.Author()));
        var camera = Camera.main!;
        var eye = camera.transform.position;
        var hero = Fighter(new Vector3(eye.X, 0, eye.Z) + camera.transform.forward.flat.normalized * 10);
        for (int i = 0; i < 12; i++) Fighter(new(i % 6 * 1.6f - 4, 0, i / 6 * 3 - 2));
        var frame = DrawnFrame.Of(camera);
        Engine.RunFrame();

        // That the hero is in the view, and so that what is timed is the whole of the work.
        yield return ("sight_hero_height", frame.Look(hero).height);
        yield return ("sight_frame_ratio", Measure.Ratio(Judged, Engine.RunFrame, rounds: 100));
        yield return ("sight_look_ms", Measure.Milliseconds(() => frame.Look(hero)));
        yield return ("sight_look_bytes", Measure.Bytes(() => frame.Look(hero)));
        yield return ("sight_judged_frame_ms", Measure.Milliseconds(Judged));

        void Judged()
        {
            Engine.RunFrame();
            SightJudge.Judge(frame, hero, out _);
        }
    }

    /// <summary>As heavy as a character: 1,500 flat triangles on 20 bones.</summary>
    static Entity Fighter(Vector3 position)
    {
        var bones = Enumerable.Range(0, 20).Select(_ => new Entity("Bone").transform).ToArray();
        var body = Solids.Ball(Palette.thorn, 1, sides: 25, bands: 31).Scaled(0.4f, 1, 0.4f).At(0, 1, 0)
            .Weighted(point => BoneWeight.Between((int)(point.Y * 9), (int)(point.Y * 9) + 1, 0.5f));
        var fighter = new Entity("Fighter");
        fighter.Add(body.ToSkin("Fighter", new Material("Lit"), bones));
        foreach (var bone in bones)
        {
            bone.SetParent(fighter.transform);
            bone.position = position;
        }

        fighter.transform.position = position;
        return fighter;
    }
}
