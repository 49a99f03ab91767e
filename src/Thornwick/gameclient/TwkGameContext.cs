namespace Thornwick;

/// <summary>What the menu has chosen for the next game, kept across the scene load.</summary>
public static class TwkGameContext
{
    static TwkGameContext() => Engine.stopped += () =>
    {
        isSoloGame = false;
        characterInventoryItemID = null;
        soloGamePlayerParamters = soloGameProperties = soloGamePlayerProperties = null;
    };

    /// <summary>Cleared once the stage has started its offline room.</summary>
    public static bool isSoloGame { get; set; }

    public static uint? characterInventoryItemID { get; set; }

    public static Dictionary<string, object>? soloGamePlayerParamters { get; set; }

    public static Dictionary<string, object>? soloGameProperties { get; set; }

    public static Dictionary<string, object>? soloGamePlayerProperties { get; set; }
}
