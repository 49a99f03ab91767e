using AssetBundles;
using ObjectPooling;

namespace Thornwick;

/// <summary>Whether the character stands still for a cast, or can move through it.</summary>
public enum PlayerAbilityCastingType { StaticCast, DynamicCast }

/// <summary>Whether a cast goes off at once, or is aimed for as long as its button is held.</summary>
public enum PlayerAbilityCastingMethod { InstantCast, Adjustable }

/// <summary>What one cast of a skill costs and does at one level.</summary>
public sealed class PlayerAbilitySetup
{
    public BundleSpriteAssetReferenceProxy icon = new();
    public Color iconColor;
    public Color backgroundColor;
    /// <summary>The localisation key of the short description on the skill's card; none for no description.</summary>
    public string? miniDescriptionKey;
    public uint manaCost = 500;
    public float cooldown = 10;

    /// <summary>Cast in this order. Descriptions speak of the last.</summary>
    public List<AbilityDef> abilities = [];

    /// <summary>The least and the most seconds for which an adjustable cast is aimed.</summary>
    public Range castingTime = new(0, 10);

    /// <summary>How far away an area can be placed, in metres.</summary>
    public float castRange = 30;

    public AbilityModifier abilityModifier = new();
    public bool focusToTarget = true;
    public PlayerAbilityCastingType castingType;
    public PlayerAbilityCastingMethod castingMethod;
    public int castPreparationAnimID;
    public int castExecutionAnimID;
    public PoolObject spellIndicator;
    public UnitVfx[] castPreparationVfxs = [];
    public UnitMountingVfx[] castPreparationMountingVfxs = [];
    public UnitVfx[] castExecutionVfxs = [];
    public UnitMountingVfx[] castExecutionMountingVfxs = [];
    public VoiceGroupProxy voiceGroup = new();

    /// <summary>The last short description read; not authored.</summary>
    string? _miniDescription;

    /// <summary>In the current language, looked up at every read; a key without a translation stands for itself.</summary>
    public string? miniDescription
    {
        get
        {
            string translated = Localization.Translate(miniDescriptionKey);
            _miniDescription = string.IsNullOrEmpty(translated) ? miniDescriptionKey : translated;
            return _miniDescription;
        }
    }
}
