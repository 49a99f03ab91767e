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
        Frame();

        yield return ("draw_ratio", Measure.Ratio(Frame, new BareLoop(Pipeline.view).Frame, rounds: 60));
        yield return ("draw_triangles",
            Pipeline.view.opaque.Concat(Pipeline.view.casters).Sum(call => call.indexCount / 3));
        yield return ("draw_bytes_per_frame", Measure.Bytes(Frame, calls: 60));
        yield return ("draw_ms_720", Measure.Milliseconds(Frame));
        (Quality.renderHeight, Quality.shadowDistance) = (540, 12);
        yield return ("draw_ms_default_quality", Measure.Milliseconds(Frame));

        Engine.Stop();
        Directory.Delete(profile, recursive: true);
    }

    static void Frame()
    {
        Engine.RunFrame();
        Gl.Finish();
    }
}
