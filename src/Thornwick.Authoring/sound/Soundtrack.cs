using ZuEngine.Audio;

namespace Thornwick.Authoring;

/// <summary>Fills the sound bank. Each method gives the reference that components play the new event by.</summary>
public sealed class Soundtrack(ContentSet content) : IContentModule
{
    readonly SoundBank bank = content.builtIn.Add(SoundBank.BuiltInName, new SoundBank());

    /// <summary>A sound of the world, heard from where it happens. Each play picks one of the takes.</summary>
    public AudioEvent Placed(string name, float peak, params IEnumerable<Synth> takes) =>
        Add(name, new SoundEvent { is3D = true, pitchSpread = 0.05f, layers = [Layer(name, peak, takes)] });

    /// <summary>A sound of the world that goes on until it is stopped.</summary>
    public AudioEvent PlacedLoop(string name, float peak, Synth loop) =>
        Add(name, new SoundEvent { is3D = true, loops = true, layers = [Layer(name, peak, [loop])] });

    /// <summary>A sound of the interface, heard alike everywhere.</summary>
    public AudioEvent Flat(string name, float peak, Synth sound) =>
        Add(name, new SoundEvent { layers = [Layer(name, peak, [sound])] });

    public AudioEvent Music(string name, params List<SoundLayer> layers) =>
        Add(name, new SoundEvent { loops = true, fadeOutSeconds = 0.8f, layers = layers }, AudioManager.MusicBus);

    public static SoundLayer Layer(string name, float peak, IEnumerable<Synth> takes) =>
        new() { variants = [.. takes.Select((take, i) => take.ToClip($"{name} {i + 1}", peak))] };

    AudioEvent Add(string name, SoundEvent sound, string bus = AudioManager.SfxBus)
    {
        (sound.name, sound.bus) = ($"event:/{name}", bus);
        if (bank.events.Exists(other => other.name == sound.name))
            throw new ContentException($"There are two sound events named \"{name}\"");

        bank.events.Add(sound);
        return AudioEvent.To(sound.name);
    }
}
