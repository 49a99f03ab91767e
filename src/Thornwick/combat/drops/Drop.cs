using AudioSourcePooling;
using ItemSystem;
using ObjectPooling;
using Utilities;
using ZuEngine.Audio;

namespace Thornwick;

/// <summary>Who may pick a drop up, as seen from the team of the unit that left it.</summary>
public enum DropTarget { All, Allies, Enemies }

/// <summary>A kind of pick-up that a defeated unit can leave.</summary>
[ItemCategory("Drop", typeof(DropDatabase))]
public class Drop : Item
{
    public DropTarget target = DropTarget.Enemies;
    public float pickUpRadius = 2;
    public float lifeTime = 30;
    public PoolObject vfxObject;
    public UnitVfx? pickUpVFX;
    public AudioSourceOptions audioSourceOptions = AudioSourceOptions.Default;
    public List<SoundClip> dropAudioClips = [], pickUpAudioClips = [];
    public AudioEvent dropAudioEvent = new(), pickUpAudioEvent = new();

    /// <summary>On the master, before the pick-up is announced. False refuses it, and the drop stays.</summary>
    public virtual bool PickUpMaster(uint dropperTeamID, IUnit? picker) => true;

    /// <summary>On every peer, once the pick-up has been announced; the picker is null when it is gone here.</summary>
    public virtual void PickUp(uint dropperTeamID, IUnit? picker)
    {
    }

    public void PlayDropSound(Vector3 position) => Play(dropAudioClips, dropAudioEvent, position);

    public void PlayPickUpSound(Vector3 position) => Play(pickUpAudioClips, pickUpAudioEvent, position);

    void Play(List<SoundClip> clips, AudioEvent audioEvent, Vector3 position)
    {
        if (clips.Sample() is { } clip) AudioSourcePoolManager.PlayClip(clip, position, audioSourceOptions, 1, 128);
        if (audioEvent.isAssigned) AudioEventManager.PlayOneShotEvent(audioEvent, position);
    }
}
