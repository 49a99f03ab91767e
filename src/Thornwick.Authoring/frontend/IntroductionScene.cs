/*
 * Builds the introduction scene in one pass: the town behind, the spoken story, a canvas with the
 * hero choice, and an overlay that asks for a nickname. One TwkIntroduction ties the pieces
 * together. Choice hands it the buttons, images and layers that it makes, Blocks takes the names
 * of the story blocks from it, and the constructor then attaches it to the choice canvas. Choice
 * has to run before that canvas is made, because its result is both the canvas's content and the
 * part that starts hidden.
 */
using Thornwick.UI;
using ZuEngine.Story;
using ZuEngine.UI;
using static Thornwick.Authoring.DialogueBox;

namespace Thornwick.Authoring;

/// <summary>A newcomer's welcome: the captain tells what has happened, asks for a name and offers two heroes.</summary>
public sealed class IntroductionScene : IContentModule
{
    /// <summary>
    /// It is also the English text of the label in Choice, so a new wording here needs its Spanish
    /// partner changed there.
    /// </summary>
    public const string ChoiceHint = "Click a hero to take a closer look.";

    readonly Ui ui;
    /// <summary>
    /// Shared by the whole class: Choice writes to it and Blocks reads from it, so both must work
    /// on the instance that ends up on the canvas.
    /// </summary>
    readonly TwkIntroduction introduction = new();

    public IntroductionScene(ContentSet content)
    {
        // Set before Choice is called, since Choice and Card build everything through this field.
        ui = content.Use<Ui>();
        var (scenes, box) = (content.Use<GameScenes>(), content.Use<DialogueBox>());
        // Giving up the tutorial leads to the title scene, while a lost connection leads to the
        // same scene that the disconnect handler below is given.
        var serverLost = content.Use<DisconnectScenes>().serverLost;
        (introduction.tutorialGiveUpScene, introduction.tutorialDisconnectScene) = (scenes.title, serverLost);
        // The layer is kept in a local because it is used twice below: as the canvas's child and
        // as firstCharacterSelectionContent. It goes in inactive, so the story opens without the
        // cards, and its canvas sits one above the dialogue's Order.
        var choice = Choice(content.Use<Characters>(), content.Use<HeroModels>(), content);
        content.AddScene("scenes/introduction", GameScenes.IntroductionPath,
            content.Use<TownBackdrop>().SeenFrom(new(-1.5f, 1.9f, 6.5f), yaw: -4, pitch: -10),
            box.Story(Blocks(box)),
            ui.Canvas("Choice", Order + 1, introduction.firstCharacterSelectionContent = choice.Inactive())
                .With(introduction, new TwkIntroDisconnectHandler { disconnectScene = serverLost }),
            content.Use<SceneOverlays>().Canvas(asksNickname: true));
    }

    /// <summary>
    /// Each block is filed under a name read from introduction, so a block renamed there is renamed
    /// here too. The blocks for hero A and hero B answer different choices: A is spoken by the
    /// warden and B by the lamplighter, which must match the cards that Choice assigns to A and B.
    /// </summary>
    StoryBlock[] Blocks(DialogueBox box) =>
    [
        Block(introduction.introBlock,
            box.Line(box.narrator,
                "For three hundred years the lanterns of Thornwick kept the forest outside its walls.",
                "Durante trescientos años, los faroles de Thornwick mantuvieron el bosque fuera de sus murallas."),
            box.Line(box.narrator,
                "Tonight one of them went out. By the time the bell rang, the briars were in the streets.",
                "Esta noche uno se apagó. Cuando sonó la campana, las zarzas ya estaban en las calles.")),
        Block(introduction.beforeAskForNicknameBlock,
            box.Line(box.elder,
                "You there! Everybody else ran from the bell, and you ran towards it. What is your name?",
                "¡Eh, tú! Todos huyeron de la campana y tú corriste hacia ella. ¿Cómo te llamas?")),
        Block(introduction.afterAskForNicknameBlock,
            box.Line(box.elder,
                "{PlayerName}. Good. As of this minute, you belong to the Watch.",
                "{PlayerName}. Bien. Desde este instante formas parte de la Guardia.")),
        Block(introduction.beforeAskForFirstCharacterBlock,
            box.Line(box.elder,
                "I have two posts to fill, and only one of you. Which will it be?",
                "Tengo dos puestos que cubrir y solo te tengo a ti. ¿Cuál eliges?")),
        Block(introduction.afterChoosingHeroABlock,
            box.Line(box.warden,
                "A thick coat and a full magazine. Let them come.",
                "Un buen abrigo y el cargador lleno. Que vengan.")),
        Block(introduction.afterChoosingHeroBBlock,
            box.Line(box.lamplighter,
                "They cannot sting what they cannot catch.",
                "No pueden pinchar lo que no pueden alcanzar.")),
        Block(introduction.afterConfirmCharacter,
            box.Line(box.elder, "It suits you. Try to bring it back in one piece.",
                "Te queda bien. Procura traerlo entero.")),
        Block(introduction.completeBlock,
            box.Line(box.elder,
                "To the gatehouse, {PlayerName}. I will teach you what I can before the gate gives way.",
                "A la casa del portón, {PlayerName}. Te enseñaré lo que pueda antes de que ceda.")),
    ];

    Entity Choice(Characters heroes, HeroModels models, ContentSet content)
    {
        var intro = introduction;
        // The card centres stand 312 apart, from -156 to 156. At a width of 288 each, that leaves
        // a gap of 24 between them.
        var warden = Card(heroes.warden, models.wardenFullBody, -156, out intro.heroAButton, out intro.heroAImage);
        var lamplighter =
            Card(heroes.lamplighter, models.lamplighterFullBody, 156, out intro.heroBButton, out intro.heroBImage);
        // The two lower buttons are 220 wide and centred 280 from the middle, so their inner edges
        // lie at 170. A card of 288 in the middle of the screen reaches 144, which leaves 26 on
        // either side.
        return ui.Layer("Heroes",
            ui.Title("Choose Your Hero", "Elige a tu héroe").Shadowed().OneLine().Anchor(Place.Top, 0, 24),
            // Both portraits stay grey until one is picked, which alone reads as two locked cards.
            ui.Label(ChoiceHint, "Haz clic en un héroe para verlo de cerca.").FontSize(16).Shadowed().OneLine()
                .Anchor(Place.Top, 0, 66),
            ui.Layer("Hero A", warden).As(out intro.heroASelectionObject),
            ui.Layer("Hero B", lamplighter).As(out intro.heroBSelectionObject),
            ui.Button("Choose Again", "Elegir otra vez", icon: ui.icons.back).Size(220, 56)
                .Anchor(Place.Center, -280, 56)
                .As(out intro.unselectCharacterButton),
            ui.Button("Take the Post", "Aceptar el puesto", emphasis: Emphasis.Primary, icon: ui.icons.check)
                .Size(220, 56).Anchor(Place.Center, 280, 56).As(out intro.confirmCharacterButton)).FadingIn();

        // The whole panel is the button, so a click anywhere on the card counts. Button and
        // picture are handed out for the caller to store under hero A or hero B.
        Entity Card(CharacterItem hero, Sprite picture, float x, out Button button, out ImageEx image)
        {
            // The description has a fixed box of 248 by 42, so a longer text does not make one
            // card taller than the other. The 248 fits within the 256 that padding of 16 on both
            // sides leaves of 288.
            var card = ui.Panel(
                    ui.Picture(picture).Size(212, 318).ImageAs(out image),
                    Term(ui.Heading, hero.itemNameKey).Tint(Palette.amber).OneLine(),
                    Term(ui.Caption, hero.descriptionKey).FontSize(15).Centered().Size(248, 42))
                .Named(hero.name).Gap(4).Pad(16).Centered().Width(288).Anchor(Place.Center, x, 56).Clickable()
                .As(out button);

            // The chosen card is locked, and must not look it.
            button.lockedAlpha = 1;
            return card;
        }

        // The key doubles as the English text, and its Spanish is looked up in the shared terms.
        // The style is passed as a method, so that a heading and a caption can use the same
        // lookup.
        Entity Term(Func<string, string?, Entity> style, string term) => style(term, content.terms[term].spanish);
    }
}
