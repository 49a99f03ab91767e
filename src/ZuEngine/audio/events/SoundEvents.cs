namespace ZuEngine.Audio;

/// <summary>The events that can be played, their live instances, and the parameters that all of them share.</summary>
public static class SoundEvents
{
    static readonly Dictionary<string, SoundEvent> byIdentifier = [];
    static readonly Dictionary<int, float> globalParameters = [];
    static readonly List<SoundInstance> live = [];
    static readonly Stack<SoundInstance> spare = new();
    static bool hasReadBuiltInBank;

    static SoundEvents() => Engine.stopped += Reset;

    public static void Register(SoundEvent sound) => byIdentifier[sound.name] = sound;

    /// <summary>Null when no bank holds the event.</summary>
    public static SoundEvent? Find(string identifier)
    {
        if (!hasReadBuiltInBank)
        {
            hasReadBuiltInBank = true;
            foreach (var sound in BuiltIn.Load<SoundBank>(SoundBank.BuiltInName)?.events ?? []) Register(sound);
        }

        return byIdentifier.GetValueOrDefault(identifier);
    }

    /// <summary>A stopped instance, which is the caller's until <see cref="SoundInstance.Release"/>.</summary>
    public static SoundInstance Create(SoundEvent sound)
    {
        var instance = spare.TryPop(out var reused) ? reused : new SoundInstance();
        instance.Assign(sound);
        live.Add(instance);
        return instance;
    }

    public static void SetGlobalParameter(string name, float value) => globalParameters[NameHash.Of(name)] = value;

    /// <summary>Null while nobody has set it.</summary>
    public static float? GetGlobalParameter(string name) =>
        globalParameters.TryGetValue(NameHash.Of(name), out float value) ? value : null;

    internal static void Step()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            live[i].Step();
            if (live[i].isValid) continue;

            spare.Push(live[i]);
            live.RemoveAt(i);
        }
    }

    static void Reset()
    {
        byIdentifier.Clear();
        globalParameters.Clear();
        live.Clear();
        hasReadBuiltInBank = false;
    }
}
