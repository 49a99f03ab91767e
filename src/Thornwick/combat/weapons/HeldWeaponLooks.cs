namespace Thornwick;

/// <summary>
/// Gives a held gun the look of the weapon item that it stands for, so that a better gun shows in the hand as it
/// does in the shop.
/// </summary>
public sealed class HeldWeaponLooks : Behaviour
{
    public MeshRenderer renderer = null!;

    /// <summary>The look of any weapon that <see cref="looks"/> does not name.</summary>
    public Mesh plain = null!;

    public List<Look> looks = [];

    /// <summary>For a gun in a cut-scene, which stands for the local player's own.</summary>
    public bool showsLocalPlayersWeapon;

    public void Show(WeaponItem? item)
    {
        var mesh = plain;
        if (item != null)
        {
            foreach (var look in looks)
            {
                if (look.item.id == item.id) mesh = look.mesh;
            }
        }

        renderer.mesh = mesh;
    }

    protected override void FirstTick()
    {
        if (showsLocalPlayersWeapon && Player.myPlayerGameData.rangedWeaponInventoryItem is { } held)
            Show(GameItemDatabase.instance.GetItemByID<WeaponItem>(held.itemID));
    }

    public sealed class Look
    {
        public WeaponItem item = null!;
        public Mesh mesh = null!;
    }
}
