namespace Thornwick.UI;

/// <summary>Takes other entities with it when it is disabled.</summary>
public sealed class SyncDisable : Behaviour
{
    public Entity?[] objectToSyncDisable = [];

    protected override void Disabled()
    {
        foreach (var other in objectToSyncDisable) other.OrNull()?.isActive = false;
    }
}
