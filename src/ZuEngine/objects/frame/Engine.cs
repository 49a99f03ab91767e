using System.Globalization;
using System.Reflection;
using ZuEngine.Navigation;
using ZuEngine.UI;

namespace ZuEngine;

/// <summary>Starts and stops the engine, and gives each frame its order. Everything here is main-thread only.</summary>
public static class Engine
{
    static Host? runningHost;

    /// <summary>Raised after the last entity has been destroyed. Static services save and forget their state here.</summary>
    public static event Action? stopped;

    public static Host host => runningHost ?? throw new InvalidOperationException("The engine is not running");

    /// <summary>False in tools, such as the content build and the servers.</summary>
    public static bool isRunning => runningHost != null;

    public static bool isQuitting { get; private set; }

    /// <summary>The scene that the game was launched with.</summary>
    public static string firstScene { get; private set; } = "";

    /// <summary>The most frames per second that the host should run; 0 or less for no limit.</summary>
    public static int frameRateCap { get; set; }

    /// <summary>Starts with an empty scene.</summary>
    public static void Start(Host host)
    {
        if (isRunning) throw new InvalidOperationException("The engine is running already");

        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        runningHost = host;
        isQuitting = false;
        frameRateCap = 0;
        Clock.Reset();
        Rng.Seed(host.randomSeed);
        Scenes.Start();
    }

    /// <summary>Loads the first scene at once, then runs the <see cref="RunAtStartupAttribute"/> methods.</summary>
    public static void Launch(string firstScene, params Assembly[] assemblies)
    {
        Scenes.Load(Engine.firstScene = firstScene);
        Scenes.RunPending();
        RunAtStartupAttribute.RunAll(assemblies);
    }

    public static void RunFrame()
    {
        BeginFrame();
        while (Clock.NextPhysicsStep()) StepPhysics();
        Physics.Interpolate();
        Tick();
        LateTick();
        Draw();
        EndFrame();
    }

    /// <summary>Asks whoever runs the frames to stop after this one.</summary>
    public static void Quit() => isQuitting = true;

    public static void Stop()
    {
        if (!isRunning) return;

        isQuitting = true;
        Scenes.Stop();
        Hooks.Clear();
        Routines.Clear();
        DelayedCalls.Clear();
        Destruction.Clear();
        stopped?.Invoke();
        runningHost = null;
    }

    static void BeginFrame()
    {
        Clock.Advance(host.BeginFrame());
        Input.BeginFrame();
        UI.Pointer.BeginFrame();
        Controls.BeginFrame();
    }

    static void StepPhysics()
    {
        Hooks.Run(Hook.PhysicsTick);
        Physics.Step();
    }

    static void Tick()
    {
        Hooks.Run(Hook.Tick);
        Routines.Resume(ResumePoint.AfterTick);
        DelayedCalls.RunDue();
    }

    static void LateTick()
    {
        Poses.PoseGraph.EvaluateAll();
        Crowd.Step(Clock.deltaTime);
        Hooks.Run(Hook.LateTick);
    }

    /// <summary>The drawing part of a frame alone, which benchmarks time apart from the ticking.</summary>
    internal static void Draw()
    {
        Canvas.PrepareToDraw();
        Pipeline.RunCameras();
        host.Draw();
    }

    static void EndFrame()
    {
        Routines.Resume(ResumePoint.EndOfFrame);
        Audio.Mixer.Step();
        Destruction.RunDue();
        Scenes.RunPending();
        Preferences.Save();
    }
}
