namespace ZuEngine;

/// <summary>The world of colliders: its settings, its step, and the questions that can be asked of it.</summary>
public static partial class Physics
{
    /// <summary>While off, nothing moves and no trigger reports; queries still work.</summary>
    public static bool isStepping { get; set; } = true;

    static Physics()
    {
        Reset();
        Engine.stopped += Reset;
    }

    public static Vector3 gravity { get; set; }

    /// <summary>What <see cref="TriggerRule.Default"/> means. On at first.</summary>
    public static bool queriesHitTriggers { get; set; }

    /// <summary>
    /// While on, as it is at first, every query sees colliders where their transforms are. While off, it sees them as
    /// of the last physics step or <see cref="CatchUp"/>.
    /// </summary>
    public static bool catchesUpBeforeQueries { get; set; }

    /// <summary>Moves all colliders to where their transforms are.</summary>
    public static void CatchUp() => CollisionTree.PlaceStale();

    internal static void Step()
    {
        if (!isStepping) return;

        KinematicMotor.StepAll();
        Simulation.Step();
        CatchUp();
        Triggers.Report();
    }

    /// <summary>Shows what moves in steps at its place between the last two of them.</summary>
    internal static void Interpolate()
    {
        KinematicMotor.InterpolateAll(Clock.physicsStepFraction);
        Simulation.Interpolate(Clock.physicsStepFraction);
    }

    static void Reset()
    {
        gravity = new Vector3(0, -9.81f, 0);
        queriesHitTriggers = catchesUpBeforeQueries = true;
    }
}
