namespace Utilities;

/// <summary>Finds what the ground is painted with, for footsteps and impacts.</summary>
public static class TerrainUtility
{
    static readonly Type terrainColliderType = typeof(TerrainCollider);

    /// <summary>The terrain of each collider asked about that was one; other colliders are not kept.</summary>
    static readonly Dictionary<Collider, TerrainCollider> colliderToTerrainDictionary = [];

    /// <summary>Read once for each terrain, so later painting is not seen.</summary>
    static readonly Dictionary<TerrainCollider, float[,,]> terrainToAlphaMapDictionary = [];

    public static TerrainCollider? GetTerrain(Collider? collider)
    {
        if (collider == null) return null;
        if (colliderToTerrainDictionary.TryGetValue(collider, out var cached)) return cached;
        if (collider.GetType() != terrainColliderType || collider.Find<TerrainCollider>() is not { } terrain)
            return null;

        colliderToTerrainDictionary[collider] = terrain;
        return terrain;
    }

    /// <summary>The texture of the heaviest layer there; of equal ones, the first.</summary>
    public static Texture? GetMainTexture(TerrainCollider? terrain, Vector3 worldPosition)
    {
        if (terrain == null) return null;

        if (!terrainToAlphaMapDictionary.TryGetValue(terrain, out var weights))
            terrainToAlphaMapDictionary[terrain] = weights = terrain.ReadLayerWeights();
        if (weights.Length == 0) return null;

        var place = (worldPosition - terrain.transform.position) / terrain.size;
        int row = Cell(place.Z, weights.GetLength(0)), column = Cell(place.X, weights.GetLength(1)), heaviest = 0;
        for (int layer = 1; layer < weights.GetLength(2); layer++)
        {
            if (weights[row, column, layer] > weights[row, column, heaviest]) heaviest = layer;
        }
        return terrain.layerTextures[heaviest];
    }

    static int Cell(float fraction, int count) => Maths.Clamp(Maths.RoundToInt(fraction * count), 0, count - 1);
}
