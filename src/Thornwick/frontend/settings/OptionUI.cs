/*
 * Ties the controls of the options page to the audio, graphics, control and language settings.
 * Init shows each current value and then attaches a handler that writes changes back. Plain
 * settings go through the two Bind overloads; languages are spawned from a template first and then
 * bound by their label.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The options page. It keeps no state: each control writes straight to its setting's holder.</summary>
public sealed class OptionUI : Behaviour
{
    public Slider bgmSlider = null!, sfxSlider = null!;
    public Slider? sensitivity;

    // The toggles below a group stand for the setting's levels, in order.
    public ToggleGroup resolutionGroup = null!, postEffectGroup = null!, shadowGroup = null!, shadingGroup = null!;
    public ToggleGroup detailGroup = null!, textureGroup = null!, frameRateGroup = null!;

    public Toggle languageToggleTemplate = null!;
    public Transform languageToggleParent = null!;
    public ToggleGroup languageGroup = null!;

    /// <summary>Each control is set before it is listened to, so building the page changes no setting.</summary>
    public void Init()
    {
        Bind(bgmSlider, AudioManager.musicVolume, value => AudioManager.musicVolume = value);
        Bind(sfxSlider, AudioManager.sfxVolume, value => AudioManager.sfxVolume = value);
        Bind(resolutionGroup, GraphicsManager.resolution, level => GraphicsManager.resolution = level);
        Bind(postEffectGroup, GraphicsManager.postEffectQuality, level => GraphicsManager.postEffectQuality = level);
        Bind(shadowGroup, GraphicsManager.shadowQuality, level => GraphicsManager.shadowQuality = level);
        Bind(shadingGroup, GraphicsManager.shadingQuality, level => GraphicsManager.shadingQuality = level);
        Bind(detailGroup, GraphicsManager.detailQuality, level => GraphicsManager.detailQuality = level);
        Bind(frameRateGroup, GraphicsManager.frameRate, level => GraphicsManager.frameRate = level);
        Bind(textureGroup, GraphicsManager.textureQuality, level => GraphicsManager.textureQuality = level);
        // The toggles must exist before the loop below, which finds them by searching under the
        // language group. The parent they are spawned into therefore has to lie within that group.
        foreach (var language in UISettingDocument.instance.supportedLanguages) AddLanguage(language);

        // Every language toggle of the group, authored or just made, follows the one setting.
        foreach (var toggle in languageGroup.FindAllInChildren<Toggle>(includeInactive: true))
        {
            // A toggle without a label names no language and is left unbound.
            if (toggle.Find<LanguageLabel>() is not { } label) continue;

            toggle.isOn = label.langauage == CommonManager.language;
            Views.WhenSwitchedOn(toggle, () => CommonManager.language = label.langauage);
        }

        if (sensitivity != null) Bind(
            sensitivity, ControlManager.sensitivity, value => ControlManager.sensitivity = value);
    }

    protected override void Created() => Init();

    static void Bind(Slider slider, float current, Action<float> set)
    {
        slider.value = current;
        slider.onChanged.Add(set);
    }

    static void Bind<TLevel>(ToggleGroup group, TLevel current, Action<TLevel> set) where TLevel : struct, Enum
    {
        foreach (var (index, toggle) in group.FindAllInChildren<Toggle>(includeInactive: true).Index())
        {
            // The toggle's position is the level's numeric value: the third toggle has index 2 and
            // stands for the enum value 2. This needs enum values that run from 0 without gaps,
            // and toggles in the same order. Inactive toggles are counted too, so hiding one does
            // not shift the others.
            var level = (TLevel)Enum.ToObject(typeof(TLevel), index);
            toggle.isOn = level.Equals(current);
            // Only the toggle being switched on writes its level; the one it replaces writes
            // nothing.
            Views.WhenSwitchedOn(toggle, () => set(level));
        }
    }

    void AddLanguage(SupportedLanguage supported)
    {
        var toggle = Template.Spawn(languageToggleTemplate, languageToggleParent);
        // Switched on explicitly, so the template itself may be kept inactive.
        toggle.entity.isActive = true;
        toggle.group = languageGroup;
        toggle.Get<LanguageLabel>().Setup(supported);
    }
}
