namespace Thornwick.Authoring;

/// <summary>Larger pieces of town, made of the kit's.</summary>
public static class Streets
{
    const float HouseWidth = 7, HouseDepth = 6;

    /// <summary>Houses wall to wall along x. Their fronts stand on the origin and face +z.</summary>
    public static Entity Houses(this TownKit kit, float length, int firstVariant)
    {
        int count = Math.Max(1, Maths.RoundToInt(length / HouseWidth));
        return new Entity("Houses").Static().Holding(Enumerable.Range(0, count).Select(i =>
            kit.House(firstVariant + i, length / count, HouseDepth, storeys: (firstVariant + i) % 4 == 0 ? 3 : 2)
                .At(length * ((i + 0.5f) / count - 0.5f), 0, -HouseDepth / 2)));
    }

    /// <summary>A heap of crates and barrels, about three metres wide: cover from shots.</summary>
    public static Entity Goods(this TownKit kit, int variant = 0) => new Entity("Goods").Static().Holding(
        kit.Crate(1, variant % 2).Turned(8),
        kit.Crate(0.7f, 1).At(0.05f, 1, 0).Turned(35 + 20 * variant),
        kit.Crate(0.7f, 1).At(-1, 0, 0.15f).Turned(-14),
        kit.Barrel().At(1.05f, 0, 0.1f));
}
