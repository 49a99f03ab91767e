/*
 * Holds the shared colours of the town kit, and lets a building's variant number choose among the
 * lists through Pick, which wraps any integer, negative ones included, into the list's range.
 */
namespace Thornwick.Authoring;

/// <summary>What the town is made of.</summary>
public static class TownColors
{
    public static readonly Color stone = Color.Hex(0x9C97A6), mortar = Color.Hex(0x55506A), iron = Color.Hex(0x34364C);
    public static readonly Color timber = Color.Hex(0x553628), wood = Color.Hex(0xA9764A);
    public static readonly Color leaf = Color.Hex(0x55A05A), bark = Color.Hex(0x604434), vine = Color.Hex(0x4A3458);
    public static readonly Color lamplight = Color.Hex(0xFFC766), darkGlass = Color.Hex(0x2E3866);

    /// <summary>
    /// The order counts: Pick(6) gives entry 1 of these five, so inserting or moving a colour
    /// repaints existing houses.
    /// </summary>
    public static readonly Color[] plasters =
        [Palette.parchment, Color.Hex(0xE9C893), Color.Hex(0xE0B4A4), Color.Hex(0xBFD0C4), Color.Hex(0xF0DDB8)];

    /// <summary>
    /// Topiary also takes entry 0 for its pot.
    /// </summary>
    public static readonly Color[] roofs =
        [Color.Hex(0xB4553F), Color.Hex(0x55649C), Color.Hex(0x8E4448), Color.Hex(0x447C80)];

    public static readonly Color[] cloths =
        [Color.Hex(0xD2553F), Color.Hex(0x2F93A0), Color.Hex(0xE3A130), Color.Hex(0x5C62BC)];

    /// <summary>Any number picks one.</summary>
    public static Color Pick(this Color[] choices, int variant) => choices[(int)((uint)variant % choices.Length)];
}
