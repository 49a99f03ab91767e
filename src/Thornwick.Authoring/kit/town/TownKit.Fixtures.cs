using static Thornwick.Authoring.Solids;
using static Thornwick.Authoring.TownColors;

namespace Thornwick.Authoring;

public sealed partial class TownKit
{
    /// <summary>
    /// A lantern on a post that shows over the hedges. It is dark until its flame is switched on. Its solids keep to
    /// the stone foot and the slender iron pole, so that a camera behind a hero who stands by it is not stopped a
    /// post's width short of the pole; the lamp and the pole's flare under it are held by a cover for the camera alone.
    /// The pole's solid is a little wider than the pole, and the pole thin, so that a camera that comes to rest against
    /// it, or passes it closely, has only a sliver of iron before it rather than a bar across the view. It stands on a
    /// broad plinth, knee high, with an unseen wall round it: a hero with its back to the bare pole had the camera
    /// stopped at its head, wherever the lantern stood.
    /// </summary>
    public Entity TallLantern(out Entity flame)
    {
        const float Height = 4.2f, Plinth = 2.8f, PlinthHeight = 0.4f;
        var glass = Lathe(darkGlass, 4, (0.26f, -0.4f), (0.42f, 0.34f));
        flame = glass.Scaled(1.04f).Painted(lamplight).Glowing(1.3f).ToEntity("Flame", materials.lit).At(0, Height, 0)
            .Holding(Glow(Palette.amber, 2.6f, 11, 1.7f),
                new Entity("Sparks").With(particles.Sparks(Palette.amber, 30, 4)))
            .Inactive();
        return Piece("Tall Lantern", () => Box(stone.Shaded(0.85f), Plinth, PlinthHeight, Plinth, 0.04f).Mottled(0.1f)
                .At(0, PlinthHeight / 2, 0)
            + Lathe(stone, 6, (0.4f, 0), (0.34f, 0.45f), (0.15f, 0.6f)).At(0, PlinthHeight, 0)
            + Lathe(iron, 6, (0.11f, 0.5f), (0.045f, 1.3f), (0.045f, 3.5f), (0.3f, 3.8f))
            + (glass + Lathe(iron, 4, (0.6f, 0.34f), (0.18f, 0.66f), (0, 0.95f))).At(0, Height, 0),
            Block(Plinth, PlinthHeight, Plinth), Post(0.4f, 1), Post(0.22f, 3.5f)).Holding(flame,
            Canopy(1.4f, 1.8f, 1.4f, new(0, Height + 0.1f, 0)),
            new Entity("Fence").With(Block(Plinth, 8, Plinth)).OnLayer(GameLayer.Barrier).Static());
    }

    /// <summary>An iron grating that fills an <see cref="Arch"/> of this opening.</summary>
    public Entity Portcullis(float opening = 4)
    {
        float height = 2.6f + opening / 2;
        int bars = (int)(opening / 0.45f);
        return Piece($"Portcullis {opening}", () =>
            Repeat(bars, i => (Box(iron, 0.09f, height - 0.3f, 0.09f).At(0, height / 2 + 0.15f, 0)
                + Cone(iron, 4, 0.09f, -0.3f).At(0, 0.3f, 0)).At(opening * ((i + 0.5f) / bars - 0.5f), 0, 0))
            + Repeat(4, i => Box(timber, opening, 0.14f, 0.16f).At(0, 0.7f + i * height / 4.4f, 0)),
            Block(opening, height, 0.4f));
    }
}
