namespace ZuEngine;

/// <summary>Time as the host supplies it, in seconds. Every reading stays the same throughout a frame.</summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>A stall longer than this slows the game down rather than making it jump.</summary>
    const float LongestFrame = 0.25f;

    /// <summary>Game code divides by the frame time.</summary>
    const float ShortestFrame = 1e-5f;

    static double physicsTime;
    static float frameDeltaTime;

    /// <summary>Counts from 1.</summary>
    public static int frame { get; private set; }

    /// <summary>How fast game time runs against real time.</summary>
    public static float timeScale { get; set; } = 1;

    /// <summary>Game time. During a physics step it is the time of that step.</summary>
    public static float time => (float)(isInPhysicsStep ? physicsTime : exactTime);

    /// <summary>The game time that this frame covers, or <see cref="PhysicsStep"/> during a physics step.</summary>
    public static float deltaTime => isInPhysicsStep ? PhysicsStep : frameDeltaTime;

    /// <summary>Time since the engine started, whatever the time scale.</summary>
    public static float realTime => (float)exactRealTime;

    public static float realDeltaTime { get; private set; }

    public static double exactTime { get; private set; }

    public static double exactRealTime { get; private set; }

    public static bool isInPhysicsStep { get; private set; }

    /// <summary>How far this frame lies past the last physics step, from 0 to 1 of a step.</summary>
    public static float physicsStepFraction => Maths.Clamp01((float)(exactTime - physicsTime) / PhysicsStep);

    public static DateTime utcNow => Engine.host.utcNow;

    public static DateTime localNow => Engine.host.localNow;

    internal static void Advance(float seconds)
    {
        frame++;
        realDeltaTime = MathF.Max(seconds, ShortestFrame);
        frameDeltaTime = MathF.Min(realDeltaTime, LongestFrame) * timeScale;
        exactRealTime += realDeltaTime;
        exactTime += frameDeltaTime;
    }

    /// <summary>Enters the next physics step if one is due, and otherwise returns to frame time.</summary>
    internal static bool NextPhysicsStep()
    {
        isInPhysicsStep = physicsTime + PhysicsStep <= exactTime + ShortestFrame / 10;
        if (isInPhysicsStep) physicsTime += PhysicsStep;
        return isInPhysicsStep;
    }

    internal static void Reset()
    {
        frame = 0;
        timeScale = 1;
        exactTime = exactRealTime = physicsTime = 0;
        frameDeltaTime = realDeltaTime = PhysicsStep;
        isInPhysicsStep = false;
    }
}
