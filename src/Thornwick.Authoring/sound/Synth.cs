using ZuEngine.Audio;

namespace Thornwick.Authoring;

/// <summary>A sound under construction: each call lays one more ingredient over it. Times are in seconds.</summary>
public sealed class Synth(float seconds, bool loops = false, int seed = 1)
{
    const int Rate = 32_000;

    readonly float[] samples = new float[(int)(seconds * Rate)];
    readonly Random noise = new(seed);

    /// <summary>The pitch of a note, counted in semitones with middle C at 60.</summary>
    public static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>A tone that slides from one pitch to another. Brightness, from 0 to about 4, adds overtones.</summary>
    public Synth Tone(float fromHz, float toHz, Envelope envelope, float brightness = 0, float overtone = 1)
    {
        double phase = 0;
        return Lay(envelope, (progress, level) =>
        {
            phase += float.Lerp(fromHz, toHz, 1 - (1 - progress) * (1 - progress)) / Rate;
            return Sine(phase + brightness * level * Sine(phase * overtone) / MathF.Tau);
        });
    }

    /// <summary>A struck, ringing note.</summary>
    public Synth Bell(int note, Envelope envelope) => Tone(Hertz(note), Hertz(note), envelope, 1.1f, overtone: 3.5f);

    /// <summary>A plucked string.</summary>
    public Synth Pluck(int note, Envelope envelope) => Tone(Hertz(note), Hertz(note), envelope, 1.8f);

    /// <summary>Two soft tones, slightly apart.</summary>
    public Synth Pad(int note, Envelope envelope) =>
        Tone(Hertz(note) * 0.997f, Hertz(note) * 0.997f, envelope, 0.9f)
            .Tone(Hertz(note) * 1.003f, Hertz(note) * 1.003f, envelope, 0.6f, overtone: 2);

    /// <summary>Noise around a pitch that slides. The sharper it is, the more it whistles.</summary>
    public Synth Hiss(float fromHz, float toHz, Envelope envelope, float sharpness = 1)
    {
        var band = new Resonator();
        return Lay(envelope, (progress, _) =>
        {
            float hertz = fromHz * MathF.Pow(toHz / fromHz, progress);

            // A narrow or low band lets little of the noise through, so it is made up for.
            float makeUp = MathF.Sqrt(sharpness * 2500 / hertz);
            return band.Pass(noise.NextSingle() * 2 - 1, hertz, sharpness) * makeUp;
        });
    }

    /// <summary>A buzz at a sliding pitch, shaped by a vowel's two resonances and roughened by breath.</summary>
    public Synth Cry(float fromHz, float toHz, Vowel vowel, Envelope envelope, float roughness = 0.15f)
    {
        Resonator low = new(), high = new();
        double phase = 0;
        return Lay(envelope, (progress, _) =>
        {
            phase += float.Lerp(fromHz, toHz, progress) * (1 + 0.02f * Sine(progress * envelope.length * 7)) / Rate;
            float buzz = (float)(phase % 1) * 2 - 1 + roughness * (noise.NextSingle() * 4 - 2);
            return 2.5f * low.Pass(buzz, vowel.lowHz, 5) + 1.5f * high.Pass(buzz, vowel.highHz, 7);
        });
    }

    /// <summary>Adds three fading repeats of everything so far.</summary>
    public Synth Echo(float delay, float strength)
    {
        float[] dry = [.. samples];
        for (int repeat = 1; repeat <= 3; repeat++)
        {
            int offset = (int)(delay * repeat * Rate);
            float gain = MathF.Pow(strength, repeat);
            for (int i = 0; i < dry.Length; i++) Add(i + offset, dry[i] * gain);
        }

        return this;
    }

    /// <summary>Scales the loudest sample to the peak. A sound that does not loop ends in silence.</summary>
    public SoundClip ToClip(string name, float peak)
    {
        const int ClosingSamples = Rate / 50;
        float gain = peak / samples.Max(MathF.Abs);
        var scaled = samples.Select((sample, i) =>
            sample * gain * (loops ? 1 : MathF.Min(1, (samples.Length - 1f - i) / ClosingSamples)));
        return SoundClip.Of(name, [.. scaled], Rate);
    }

    static float Sine(double turns) => MathF.Sin((float)(turns - Math.Floor(turns)) * MathF.Tau);

    Synth Lay(Envelope envelope, Func<float, float, float> next)
    {
        int start = (int)(envelope.at * Rate), count = (int)(envelope.length * Rate);
        for (int i = 0; i < count; i++)
        {
            float level = envelope.LevelAt((float)i / Rate);
            Add(start + i, next((float)i / count, level) * level * envelope.volume);
        }

        return this;
    }

    // What rings on past the end of a loop comes back at its start, which is why the seam cannot be heard.
    void Add(int index, float value)
    {
        if (loops || index < samples.Length) samples[index % samples.Length] += value;
    }

    /// <summary>A band-pass filter that stays stable while its pitch moves.</summary>
    sealed class Resonator
    {
        float band, low;

        public float Pass(float input, float hertz, float sharpness)
        {
            float g = MathF.Tan(MathF.PI * hertz / Rate), damping = 1 / sharpness;
            float output = (band + g * (input - low)) / (1 + g * (g + damping));
            band = 2 * output - band;
            low += 2 * g * output;
            return output * damping;
        }
    }
}
