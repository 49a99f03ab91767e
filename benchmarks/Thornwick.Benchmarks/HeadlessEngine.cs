namespace Thornwick.Benchmarks;

/// <summary>Runs the engine without a window, in a throw-away profile, until disposed.</summary>
public sealed class HeadlessEngine : IDisposable
{
    public HeadlessEngine() => Engine.Start(host);

    public HeadlessHost host { get; } =
        new() { profileFolder = Directory.CreateTempSubdirectory("thornwick-bench-").FullName };

    public void Dispose()
    {
        Engine.Stop();
        Directory.Delete(host.profileFolder, recursive: true);
    }
}
