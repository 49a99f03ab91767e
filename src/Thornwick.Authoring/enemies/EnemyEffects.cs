using ObjectPooling;

namespace Thornwick.Authoring;

/// <summary>Animator events that announce what an enemy is about to do. Every peer plays them for itself.</summary>
public sealed class EnemyEffects(ContentSet content) : IContentModule
{
    const string Bundle = "effects/enemies";

    static readonly Color soil = Color.Hex(0x5A4638);

    /// <summary>The glint's colour: at this alpha its brightest channel adds some four tenths of its light.</summary>
    static readonly Color glintLight = Palette.thorn.WithAlpha(0.45f);

    readonly Particles particles = content.Use<Particles>();
    readonly Dictionary<string, PoolObject> pooled = [];

    public PlayVoice Cry(Speaker speaker, float phase) =>
        new() { triggerTime = phase, voiceEvent = content.Use<Voices>().Attack(speaker) };

    public PlayAudioMiddlewareEvent Whoosh(float phase) =>
        new() { triggerTime = phase, eventData = content.Use<Sounds>().swipe };

    /// <summary>
    /// A swelling glow at the start of a wind-up, which picks the attacker out of a crowd. It adds well under half
    /// its light, since the attacker stands at the hero's side, and a glint at full light washes out the hero that it
    /// spreads over; and it swells about the attacker's chest rather than reaching out towards its target.
    /// </summary>
    public SpawnObjectEvent Glint(float phase, float height, float size = 0.9f) =>
        Spawn($"Glint {size}", phase, new(0, height, 0.1f), seconds: 0.6f, () =>
        {
            var glow = particles.Flash(glintLight, size);
            (glow.lifetime, glow.sizeOverLife) = (new(0.4f), Curve.Linear((0, 0.2f), (0.6f, 1), (1, 1.1f)));
            glow.startColor = Color.Lerp(glintLight, Color.white.WithAlpha(glintLight.a), 0.4f);
            return [new Entity("Glow").With(glow)];
        });

    /// <summary>The ground breaks open as an enemy climbs out.</summary>
    public SpawnObjectEvent Emerging(float size) => Spawn($"Emerging {size}", 0, 0.1f * Vector3.up, seconds: 1.2f, () =>
    [
        new Entity("Dust").With(particles.Puff(soil.WithAlpha(0.7f), 0.6f * size)),
        new Entity("Clods").With(particles.Debris(soil, (int)(12 * size))),
        new Entity("Ring").With(particles.Shockwave(Palette.thorn, 1.1f * size)),
    ]);

    /// <summary>Marks on the ground the sector that a blow is about to sweep.</summary>
    public SpawnObjectEvent Sector(float phase, float radius, float halfAngle, float seconds) =>
        Spawn($"Sector {radius} {halfAngle}", phase, 0.08f * Vector3.up, seconds, () =>
        {
            const int slices = 16;
            float step = 2 * halfAngle / slices;
            float rim = radius - 0.15f;
            var slice = Band(Palette.thorn.WithAlpha(0.3f), 0.8f, rim) + Band(Palette.thorn, rim, radius);
            var mark = Solids.Repeat(slices, i => slice.Turned(i * step - halfAngle));
            var flat = mark.TwoSided().ToEntity("Mark", content.Use<Materials>().flakes);
            flat.Get<MeshRenderer>().castsShadows = false;
            return [flat];

            Shape Band(Color color, float inner, float outer) => Solids.Face(
                color, inner * Vector3.forward, outer * Vector3.forward, (outer * Vector3.forward).Yawed(step),
                (inner * Vector3.forward).Yawed(step));
        });

    SpawnObjectEvent Spawn(FormattableString title, float phase, Vector3 offset, float seconds, Func<Entity[]> parts)
    {
        string name = FormattableString.Invariant(title);
        if (!pooled.TryGetValue(name, out var effect))
        {
            effect = pooled[name] =
                content.Pooled(
                    Bundle, new Entity(name).With(new AutoDespawn { despawnAfter = seconds }).Holding(parts()));
        }

        return new() { triggerTime = phase, poolObject = effect, spawnOffset = offset, spawnRotationOffset = default };
    }
}
