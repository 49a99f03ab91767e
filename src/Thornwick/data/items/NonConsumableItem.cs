namespace Thornwick;

/// <summary>An item of which each copy is an inventory entry of its own.</summary>
public class NonConsumableItem : GameItem;
