/*
 * Holds settings and their defaults, without any methods. SaveVariables has plain fields for the
 * numeric ones and for meshCast, but none for the meshes, materials, textures, entities and
 * transforms referred to here, nor for savePath and shaftSettings.
 */
namespace Thornwick;

/// <summary>Settings for generating light shafts. The game does not read them.</summary>
public sealed class Generator : Component
{
    public int[] castRows = [10, 10];
    public float shaftSpacing = 0.2f;
    public bool meshCast;
    public Mesh? castMesh;
    public Entity? shaftTemplate;
    public string savePath = "";
    public bool shaftSettings;
    public Material? shaftMaterial;
    /// <summary>
    /// SaveVariables has four float fields for this colour.
    /// </summary>
    public PackedColor pointer_shaftColor = new(255, 197, 96);
    public float pointer_shaftIntensity = 0.25f;
    public Vector2 pointer_noiseDirection = new(0.05f, 0);
    public float pointer_noiseScale = 1;
    public float pointer_noiseUpdateSpeed = 1;
    public float pointer_maxLength = 50;
    public LayerMask pointer_layerMask;
    public float pointer_shaftWidth = 0.71f;
    public Vector2 pointer_shaftWidthMinMax = new(0, 71);
    public Texture? shaftTexture;
    public Transform? direction;
}
