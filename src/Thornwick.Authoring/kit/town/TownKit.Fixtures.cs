using static Thornwick.Authoring.Solids;
using static Thornwick.Authoring.TownColors;

namespace Thornwick.Authoring;

public sealed partial class TownKit
{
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
