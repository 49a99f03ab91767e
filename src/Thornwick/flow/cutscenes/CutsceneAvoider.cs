using ZuEngine.UI;

namespace Thornwick;

/// <summary>Hides things, such as the HUD, while a cut-scene plays.</summary>
public sealed class CutsceneAvoider : Behaviour
{
    static readonly List<CutsceneAvoider> instances = [];

    public Entity?[] avoidingObjects = [];
    public CanvasGroup?[] avoidingCanvasGroups = [];

    /// <summary>One flag for all cut-scenes: where two overlap, the first to stop clears it.</summary>
    public static bool isAvoiding { get; private set; }

    public static void StartAvoiding() => SetAvoiding(true);

    public static void StopAvoiding() => SetAvoiding(false);

    public void Avoid(bool value)
    {
        foreach (var avoider in avoidingObjects) avoider.OrNull()?.isActive = !value;
        foreach (var group in avoidingCanvasGroups) group.OrNull()?.alpha = value ? 0 : 100;
    }

    protected override void Enabled()
    {
        if (!instances.Contains(this)) instances.Add(this);
        Avoid(isAvoiding);
    }

    protected override void Disabled() => instances.Remove(this);

    static void SetAvoiding(bool value)
    {
        isAvoiding = value;
        using var avoiders = ScratchList<CutsceneAvoider>.CopyOf(instances);
        foreach (var avoider in avoiders) avoider.Avoid(value);
    }
}
