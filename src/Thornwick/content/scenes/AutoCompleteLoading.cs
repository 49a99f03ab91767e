namespace Thornwick;

/// <summary>Takes the loading scene away from a scene that needs no preparation.</summary>
public sealed class AutoCompleteLoading : Behaviour
{
    protected override void FirstTick() => SceneLoadingManager.CompleteLoading();
}
