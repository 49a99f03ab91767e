/*
 * Packs a generated scene into a bundle in memory, opens it once and then loads it over and over.
 * Building and packing happen before the timing, which covers only the load and the frame after
 * it.
 */
namespace Thornwick.Benchmarks;

/// <summary>
/// Reading a scene of ten thousand entities from its bundle, and waking it in place of the previous one.
/// </summary>
public sealed class SceneLoadBenchmark : IBenchmark
{
    const string SceneName = "Big";

    public string suite => "engine";

    public IEnumerable<(string name, double number)> Run()
    {
        var scene = BundleDocument.OfScene(SceneName, Enumerable.Range(0, 100).Select(Street));
        byte[] packed =
            new BundlePacker(new Dictionary<string, List<BundleDocument>> { ["big"] = [scene] }).Pack("big");

        using var engine = new HeadlessEngine();
        Bundle.Open(packed);
        yield return ("scene_load_ms", Measure.Milliseconds(() =>
        {
            Scenes.Load(SceneName);
            Engine.RunFrame();
        }));
    }

    /// <summary>
    /// One parent and 99 houses make 100 entities, so the 100 streets of the scene come to 10,000.
    /// </summary>
    static Entity Street(int number)
    {
        var street = Entity.Dormant("Street");
        for (int i = 1; i < 100; i++)
        {
            var house = Entity.Dormant("House").Add<MeshRenderer>().transform;
            house.SetPose(new Vector3(number, 0, i), Quaternion.Euler(0, i, 0));
            house.SetParent(street.transform);
        }

        return street;
    }
}
