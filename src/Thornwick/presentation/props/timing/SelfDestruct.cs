namespace Thornwick;

/// <summary>Destroys its entity after a while.</summary>
public sealed class SelfDestruct : Behaviour
{
    /// <summary>Seconds; 0 for never.</summary>
    public float selfdestruct_in = 4;

    protected override void FirstTick()
    {
        if (selfdestruct_in != 0) entity.Destroy(selfdestruct_in);
    }
}
