/*
 * Join puts a behaviour on one HookList for each hook that its type overrides, and Run walks a
 * hook's lists from the lowest order to the highest. Types with the same hook and order share a
 * list, which is made when first needed; the choice is cached by type. Whichever hook runs first
 * also serves the behaviours that still await their first tick.
 */
using System.Reflection;

namespace ZuEngine;

/// <summary>Puts each live behaviour on the lists of the hooks that its type overrides, and runs those lists.</summary>
static class Hooks
{
    static readonly List<HookList>[] listsByHook = [[], [], []];
    static readonly Dictionary<Type, HookList[]> listsByType = [];
    static readonly Queue<Behaviour> awaitingFirstTick = new();

    public static void AwaitFirstTick(Behaviour behaviour) => awaitingFirstTick.Enqueue(behaviour);

    public static void Join(Behaviour behaviour)
    {
        foreach (var list in ListsOf(behaviour.GetType())) list.Add(behaviour);
    }

    public static void Leave(Behaviour behaviour)
    {
        foreach (var list in ListsOf(behaviour.GetType())) list.Remove(behaviour);
    }

    public static void Run(Hook hook)
    {
        while (awaitingFirstTick.TryDequeue(out var behaviour)) behaviour.RunFirstTick();

        // A hook may bring in a type with a new order, which inserts into this list, so the walk
        // uses a copy.
        using var lists = ScratchList<HookList>.CopyOf(listsByHook[(int)hook]);
        foreach (var list in lists) list.Run();
    }

    public static void Clear() => awaitingFirstTick.Clear();

    static HookList[] ListsOf(Type type) =>
        listsByType.TryGetValue(type, out var lists) ? lists : listsByType[type] = ChooseLists(type);

    static HookList[] ChooseLists(Type type)
    {
        int order = type.GetCustomAttribute<TickOrderAttribute>()?.order ?? 0;
        return [.. Enum.GetValues<Hook>().Where(hook => Overrides(type, hook)).Select(hook => ListFor(hook, order))];
    }

    static bool Overrides(Type type, Hook hook) =>
        type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
        != typeof(Behaviour);

    static HookList ListFor(Hook hook, int order)
    {
        var lists = listsByHook[(int)hook];
        if (lists.Find(list => list.order == order) is { } existing) return existing;

        var added = new HookList(hook, order);
        // Keeps the lists sorted: among orders -5, 0 and 10, a new 3 has two below it and goes in
        // at index 2.
        lists.Insert(lists.Count(list => list.order < order), added);
        return added;
    }
}
