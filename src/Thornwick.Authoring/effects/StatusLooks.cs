/*
 * Prepares a body overlay and a following effect for each of two statuses, and hands them out. The
 * constructor builds all four once; Slow and Burn then write the matching pair onto the status
 * they are given and return that same object. Statuses dressed alike thus share one overlay and
 * one effect, and a change to either shows on all of them.
 */
using ObjectPooling;

namespace Thornwick.Authoring;

/// <summary>How the slowed and the burning look.</summary>
public sealed class StatusLooks : IContentModule
{
    static readonly Color frost = Color.Hex(0xA8E4FF), fire = Color.Hex(0xFF6A1F);

    readonly PoolObject frostOverlay, fireOverlay;
    readonly UnitVfx chill, smoulder;

    public StatusLooks(ContentSet content)
    {
        var (particles, effects) = (content.Use<Particles>(), content.Use<CastEffects>());
        // The box can stay empty since the flakes come from the unit's mesh, and the negative
        // acceleration lets them sink.
        var snow = particles.Fireflies(frost, box: default, rate: 16);
        (snow.lifetime, snow.size, snow.acceleration) = (new(0.7f, 1.1f), new(0.06f, 0.13f), new(0, -0.9f, 0));
        frostOverlay = Overlay(content, "Frost", frost, Palette.mana, drift: 0, snow);
        // The burning hero is still the one to watch: its flames are small and let the body show through.
        var flames = particles.Flame(fire.WithAlpha(0.45f), 0.2f);
        fireOverlay = Overlay(content, "Fire", fire, Palette.amber, drift: 0.7f, flames);

        // Neither effect despawns by itself, because the length of a status is not known here.
        // OnUnit keeps effects by name, so a name already in use would bring back the earlier
        // effect and ignore this one.
        chill = effects.OnUnit("Chill", new() { autoDespawn = false }, () =>
        {
            // A ring starts every 0.7 seconds and lives for 1, so each overlaps the next and the
            // pulse has no gap.
            var ring = particles.Shockwave(frost, 0.8f);
            (ring.loops, ring.duration, ring.lifetime, ring.followsEmitter) = (true, 0.7f, new(1), true);
            return [new Entity("Ring").At(0, 0.06f, 0).With(ring)];
        });
        smoulder = effects.OnUnit("Smoulder", new() { autoDespawn = false }, () =>
        {
            // One puff per 0.2 second loop makes about five a second, a thin trail rather than a
            // cloud.
            var smoke = particles.Puff(new Color(0.2f, 0.16f, 0.2f, 0.35f), 0.4f, count: 1);
            (smoke.loops, smoke.duration, smoke.acceleration) = (true, 0.2f, new(0, 5, 0));
            return [new Entity("Smoke").At(0, 1.5f, 0).With(smoke)];
        });
    }

    public CharacterStatusModifierIdentifierItem Slow(CharacterStatusModifierIdentifierItem status) =>
        Dress(status, frostOverlay, chill, layer: 1);

    /// <summary>Fire shows over frost.</summary>
    public CharacterStatusModifierIdentifierItem Burn(CharacterStatusModifierIdentifierItem status) =>
        Dress(status, fireOverlay, smoulder, layer: 2);

    /// <summary>
    /// Changes the status in place, replacing any look it had.
    /// </summary>
    static CharacterStatusModifierIdentifierItem Dress(
        CharacterStatusModifierIdentifierItem status, PoolObject overlay, UnitVfx effect, int layer)
    {
        (status.statusModifierVFXObject, status.unitVfx, status.statusModifierVFXLayer) = (overlay, effect, layer);
        return status;
    }

    static PoolObject Overlay(
        ContentSet content, string name, Color color, Color rim, float drift, ParticleEmitter emitter)
    {
        // It is spawned at the origin, and learns only afterwards whose mesh to emit from.
        emitter.startsWarm = false;
        // The emitter is both a component of the entity and listed in particleSystems, so that
        // StatusModifierVFX can reach it. The names in colorProperties have to be those of the
        // material's own properties.
        return content.Pooled(CastEffects.Bundle, new Entity($"{name} Overlay").With(emitter, new StatusModifierVFX
        {
            material = new Material("Effects/Overlay") { name = name, color = color }.Set("_RimColor", rim)
                .Set("_Drift", drift),
            materialTargetAlpha = 0.85f,
            colorProperties = ["_Color", "_RimColor"],
            particleSystems = [emitter],
        }));
    }
}
