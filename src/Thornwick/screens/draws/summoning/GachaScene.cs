/*
 * Holds the summoning scene's roots and picks the animation for a draw. EarlySceneInitialize must
 * sort the roots before Activate or Deactivate can switch them. Created publishes the instance
 * through active, which GachaPlayer waits for.
 */
namespace Thornwick.UI;

/// <summary>Switches the summoning's scene on for a play and off again.</summary>
public sealed class GachaScene : Behaviour, ISceneInitialization
{
    public GachaAnimation singleSummon = null!, multipleSummon = null!;

    /// <summary>The scene's other roots, by how they were authored.</summary>
    public Entity[] activeRootObjects = [], inactiveRootObjects = [];

    public static GachaScene? active { get; private set; }

    public void EarlySceneInitialize(Scene scene)
    {
        // This component's own root is left out, so Deactivate does not switch off the component
        // itself.
        var others = scene.roots.Where(root => root != transform.root.entity).ToLookup(root => root.isActive);
        (activeRootObjects, inactiveRootObjects) = ([.. others[true]], [.. others[false]]);
    }

    public void Activate()
    {
        SwitchRoots(isOn: true);
        Scenes.active = entity.scene;
    }

    public void Deactivate() => SwitchRoots(isOn: false);

    public void PlaySummonAnimation(TwkLuckyDrawPrizeResult prizeResult, Action? callback) =>
        (prizeResult.prizes.Count < 2 ? singleSummon : multipleSummon).Play(prizeResult, callback);

    protected override void Created() => active = this;

    protected override void Destroyed()
    {
        // Leaves the field alone if another instance has taken it over.
        if (ReferenceEquals(active, this)) active = null;
    }

    void SwitchRoots(bool isOn)
    {
        foreach (var root in activeRootObjects) root.isActive = isOn;
        // Off in both directions, so a root that a play has switched on is back in its authored
        // state for the next.
        foreach (var root in inactiveRootObjects) root.isActive = false;
    }
}
