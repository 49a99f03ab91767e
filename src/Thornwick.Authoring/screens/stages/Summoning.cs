/*
 * Builds the scene of the lucky draw: a library room and two timed rituals, one for a single book
 * and one for ten. Each ritual is an inactive entity with its own camera, books, effects and a
 * director whose tracks move them; a switchboard component holds both. Flight computes the path of
 * one book, and the ritual sets the moment at which all its books land. Room and rituals are
 * separate roots placed at the same far point, so their local positions agree and must be moved
 * together.
 */
using Thornwick.UI;
using ZuEngine.Audio;
using ZuEngine.Story;
using ZuUtility;

namespace Thornwick.Authoring;

/// <summary>The lucky draw's scene: books leave the shelves, circle the altar and line up before the player.</summary>
public sealed class Summoning : IContentModule
{
    /// <summary>
    /// Flight is laid out for this count: two rows of five at the end, and starting angles from -72
    /// to -72 + 16 * 9 = 72 degrees.
    /// </summary>
    const int MostBooks = 10;
    /// <summary>
    /// Both are counted back from a ritual's end. With 4.8 seconds the books land at 3.5 and the
    /// glare starts at 4.35; with 3.6 seconds, at 2.3 and 3.15.
    /// </summary>
    const float BurstLead = 1.3f, GlareSeconds = 0.45f;

    /// <summary>Out of reach of the menu's own camera and lamps.</summary>
    static readonly Vector3 farAway = new(0, 600, 0);

    readonly ContentSet content;
    readonly Materials materials;
    readonly Particles particles;
    readonly Material[] covers;
    /// <summary>
    /// One white mesh serves the books of every grade; the grade's colour is in the materials of
    /// covers.
    /// </summary>
    readonly Mesh cover = Library.Cover(Color.white).Glowing(0.3f).ToMesh("Book Cover");
    readonly Mesh pages = Library.Pages().ToMesh("Book Pages");

    public Summoning(ContentSet content)
    {
        // Ritual, Book and Room read these fields, so they are filled before the switchboard is
        // built.
        this.content = content;
        (materials, particles) = (content.Use<Materials>(), content.Use<Particles>());
        // Ordered by grade from index 0, so the material named "Cover 1" is covers[0].
        covers = [.. Library.bindings.Select((color, grade) =>
            new Material("Lit") { name = $"Cover {grade + 1}", color = color })];
        shaders = new() { name = "Summoning Shaders", materials = [materials.lit, materials.glow] };

        var switchboard = new GachaScene
        {
            singleSummon = Ritual("Single Summon", bookCount: 1, seconds: 3.6f),
            multipleSummon = Ritual("Multiple Summon", MostBooks, seconds: 4.8f),
        };
        scene = content.AddScene("scenes/summoning", "Scenes/Summoning",
            new Entity("Summoning").With(switchboard), Room(), switchboard.singleSummon.entity,
            switchboard.multipleSummon.entity);
    }

    public SceneField scene { get; }
    public ShaderWarmUp shaders { get; }

    /// <summary>
    /// Turns a point that lies along +z about the vertical axis: 0 degrees gives (0, height,
    /// radius).
    /// </summary>
    static Vector3 Around(float degrees, float radius, float height) =>
        Quaternion.Euler(0, degrees, 0) * new Vector3(0, height, radius);

    /// <summary>
    /// The path of one book, local to its ritual: off the shelf, four turns around the altar, then
    /// its place in the line-up. Index and count alone decide the path, so books differ without any
    /// chance.
    /// </summary>
    static MotionTrack Flight(Transform book, int index, int count, float landing)
    {
        // Books leave 0.08 seconds apart but land together, so a later book has shorter steps. The
        // tenth of ten leaves at 0.92 and, landing at 3.5, takes 0.516 a step. Leaving must come
        // before landing, or the keys would run backwards.
        float leaves = 0.2f + 0.08f * index, angle = count == 1 ? 20 : -72 + 16 * index, step = (landing - leaves) / 5;
        // Five to a row, centred on x = 0: index 0 goes to (-1.56, 2.35) and index 7 to (0, 1.45).
        // The integer division picks the row.
        var place = count == 1
            ? new Vector3(0, 1.85f, -1.4f)
            : new Vector3((index % 5 - 2) * 0.78f, 2.35f - index / 5 * 0.9f, -1);
        float size = count == 1 ? 2.4f : 1.45f, lift = index % 3 * 0.3f;
        // The first key lies just inside the shelves, at one of three heights 0.8 apart, which is
        // also the spacing of a bookcase's boards. From the second key to the fifth the angle
        // grows by 100 degrees a step while the radius shrinks from 3.2 to 1.2. The last key falls
        // at the ritual's end and differs slightly from the landing, so the books keep drifting
        // instead of freezing.
        return new()
        {
            target = book,
            keys =
            [
                new(leaves, Around(angle, Library.ShelfRadius - 0.1f, 1.3f + index % 3 * 0.8f),
                    Quaternion.Euler(0, angle + 90, 0)),
                new(leaves + step, Around(angle * 2, 3.2f, 2.4f + lift), Quaternion.Euler(20, angle + 200, 0)),
                new(leaves + 2 * step, Around(angle * 2 + 100, 2, 1.5f + lift), Quaternion.Euler(-15, angle + 320, 20)),
                new(leaves + 3 * step, Around(angle * 2 + 200, 1.6f, 1.9f + lift),
                    Quaternion.Euler(15, angle + 80, -20)),
                new(leaves + 4 * step, Around(angle * 2 + 300, 1.2f, 2.4f + lift), Quaternion.Euler(0, 130, 0)),
                new(landing, place, Quaternion.Euler(0, -14, 0), size),
                new(landing + BurstLead, place + new Vector3(0, 0.06f, 0), Quaternion.Euler(0, 10, 0), size),
            ],
        };
    }

    Entity Room()
    {
        var kit = content.Use<TownKit>();
        var night = new SceneLighting
        {
            ambientSky = Color.Hex(0x5E66A6),
            ambientGround = Color.Hex(0x4C4268),
            fogColor = Palette.night,
            skyLow = Color.Hex(0x2C2A5A),
            skyHigh = Theme.deep,
            fogStart = 6,
            fogEnd = 30,
            stars = 1,
        };
        // Nine bookcases stand 23 degrees apart, from -92 to 92. Each is turned by the angle it is
        // placed at, so its front, made towards -z, faces the altar. The mask keeps the variant
        // within 0 to 3 for negative i as well (-3 & 3 is 1, where -3 % 4 is -3), and pieces of
        // the same name thus get the same shape.
        return new Entity("Night Library").At(farAway).With(night).Holding(
        [
            kit.Piece("Library Floor", Library.Floor),
            .. Enumerable.Range(-4, 9).Select(i => kit.Piece($"Bookcase {i & 3}", () => Library.Bookcase(i & 3))
                .At(Around(i * 23, Library.ShelfRadius, 0)).Turned(i * 23)),
            kit.Brazier().At(-3.2f, 0, 2.4f),
            kit.Brazier().At(3.2f, 0, 2.4f),
            new Entity("Altar Light").At(0, 2, -2.6f)
                .With(new Light { color = Color.Hex(0xFFD9A0), intensity = 0.4f, range = 9 }),
            new Entity("Altar Flame").At(0, 0.8f, 0).With(particles.Flame(Palette.mana, 0.4f)),
            new Entity("Motes").At(0, 2, 1).With(particles.Fireflies(Palette.amber, new(9, 4, 7))),
        ]).OnLayer(GameLayer.Preview);
    }

    GachaAnimation Ritual(string name, int bookCount, float seconds)
    {
        float landing = seconds - BurstLead;
        // Collected into an array because the books are used three times below; a lazy sequence
        // would make new entities for each use.
        GachaAnimation.Book[] books = [.. Enumerable.Range(0, bookCount).Select(Book)];
        var camera = new Entity("Camera")
            .With(new Camera { fieldOfView = 45, far = 60, order = 10, layers = LayerMask.Of(GameLayer.Preview) });
        // Starts inactive and is switched on by its track at the landing. The wave's offset of
        // -1.8 brings it down to 0.1 above the floor.
        var burst = new Entity("Burst").At(0, 1.9f, -0.4f).With(particles.Sparks(Palette.amber, count: 70, speed: 12))
            .Holding(new Entity("Wave").At(0, -1.8f, 0).With(particles.Shockwave(Palette.amber, 6))).Inactive();
        var glare = new Entity("Glare")
            .With(new Halo { material = materials.glow, color = Palette.parchment, radius = 1 }).Inactive();
        // Between the books, at z -1 or -1.4, and the camera's last position at z -4.7, so that
        // the growing glare comes in front of the books.
        var middle = new Vector3(0, 1.85f, -2.4f);
        // The glare's activation and its growth start at the same moment, so it appears at scale
        // 0.05 and reaches 7 just as the director ends.
        var director = new Director
        {
            duration = seconds,
            tracks =
            [
                .. books.Select((book, i) => Flight(book.bookObject.transform, i, bookCount, landing)),
                new MotionTrack
                {
                    target = camera.transform,
                    keys =
                    [
                        MotionTrack.Key.Looking(0, new(2.6f, 3.6f, -7.5f), new(0, 1.5f, 1)),
                        MotionTrack.Key.Looking(landing, new(0, 1.9f, -5.2f), new(0, 1.8f, 0)),
                        MotionTrack.Key.Looking(seconds, new(0, 1.9f, -4.7f), new(0, 1.8f, 0)),
                    ],
                },
                new ActivationTrack { target = burst, from = landing },
                new ActivationTrack { target = glare, from = seconds - GlareSeconds },
                new MotionTrack
                {
                    target = glare.transform,
                    keys = [new(seconds - GlareSeconds, middle, Quaternion.Identity, 0.05f),
                        new(seconds, middle, Quaternion.Identity, 7)],
                },
            ],
        };
        var animation = new GachaAnimation { books = books, coverMatsForDifferentRarity = covers };
        new Entity(name).At(farAway)
            .With(animation, director, new SoundEmitter { identifier = content.Use<Sounds>().drawRitual.identifier })
            .Holding([camera, burst, glare, .. books.Select(book => book.bookObject)]).OnLayer(GameLayer.Preview)
            .Inactive();
        return animation;
    }

    /// <summary>
    /// Boards and pages have separate renderers, and only the boards' one is handed out, so a cover
    /// can change its material without touching the pages. Every book starts with the first grade's
    /// cover.
    /// </summary>
    GachaAnimation.Book Book(int index)
    {
        var boards = new MeshRenderer { mesh = cover, material = covers[0] };
        var book = new Entity($"Book {index + 1}").With(boards).Holding(
            new Entity("Pages").With(new MeshRenderer { mesh = pages, material = materials.lit }),
            new Entity("Aura")
                .With(new Halo { material = materials.glow, color = Palette.amber.WithAlpha(0.12f), radius = 0.55f }));
        return new() { bookObject = book, coverRenderer = boards };
    }
}
