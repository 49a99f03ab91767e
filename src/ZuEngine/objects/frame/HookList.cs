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

        members[slot - 1] = null;
        slot = 0;
        hasGaps = true;
    }

    /// <summary>Behaviours that join during the walk wait for the next one.</summary>
    public void Run()
    {
        if (hasGaps) CloseGaps();

        for (int i = 0, end = count; i < end; i++)
        {
            if (members[i] is not { } behaviour) continue;

            try
            {
                if (hook == Hook.Tick) behaviour.RunTick();
                else if (hook == Hook.LateTick) behaviour.RunLateTick();
                else behaviour.RunPhysicsTick();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, behaviour);
            }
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

    /// <summary>A behaviour's place in the list of each hook, counted from 1; 0 when it is not on that list.</summary>
    [InlineArray(3)]
    public struct Slots
    {
        int first;
    }
}
