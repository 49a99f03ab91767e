/*
 * Owns one TestingClient, updates it on each tick and stops it when the component is destroyed, so
 * the client lives as long as its object.
 */
namespace Thornwick.Temp;

/// <summary>Keeps a <see cref="TestingClient"/> pumped across scenes.</summary>
public sealed class DemoLobby : Utilities.PersistentSingleton<DemoLobby>
{
    public TestingClient client { get; } = new("LobbyTest");

    protected override void Created()
    {
        transform.SetParent(null);
        base.Created();
    }

    protected override void Tick() => client.Update();

    protected override void Destroyed()
    {
        base.Destroyed();
        client.StopClient();
    }
}
