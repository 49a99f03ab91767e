namespace Thornwick;

/// <summary>A marker, without behaviour. <see cref="CostumeManager"/> does the dressing.</summary>
public sealed class CharacterCostumeManager : Component;
