using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>An enemy as the frame shows it: where its uncovered part lies, and how tall it stands on the screen.</summary>
/// <param name="who">Tells one enemy from another between frames, as an eye that follows it would; nothing more.</param>
/// <param name="point">The middle of what shows of it, in viewport units from the bottom left.</param>
/// <param name="height">Its height on the screen, as a share of the view's.</param>
public readonly record struct DrawnEnemy(object who, Vector2 point, float height);

/// <summary>A marker of the HUD as it is drawn: where on the screen, and whether it is pinned to the edge.</summary>
/// <param name="point">In viewport units from the bottom left.</param>
/// <param name="boldness">How strongly it is drawn, 0 to 1; an edge arrow grows bolder as its enemy comes near.</param>
public readonly record struct HudMarker(Vector2 point, bool isPinned, float boldness);

/// <summary>
/// What a player at the screen can know, gathered once a frame: the enemies drawn and uncovered, less those seen to
/// fall and burn away, the HUD's edge arrows, the goal's marker, the target's marker, and the clip, the cards and the
/// health as the HUD writes and draws them; besides, how far the view turned and how it tilts, as the picture shows
/// where things stand. It reads the HUD's widgets and the drawn frame, never the weapon, the motor, the camera or the
/// enemies that they stand for: that an enemy is down it knows only as the screen shows it.
/// </summary>
public sealed class NewcomerView
{
    /// <summary>The share of its silhouette that must show for an enemy to be noticed.</summary>
    const float Noticeable = 0.25f;

    public List<DrawnEnemy> enemies { get; } = [];

    public List<HudMarker> edgeArrows { get; } = [];

    public HudMarker? goal { get; private set; }

    /// <summary>Metres, as the goal's marker writes them.</summary>
    public int? goalDistance { get; private set; }

    /// <summary>The target's marker, drawn over what a held right button would lock on to, or holds locked.</summary>
    public HudMarker? target { get; private set; }

    public bool isLocked { get; private set; }

    /// <summary>The rounds in the clip, as the HUD's counter reads; none while it shows no number.</summary>
    public int? rounds { get; private set; }

    public int? health { get; private set; }

    /// <summary>The cards that are drawn ready: face up and not cooling down.</summary>
    public readonly bool[] readyCards = new bool[3];

    /// <summary>Degrees that the view turned to the right since the last look, as the picture moved.</summary>
    public float turned { get; private set; }

    /// <summary>Degrees above the horizon at which the view looks, as the picture shows it.</summary>
    public float tilt { get; private set; }

    Vector3? lastForward;

    /// <summary>
    /// The HUD's pieces that are read, as one search of the scenes finds them: a search for each kind, every frame,
    /// took much of the newcomer's time.
    /// </summary>
    DestinationIndication? firstDestination;

    AmmoUI? firstAmmo;
    readonly List<PlayerStatusUI> statuses = [];
    readonly List<PlayerCardUI> cards = [];

    public void Look()
    {
        enemies.Clear();
        edgeArrows.Clear();
        (goal, goalDistance, target, isLocked, rounds, health, turned) = (null, null, null, false, null, null, 0);
        Array.Clear(readyCards);
        if (PlayerCameraController.instance.OrNull()?.camera is not { } camera) return;

        FindHud();
        var size = camera.pixelSize;
        if (IndicatorCanvas.instance.OrNull() is { content.entity.isActiveInScene: true } canvas)
            ReadMarkers(canvas, size);
        if (DrawnFrame.player is { isCurrent: true } frame)
        {
            ReadView(frame);
            FindEnemies(frame);
        }

        ReadTarget();
        ReadStatus();
    }

    /// <summary>How far the view turned across since the last frame, and how it tilts, by how the picture was drawn.</summary>
    void ReadView(DrawnFrame frame)
    {
        var forward = frame.forward;
        if (lastForward is { } last) turned = Maths.DeltaAngle(Heading(last), Heading(forward));
        lastForward = forward;
        tilt = MathF.Asin(Math.Clamp(forward.Y, -1, 1)) * Maths.ToDegrees;

        static float Heading(Vector3 way) => MathF.Atan2(way.X, way.Z) * Maths.ToDegrees;
    }

    /// <summary>
    /// Asks the frame about each character that looks like an enemy: one counts when its meshes were drawn and enough of
    /// its silhouette shows with nothing drawn in front of it, unless its body is burning away, as a fallen enemy's
    /// does once it has dropped.
    /// </summary>
    void FindEnemies(DrawnFrame frame)
    {
        foreach (var unit in Unit.all)
        {
            if (unit.IsPlayer()) continue;

            var sighting = frame.Look(unit.entity);
            if (sighting.isDrawn && sighting.uncovered >= Noticeable && sighting.dissolved == 0)
                enemies.Add(new(unit, sighting.center, sighting.height));
        }
    }

    /// <summary>The first of each kind that is read alone, and all of the others, in the order of the scenes.</summary>
    void FindHud()
    {
        (firstDestination, firstAmmo) = (null, null);
        statuses.Clear();
        cards.Clear();
        foreach (var part in Scenes.FindAll<Behaviour>())
        {
            switch (part)
            {
                case DestinationIndication destination:
                    firstDestination ??= destination;
                    break;
                case AmmoUI ammo:
                    firstAmmo ??= ammo;
                    break;
                case PlayerStatusUI status:
                    statuses.Add(status);
                    break;
                case PlayerCardUI card:
                    cards.Add(card);
                    break;
            }
        }
    }

    void ReadMarkers(IndicatorCanvas canvas, Vector2 size)
    {
        foreach (var indicator in canvas.indicators)
        {
            if (indicator is OffScreenEnemyIndicator arrow && arrow.isVisualContentEnabled && arrow.isContentEnabled)
            {
                edgeArrows.Add(new(arrow.rectTransform.position.xy / size, true, arrow.arrowCanvasGroup.alpha));
            }
        }

        // The first goal that the stage marks, as its flags are laid one after the other. Close by, the flag hides
        // while its place still follows the goal; what is not drawn is not seen.
        if (firstDestination?.indicator is
            { isContentEnabled: true, isVisualContentEnabled: true } flag)
        {
            bool isPinned = flag.arrow != null && flag.arrow.entity.isActive;
            goal = new(flag.rectTransform.position.xy / size, isPinned, 1);
            if (flag.distanceText is { isLive: true } text) goalDistance = LeadingNumber(text.text);
        }
    }

    void ReadTarget()
    {
        if (TargetingUI.instance.OrNull()?.targetIndicator is not { } marker || marker.GetAlpha() < 0.5f) return;

        target = new(marker.rectTransform.position.xy / marker.canvas.pixelArea.size, false, marker.GetAlpha());
        isLocked = marker.lockStateObject.isActiveInScene;
    }

    void ReadStatus()
    {
        if (firstAmmo is { isLive: true, roundsText.isLive: true } ammo)
            rounds = LeadingNumber(ammo.roundsText.text);
        foreach (var status in statuses)
        {
            if (!status.isMember && status.currentHealthText is { isLive: true } text)
                health = LeadingNumber(text.text);
        }

        foreach (var card in cards)
        {
            int slot = (int)card.card - 1;
            if (slot < 0 || slot >= readyCards.Length || !card.content.isActiveInScene) continue;

            // The card's buttons also go dead for want of mana, which the card does not draw: a player sees only its
            // cooldown, and learns of the rest by pressing the key.
            readyCards[slot] = !card.cooldownImage.enabled;
        }
    }

    static int? LeadingNumber(string text)
    {
        int end = 0;
        while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
        return end == 0 ? null : int.Parse(text.AsSpan(0, end), System.Globalization.CultureInfo.InvariantCulture);
    }
}
