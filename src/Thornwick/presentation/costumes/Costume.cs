namespace Thornwick;

/// <summary>The root of a costume's template. Its pieces move to the character, but live and die with it.</summary>
public class Costume : Behaviour, IComparable<Costume>, IBeforeSave, IAfterLoad
{
    /// <summary>Of two costumes that change the same skin, the lower number decides.</summary>
    public int priority = 128;

    public CharacterSkinModifiers characterSkinModifiers = new();
    public CostumeSkin[] costumeSkins = [];
    public CostumeMountingPoint[] costumeMountingPoints = [];

    List<Renderer>? renderers;

    public virtual int CompareTo(Costume? other) => other is null ? 1 : priority.CompareTo(other.priority);

    public virtual void BeforeSave()
    {
        costumeSkins = [.. FindAllInChildren<CostumeSkin>(includeInactive: true)];
        costumeMountingPoints = [.. FindAllInChildren<CostumeMountingPoint>(includeInactive: true)];
    }

    /// <summary>The pieces' lists are stored as collected, so a loaded costume has nothing to rebuild.</summary>
    public virtual void AfterLoad()
    {
    }

    public virtual void Equip(
        Transform target, CharacterItem character, BonesMap characterBonesMap,
        IReadOnlyDictionary<string, CharacterMountingPoint> characterMountingPoints, int layer)
    {
        // Collected while the pieces are still below the costume.
        renderers ??= FindAllInChildren<Renderer>(includeInactive: true);
        foreach (var renderer in renderers) renderer.entity.layer = layer;
        foreach (var piece in costumeSkins) piece.Attach(target, character, characterBonesMap);
        foreach (var piece in costumeMountingPoints)
            piece.Attach(characterMountingPoints.GetValueOrDefault(piece.mountingPointIdentifier), character);
    }

    public virtual void Unequip() => entity.Destroy();

    protected override void Destroyed()
    {
        foreach (var piece in costumeSkins) piece.OrNull()?.entity.Destroy();
        foreach (var piece in costumeMountingPoints) piece.entity.Destroy();
    }
}
