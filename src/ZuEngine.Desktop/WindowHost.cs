using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Raylib_cs;

namespace ZuEngine.Desktop;

/// <summary>Runs the engine in a resizable window. Dispose of it after the engine has stopped.</summary>
public sealed partial class WindowHost : Host, IDisposable
{
    const int LeastWidth = 960, LeastHeight = 540;

    readonly GlDevice device;
    readonly Speakers? speakers;
    readonly WindowInput input;
    readonly Queue<string> wantedScreenshots = new();
    long frameStart = Stopwatch.GetTimestamp();

    /// <exception cref="NoDisplayException">There is no display, or it has no OpenGL 3.3.</exception>
    public WindowHost(string title, int width = 1280, int height = 720)
    {
        DisplayProbe.Require(title);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new NoDisplayException($"{title} cannot open a window with OpenGL 3.3.");

        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        FitToMonitor(width, height);
        Raylib.SetExitKey(KeyboardKey.Null);
        device = new GlDevice();
        input = new WindowInput();
        Audio.Mixer.output = speakers = Speakers.Open();
    }

    /// <summary>
    /// When set, every frame counts as this long and none is held back, so that a run can be repeated.
    /// </summary>
    public float? fixedFrameSeconds { get; init; }

    public override bool stepsTime => fixedFrameSeconds != null;

    /// <summary>Cleared where a script plays, so that the real keyboard and mouse cannot disturb it.</summary>
    public bool readsInput { get; init; } = true;

    /// <summary>Skips the drawing of every frame of which no picture is wanted, which is most of a run's time.</summary>
    public bool drawsOnlyScreenshots { get; set; }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A host is where the engine's seed comes from.")]
    public int seed { get; init; } = Random.Shared.Next();

    public override int randomSeed => seed;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A host is where the engine's clock comes from.")]
    public override DateTime utcNow => DateTime.UtcNow;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A host is where the engine's clock comes from.")]
    public override DateTime localNow => DateTime.Now;

    /// <summary>Whether the window holds the pointer, hidden, as it does in play.</summary>
    public bool holdsPointer => Raylib.IsCursorHidden();

    public override Vector2 screenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    internal override IGraphicsDevice? graphics => skipsDrawing ? null : device;

    bool skipsDrawing => drawsOnlyScreenshots && wantedScreenshots.Count == 0;

    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Writes the next frame that is drawn to a PNG file.</summary>
    public void SaveScreenshot(string path) => wantedScreenshots.Enqueue(path);

    public void Dispose()
    {
        speakers?.Dispose();
        DeviceCopy.FreeAll();
        Raylib.CloseWindow();
    }

    protected internal override float BeginFrame()
    {
        if (fixedFrameSeconds == null) AwaitFrameCap();
        long now = Stopwatch.GetTimestamp();
        float elapsed = (float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
        frameStart = now;

        if (readsInput) input.Poll();
        else Raylib.PollInputEvents();
        if (Raylib.WindowShouldClose()) Engine.Quit();
        KeepPlacement();
        return fixedFrameSeconds ?? elapsed;
    }

    protected internal override void Draw()
    {
        if (skipsDrawing) return;

        Raylib.BeginDrawing();
        device.Present();
        device.DrawCanvases();
        Rlgl.DrawRenderBatchActive();
        while (wantedScreenshots.TryDequeue(out string? path)) WriteScreenshot(path);

        // EndDrawing would also poll the input, a whole wait earlier than the frame that uses it.
        Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// Shrinks a window that would fill a small monitor, where a title bar or a panel would push it off the edge, and
    /// centres it again.
    /// </summary>
    static void FitToMonitor(int width, int height)
    {
        const float MostOfMonitor = 0.9f;
        int monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (monitorWidth <= 0 || monitorHeight <= 0) return;

        float scale = MathF.Min(1, MostOfMonitor * MathF.Min((float)monitorWidth / width, (float)monitorHeight / height));
        if (scale >= 1) return;

        int fittedWidth = Math.Max(LeastWidth, (int)(width * scale));
        int fittedHeight = Math.Max(LeastHeight, (int)(height * scale));
        Raylib.SetWindowSize(fittedWidth, fittedHeight);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X + Math.Max(0, (monitorWidth - fittedWidth) / 2),
            (int)corner.Y + Math.Max(0, (monitorHeight - fittedHeight) / 2));
    }

    static unsafe void WriteScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        byte[] pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, new Texture(image.Width, image.Height, pixels).WriteBody());
        Raylib.UnloadImage(image);
    }

    void AwaitFrameCap()
    {
        if (Engine.frameRateCap <= 0) return;

        double left = 1.0 / Engine.frameRateCap - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0) Raylib.WaitTime(left);
    }
}
