namespace Thornwick.Authoring;

/// <summary>When an ingredient of a sound starts, how long it lasts, and how its loudness runs meanwhile.</summary>
public readonly record struct Envelope(float at, float length, float volume, float attack, float decayPower)
{
    /// <summary>Starts at once and dies away.</summary>
    public static Envelope Struck(float length, float volume = 1, float at = 0) => new(at, length, volume, 0.003f, 3);

    /// <summary>Rises for a third of its length, and sinks for the rest.</summary>
    public static Envelope Swelling(float length, float volume = 1, float at = 0) =>
        new(at, length, volume, length / 3, 1);

    /// <summary>Stays loud until shortly before its end.</summary>
    public static Envelope Held(float length, float volume = 1, float at = 0) => new(at, length, volume, 0.02f, 0.6f);

    public float LevelAt(float time) =>
        time < attack ? time / attack : MathF.Pow(1 - Maths.InverseLerp(attack, length, time), decayPower);
}

/// <summary>The two resonances that tell one vowel from another.</summary>
public readonly record struct Vowel(float lowHz, float highHz)
{
    public static Vowel ah => new(730, 1150);
    public static Vowel eh => new(540, 1800);
    public static Vowel ee => new(320, 2300);
    public static Vowel uh => new(560, 1050);
    public static Vowel oo => new(330, 800);

    /// <summary>The same vowel from a smaller (above 1) or a larger (below 1) throat.</summary>
    public Vowel Scaled(float factor) => new(lowHz * factor, highHz * factor);
}
