/*
 * Spawns the town, merges its static parts and times frames in a real window, first against
 * BareLoop and then in milliseconds. The steps build on each other: the quality set halfway holds
 * for the figures after it, and the fighters join the same scene for the last one.
 */
using Thornwick.Authoring;
using ZuEngine.Desktop;

namespace Thornwick.Benchmarks;

/// <summary>
/// Whole frames of the town corner in a window of 1280 x 720, each waited for until it has been drawn.
/// </summary>
public sealed class DrawBenchmark : IBenchmark
{
    public string suite => "engine";

    public IEnumerable<(string name, double number)> Run()
    {
        var town = TownCorner.Build(ContentSet.Author());
        string profile = Directory.CreateTempSubdirectory("thornwick-bench-").FullName;
        using var window = new WindowHost("Benchmark") { profileFolder = profile, fixedFrameSeconds = 1 / 60f };
        Engine.Start(window);
        var parts = Template.Spawn(town).FindAllInChildren<MeshRenderer>();
        StaticBatcher.Merge(parts.Select(part => part.entity));
        // Fills Pipeline.view, from which BareLoop records its calls below.
        Frame();

        yield return ("draw_ratio", Measure.Ratio(Frame, new BareLoop(Pipeline.view).Frame, rounds: 60));
        // Counts shadow casters as well as opaque calls, three indices to a triangle. Calls
        // without a mesh add nothing, as their indexCount is no count of indices.
        yield return ("draw_triangles",
            Pipeline.view.opaque.Concat(Pipeline.view.casters).Sum(call => call.mesh == null ? 0 : call.indexCount / 3));
        yield return ("draw_bytes_per_frame", Measure.Bytes(Frame, calls: 60));
        yield return ("draw_ms_720", Measure.Milliseconds(Frame));
        (Quality.renderHeight, Quality.shadowDistance) = (540, 12);
        yield return ("draw_ms_default_quality", Measure.Milliseconds(Frame));
        // Two rows of six: x runs from -4 to 4 in steps of 1.6, and z is -2 or 1.
        for (int i = 0; i < 12; i++) AddFighter(new(i % 6 * 1.6f - 4, 0, i / 6 * 3 - 2));
        yield return ("draw_ms_twelve_fighters", Measure.Milliseconds(Frame));

        Engine.Stop();
        Directory.Delete(profile, recursive: true);
    }

    /// <summary>As heavy as a character: 1,500 flat triangles on 20 bones.</summary>
    static void AddFighter(Vector3 position)
    {
        var bones = Enumerable.Range(0, 20).Select(_ => new Entity("Bone").transform).ToArray();
        // The body stands between heights 0 and 2, so the lower bone index runs from 0 to 18 and
        // its neighbour reaches at most 19, the last of the 20.
        var body = Solids.Ball(Palette.thorn, 1, sides: 25, bands: 31).Scaled(0.4f, 1, 0.4f).At(0, 1, 0)
            .Weighted(point => BoneWeight.Between((int)(point.Y * 9), (int)(point.Y * 9) + 1, 0.5f));
        new Entity("Fighter").Add(body.ToSkin("Fighter", new Material("Lit"), bones));
        foreach (var bone in bones) bone.position = position;
    }

    static void Frame()
    {
        Engine.RunFrame();
        Gl.Finish();
    }
}
