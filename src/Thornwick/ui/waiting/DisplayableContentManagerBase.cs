namespace Thornwick.UI;

/// <summary>Something visible that is shown while it is requested.</summary>
public abstract class DisplayableContentManagerBase : RequestHolder
{
    public bool isShowing => hasRequesters;
}
