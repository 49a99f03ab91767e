namespace Thornwick;

/// <summary>The social service: it contacts nobody, and only counts the activations that it is told of.</summary>
public static class LocalSocial
{
    static LocalSocial() => Engine.stopped += () => (isInitialized, activationCount) = (false, 0);

    public static bool isInitialized { get; private set; }

    public static int activationCount { get; private set; }

    /// <summary>Ready at once; the callback comes in the same call.</summary>
    public static void Initialize(Action onInitialized)
    {
        isInitialized = true;
        onInitialized();
    }

    public static void LogAppActivation() => activationCount++;
}
