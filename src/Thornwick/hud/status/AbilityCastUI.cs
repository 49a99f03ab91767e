using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The picture of the hero that cuts in when the local player casts a skill.</summary>
public class AbilityCastUI : ZuUtility.Singleton<AbilityCastUI>
{
    public Entity content = null!;
    public Image characterImage = null!;
    public Timer disableTime = new(2);

    /// <summary>Counted from the start of the last showing.</summary>
    public Timer cooldown = new(3);

    public virtual void PlayAbilityCastUI()
    {
        if (content.isActive || !cooldown.IsFinished()) return;
        if (Player.myCharacterItem?.abilityCastingTexture is not { assigned: true } picture) return;

        cooldown.Trigger();
        disableTime.Trigger();
        (content.isActive, characterImage.sprite) = (true, picture.asset);
    }

    protected override void Tick()
    {
        if (content.isActive && disableTime.IsFinished()) content.isActive = false;
    }
}
