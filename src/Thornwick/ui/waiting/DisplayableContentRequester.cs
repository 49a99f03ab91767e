/*
 * Adds its own name to the requesters of each listed content when enabled and takes it out again
 * when disabled.
 */
namespace Thornwick.UI;

/// <summary>Asks for named contents while it is enabled.</summary>
public sealed class DisplayableContentRequester : Behaviour
{
    public string[] displayableContentIdentifiers = [];

    /// <summary>
    /// Unique to each instance, so two requesters of one content count separately and the first to
    /// leave doesn't hide it.
    /// </summary>
    readonly string requesterIdentifier = Guid.NewGuid().ToString();

    protected override void Enabled()
    {
        foreach (string identifier in displayableContentIdentifiers)
            DisplayableContentManager.GetDisplayableContentManager(identifier)?.RequestShowing(requesterIdentifier);
    }

    protected override void Disabled()
    {
        foreach (string identifier in displayableContentIdentifiers)
            DisplayableContentManager.GetDisplayableContentManager(identifier)?.RequestHiding(requesterIdentifier);
    }
}
