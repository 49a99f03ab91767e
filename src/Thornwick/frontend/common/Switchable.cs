namespace Thornwick.UI;

/// <summary>Lets a scene's bindings show and hide an entity.</summary>
public sealed class Switchable : Component
{
    public void Show() => entity.isActive = true;

    public void Hide() => entity.isActive = false;
}
