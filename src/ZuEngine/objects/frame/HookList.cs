using System.Runtime.CompilerServices;

namespace ZuEngine;

enum Hook
{
    PhysicsTick,
    Tick,
    LateTick,
}

/// <summary>The live behaviours of one <see cref="TickOrderAttribute"/> that override one hook, oldest first.</summary>
sealed class HookList(Hook hook, int order)
{
    Behaviour?[] members = new Behaviour?[16];
    int count;
    bool hasGaps;

    /// <summary>
    /// The array that the walk under way holds, which a join may have replaced with a larger copy; null between walks.
    /// </summary>
    Behaviour?[]? walked;

    /// <summary>Whose hook the walk called last.</summary>
    int position;

    /// <summary>
    /// The last one to leave from <see cref="position"/> during the walk, kept to be named should its hook then throw;
    /// let go when the walk ends, so that a destroyed behaviour is not held.
    /// </summary>
    Behaviour? leaver;

    public int order { get; } = order;

    public void Add(Behaviour behaviour)
    {
        if (count == members.Length) Array.Resize(ref members, count * 2);
        members[count++] = behaviour;
        behaviour.slots[(int)hook] = count;
    }

    // Leaves a gap, because a walk may be under way; the next walk closes it.
    public void Remove(Behaviour behaviour)
    {
        ref int slot = ref behaviour.slots[(int)hook];
        if (slot == 0) return;

        if (walked != null && slot - 1 == position) leaver = behaviour;
        members[slot - 1] = null;
        // One that joined after the walk began may lie beyond the walked array, which it was never in.
        if (walked != null && slot <= walked.Length) walked[slot - 1] = null;
        slot = 0;
        hasGaps = true;
    }

    /// <summary>Behaviours that join during the walk wait for the next one.</summary>
    public void Run()
    {
        if (hasGaps) CloseGaps();

        // A handler inside the loop would keep its variables out of registers, so the walk resumes after a throw.
        int end = count;
        var walking = walked = members;
        try
        {
            for (int next = 0; next < end; next++)
            {
                try
                {
                    if (hook == Hook.Tick) Walk<TickCall>(walking, next, end);
                    else if (hook == Hook.LateTick) Walk<LateTickCall>(walking, next, end);
                    else Walk<PhysicsTickCall>(walking, next, end);
                    return;
                }
                catch (Exception exception)
                {
                    next = position;
                    Log.Exception(exception, walking[next] is { } member ? member : leaver);
                }
            }
        }
        finally
        {
            walked = null;
            leaver = null;
        }
    }

    // Compiled once for each value type, so that the loop does not have to choose its hook.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void Walk<TCall>(Behaviour?[] walking, int start, int end) where TCall : struct
    {
        // Held in registers rather than read back from this list after every call.
        var span = walking.AsSpan(0, end);
        for (int i = start; i < span.Length; i++)
        {
            if (span[i] is not { } behaviour) continue;

            position = i;
            if (typeof(TCall) == typeof(TickCall)) behaviour.RunTick();
            else if (typeof(TCall) == typeof(LateTickCall)) behaviour.RunLateTick();
            else behaviour.RunPhysicsTick();
        }
    }

    void CloseGaps()
    {
        int oldCount = count;
        count = 0;
        for (int i = 0; i < oldCount; i++)
        {
            if (members[i] is { } behaviour) Add(behaviour);
        }

        Array.Clear(members, count, oldCount - count);
        hasGaps = false;
    }

    struct TickCall;

    struct LateTickCall;

    struct PhysicsTickCall;

    /// <summary>A behaviour's place in the list of each hook, counted from 1; 0 when it is not on that list.</summary>
    [InlineArray(3)]
    public struct Slots
    {
        int first;
    }
}
