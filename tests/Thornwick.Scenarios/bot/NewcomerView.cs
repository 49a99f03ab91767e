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
/// What a player at the screen can know, gathered once a frame: the enemies among the figures drawn and uncovered, less
/// those seen to fall, the HUD's edge arrows, the goal's marker, the target's marker, and the clip, the cards and the
/// health as the HUD writes and draws them; besides, how far the view turned and how it tilts, as the picture shows
/// where things stand. It reads the HUD's widgets as far as they are drawn and the drawn frame, never the weapon, the
/// motor, the camera or the units that they stand for: which figures are enemies it tells by what is drawn over them,
/// and that one is down by its health bar and its body as the screen shows them.
/// </summary>
public sealed class NewcomerView
{
    /// <summary>The share of its silhouette that must show for an enemy to be noticed.</summary>
    const float Noticeable = 0.25f;

    /// <summary>How faint a marker may be drawn and still be made out.</summary>
    const float Faint = 0.2f;

    /// <summary>Seconds after a hit, a little under those for which a live enemy's bar stays drawn in full.</summary>
    const float HitHolds = 0.7f;

    /// <summary>Frames in a row for which a bar must fade to be seen fading.</summary>
    const int FadingFrames = 2;

    /// <summary>Seconds after which one taken for fallen that has not begun to burn away is seen up.</summary>
    const float StillStanding = 1;

    /// <summary>Seconds after a figure was last drawn after which it is forgotten, fallen or not.</summary>
    const float ForgetSeconds = 5;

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

    /// <summary>Where the health bars over characters are drawn, in viewport units, and how strongly.</summary>
    readonly List<(Vector2 point, float alpha)> bars = [];

    /// <summary>
    /// Where the names over characters are drawn, and where damage numbers sprang up this frame, in viewport units.
    /// </summary>
    readonly List<Vector2> names = [], hits = [];

    /// <summary>The damage numbers drawn in the last frame and in this one, to tell those just sprung up.</summary>
    HashSet<Indicator> digitsBefore = new(ReferenceEqualityComparer.Instance),
        digitsNow = new(ReferenceEqualityComparer.Instance);

    /// <summary>The colours in which the numbers of the hits that the hero takes are drawn, as a player soon learns.</summary>
    (Color normal, Color critical)? taken;

    /// <summary>Whether the markers over the world were drawn this frame, bars, names and numbers.</summary>
    bool markersShown;

    /// <summary>What was followed of each figure that looked like an enemy, and when it was last drawn.</summary>
    readonly Dictionary<Entity, Track> tracks = new(ReferenceEqualityComparer.Instance);

    /// <summary>The figures seen to fall.</summary>
    readonly HashSet<Entity> fallen = new(ReferenceEqualityComparer.Instance);

    readonly List<Entity> gone = [];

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
        bars.Clear();
        names.Clear();
        hits.Clear();
        markersShown = false;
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
    /// Goes through the characters that the frame drew. One is an enemy unless it is the hero that the player steers or
    /// a name is drawn over it, as over a team mate and never over an enemy; it is noticed while enough of its
    /// silhouette shows with nothing drawn in front of it, and let go once it is seen to fall, unless it is seen up
    /// again.
    /// </summary>
    void FindEnemies(DrawnFrame frame)
    {
        var own = Player.mine.OrNull()?.entity;
        foreach (var body in frame.characters)
        {
            if (body == own) continue;

            var sighting = frame.Look(body);

            // A fallen one is watched only until it burns away, unless it is seen up again.
            if (fallen.Contains(body))
            {
                var down = tracks[body];
                down.lastSeen = Clock.time;
                if (!IsUp(down, sighting)) continue;

                fallen.Remove(body);
                down.fading = 0;
                Log.Info("The newcomer sees an enemy that it took for fallen up again");
            }

            if (!sighting.isDrawn || (sighting.bounds.height <= 0 && sighting.dissolved == 0)) continue;

            if (IsNamed(sighting.bounds)) continue;

            if (!tracks.TryGetValue(body, out var track)) tracks[body] = track = new();
            track.lastSeen = Clock.time;
            if (HasFallen(track, sighting))
            {
                fallen.Add(body);
                track.fallTime = Clock.time;
                Log.Info($"The newcomer saw an enemy fall: {track.reason}");
                continue;
            }

            if (sighting.uncovered >= Noticeable) enemies.Add(new(body, sighting.center, sighting.height));
        }

        Forget();
    }

    /// <summary>
    /// Whether the frame shows the enemy down: its health bar fading straight after one of the player's hits, or its
    /// body burning away, which comes a moment later.
    /// </summary>
    /// <remarks>
    /// Its figure sinking is no sign of its own: a fallen enemy starts to burn away as soon as it lies down, while the
    /// figures of the living, as the coarse frame gives them, stoop, lunge and turn as far.
    /// </remarks>
    bool HasFallen(Track track, in Sighting sighting)
    {
        if (sighting.dissolved > 0)
        {
            track.reason = "its body burns away";
            return true;
        }

        if (!markersShown) return false;

        // A hit holds its bar in full for a moment, so a bar that fades straight after one, frame after frame, went
        // with its enemy's life; one that is there in one frame and not in the next was lost by the eye.
        float bar = BarOver(sighting.bounds);
        if (HitOn(sighting.bounds)) track.hitTime = Clock.time;
        bool fades = bar > 0 && bar < track.bar && Clock.time - track.hitTime < HitHolds;
        (track.bar, track.fading) = (bar, fades ? track.fading + 1 : 0);
        if (track.fading < FadingFrames) return false;

        track.reason = "its health bar faded straight after a hit";
        return true;
    }

    /// <summary>Whether one taken for fallen is seen up again: a moment on, its body is not burning away.</summary>
    bool IsUp(Track track, in Sighting sighting) =>
        sighting.dissolved == 0 && sighting.bounds.height > 0 && Clock.time - track.fallTime >= StillStanding;

    /// <summary>
    /// How strongly a health bar is drawn where it hangs over a figure of these bounds, about the top of its head; 0
    /// for none.
    /// </summary>
    float BarOver(Rect bounds)
    {
        float alpha = 0;
        foreach (var (point, shown) in bars)
        {
            if (IsOver(point, bounds)) alpha = MathF.Max(alpha, shown);
        }

        return alpha;
    }

    /// <summary>Whether a name is drawn over a figure of these bounds.</summary>
    bool IsNamed(Rect bounds)
    {
        foreach (var name in names)
        {
            if (IsOver(name, bounds)) return true;
        }

        return false;
    }

    /// <summary>Whether a damage number of this colour tells of a hit that the hero took, rather than one it dealt.</summary>
    bool IsTaken(Color color) => taken is var (normal, critical) && (color == normal || color == critical);

    /// <summary>Whether a number of the player's own hits sprang up on a figure of these bounds this frame.</summary>
    bool HitOn(Rect bounds)
    {
        foreach (var point in hits)
        {
            if (point.X >= bounds.x - 0.03f && point.X <= bounds.max.X + 0.03f && point.Y >= bounds.y - 0.03f
                && point.Y <= bounds.max.Y + 0.03f)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a marker drawn at the point hangs over a figure of these bounds: across its width, from its feet to a
    /// little over its head, as the figure stoops or rears.
    /// </summary>
    static bool IsOver(Vector2 point, Rect bounds) =>
        point.X >= bounds.x - 0.03f && point.X <= bounds.max.X + 0.03f
        && point.Y >= bounds.y && point.Y <= bounds.max.Y + 0.03f + bounds.height * 0.4f;

    /// <summary>Lets go of figures that the frame has not drawn for a while, as the eye loses them.</summary>
    void Forget()
    {
        gone.Clear();
        foreach (var (body, track) in tracks)
        {
            if (Clock.time - track.lastSeen > ForgetSeconds) gone.Add(body);
        }

        foreach (var body in gone)
        {
            tracks.Remove(body);
            fallen.Remove(body);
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
        markersShown = true;
        taken = DigitIndicatorCanvas.instance.OrNull() is { } digits
            ? (digits.enemyNormalDigitColor, digits.enemyCriticalDigitColor)
            : null;
        foreach (var indicator in canvas.indicators)
        {
            if (!indicator.isLive || !indicator.isContentEnabled || !indicator.isVisualContentEnabled) continue;

            var point = indicator.rectTransform.position.xy / size;
            switch (indicator)
            {
                // The disc stays drawn in full however faint the arrow beside it.
                case OffScreenEnemyIndicator arrow:
                    edgeArrows.Add(new(point, true, arrow.arrowCanvasGroup.alpha));
                    break;
                case HealthIndicator bar when bar.healthCanvasGroup.alpha >= Faint:
                    bars.Add((point, bar.healthCanvasGroup.alpha));
                    break;
                case DigitIndicator digit when digit.digitCanvasGroup.alpha >= Faint:
                    digitsNow.Add(digit);
                    if (!digitsBefore.Contains(digit) && !IsTaken(digit.digitText.color)) hits.Add(point);
                    break;
                case UnitIndicator name when name.nameCanvasGroup.entity.isActiveInScene
                    && name.nameCanvasGroup.alpha >= Faint:
                    names.Add(point);
                    break;
            }
        }

        (digitsBefore, digitsNow) = (digitsNow, digitsBefore);
        digitsNow.Clear();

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
        if (TargetingUI.instance.OrNull()?.targetIndicator is not { entity.isActiveInScene: true } marker
            || marker.GetAlpha() < 0.5f)
            return;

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
            readyCards[slot] = !card.cooldownImage.isLive;
        }
    }

    static int? LeadingNumber(string text)
    {
        int end = 0;
        while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
        return end == 0 ? null : int.Parse(text.AsSpan(0, end), System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>What the eye has followed of a figure that looked like an enemy.</summary>
sealed class Track
{
    public float lastSeen;

    /// <summary>How strongly its health bar was drawn in the last frame in which the markers were.</summary>
    public float bar;

    /// <summary>Frames in a row in which its bar has faded.</summary>
    public int fading;

    /// <summary>When a damage number of the player's own sprang up on it.</summary>
    public float hitTime = float.NegativeInfinity;

    /// <summary>When it was taken for fallen.</summary>
    public float fallTime;

    /// <summary>What the frame showed of its fall, for the log.</summary>
    public string reason = "";
}
