using ItemSystem;

namespace Thornwick;

/// <summary>Something that a weapon can be fitted with.</summary>
[ItemCategory("Enhancement", typeof(GameItemDatabase))]
public sealed class EnhancementItem : GameItem;
