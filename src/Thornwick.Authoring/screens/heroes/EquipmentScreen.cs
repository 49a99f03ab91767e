/*
 * Builds the hero equipment screen: a preview that can be turned on the left and, on the right,
 * either the list of heroes or the loadout editor. The constructor builds both right-hand pages
 * first, then frames them beside the preview, then puts the frame and the card grid in one layer.
 * The one EquipmentMenuUI held here ties the parts together, since each builder stores its widgets
 * or components in it or hands it on. The editor takes its tab contents from GearTab, SkillTab and
 * StyleTab, and pairs each with a toggle.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The hero on a turning plinth, beside the list of heroes or the editor of one hero's loadout.</summary>
public sealed class EquipmentScreen : IContentModule
{
    // The tabs keep one size at every window size, so that the highlight, which the game moves over the chosen
    // tab, has a size of its own that matches them; three fit beside each other in the narrowest window.
    const float TabWidth = 136, TabHeight = 40;

    readonly ContentSet content;
    readonly Ui ui;
    readonly ScreenKit kit;

    public EquipmentScreen(ContentSet content)
    {
        (this.content, ui, kit) = (content, content.Use<Ui>(), content.Use<ScreenKit>());
        // No widget here shows this sentence, so it is registered on its own to give it a Spanish
        // text.
        content.Term("The Equipment Could Not Be Saved", "No se ha podido guardar el equipo");
        // Both pages share one box and start inactive, so neither shows until something activates
        // it through the two references stored in the screen.
        var pages = ui.Box(
            Selection().Inactive().As(out screen.selectionPage), Editor().Inactive().As(out screen.editorPage));
        // The preview keeps a width of 328 and the pages take what is left of the row.
        var page = kit.Page(ui.Title("Heroes", "Héroes"), out screen.backButton,
            ui.Row(Preview().Width(328), pages.Grow()).Gap(16).Stretch());
        // The card grid comes after the page in the layer so that it can cover the whole screen.
        // It has to belong to the same SkillTab whose slots the editor shows, because those slots
        // hold a reference to that tab's grid component.
        ui.Layer("Equipment", page, content.Use<SkillTab>().grid).With(screen, new EquipmentPanel());
    }

    public EquipmentMenuUI screen { get; } = new();

    Entity Preview()
    {
        // The setup and the gesture handler are each referenced by the preview and also attached
        // to the viewport beside it. Both uses must name the same object, or the preview would
        // drive one that is not in the scene.
        var preview = screen.characterPreviewUI = new CharacterPreviewUI
        {
            characterPreviewManagerTemplate = content.Use<PreviewStage>().template,
            previewRenderTextureSetup = new(),
            previewGestureHandler = new(),
        };
        return ui.Box(
            ui.Viewport().Named("Preview").Fill(3)
                .With(preview, preview.previewRenderTextureSetup, preview.previewGestureHandler),
            ui.Picture(ui.shapes.outline).Tint(Theme.control).Fill(),
            ui.Row(ui.Caption("Drag to turn", "Arrastra para girar").Tint(Theme.text).OneLine())
                .Pad(12, 0).Height(26).Backed(ui.shapes.pill, Theme.deep.WithAlpha(0.8f)).Anchor(Place.Bottom, 0, 12));
    }

    Entity Selection() => ui.Screen<CharacterSelectorUI>("Selection", list =>
    {
        list.equipmentMenuUI = screen;
        // A template for one hero, with an empty icon and heading that are reached through the
        // entry's fields.
        var hero = ui.Piece<CharacterItemComponent>(entry => ui.Card(
            ui.Pile(ui.Icon(null, 232).As(out entry.icon)).Backed(ui.shapes.well).Height(248),
            ui.Heading("").OneLine().Centered().As(out entry.characterText)).Named("Hero").Width(280).Clickable()
            .As(out entry.button));
        return ui.Panel(
            ui.Heading("Choose a Hero", "Elige un héroe"),
            ui.Divider(),
            ui.Pile(ui.List(list, ui.Row().Named("Heroes").Gap(24).Centered(), hero)).Grow(),
            ui.Row(
                ui.Label("More heroes join through the market.", "En el mercado se unen más héroes.")
                    .Tint(Theme.mutedText).Grow(),
                ui.Button("Outfit", "Equipar", emphasis: Emphasis.Primary, icon: ui.icons.shirt).Width(200)
                    .As(out list.selectButton)),
            kit.Highlight().As(out list.selectionBorder)).Fill();
    }).With(new EquipmentCharacterSelectionPage());

    Entity Editor() => ui.Screen<EquipmentCharacterEditorPage>("Editor", editor =>
    {
        // The order of this array is the order of the tabs and also of their pages. It must be
        // filled before the panel below, which reads it twice.
        editor.menus =
        [
            Tab(EquipmentCharacterEditorPage.PageType.Equipment, "Equipment", "Equipo", content.Use<GearTab>().page),
            Tab(EquipmentCharacterEditorPage.PageType.Skill, "Cards", "Cartas", content.Use<SkillTab>().page),
            Tab(EquipmentCharacterEditorPage.PageType.Style, "Style", "Estilo", content.Use<StyleTab>().page),
        ];
        var loadout = ui.Panel(
            ui.Tabs(editor.menus.Select(menu => menu.toggle.entity)).Centered()
                .Over(kit.Highlight(TabWidth, TabHeight).As(out editor.selectionFrame)),
            ui.Box(editor.menus.Select(menu => menu.page.entity)).Grow()).Pad(16).Gap(12);
        var statistics = ui.Panel(
            ui.Heading("Statistics", "Atributos"), ui.Divider(), kit.Stats(out editor.characterStatsUI).Gap(12),
            ui.Spacer(),
            ui.Caption("Changes are saved when you go back.", "Los cambios se guardan al volver.")).Pad(20);
        var body = ui.Row(loadout.Grow(), statistics.Width(256)).Gap(16).Stretch().Fill();
        // The offset of 960 is applied to the whole body, so the loadout and the statistics move
        // as one panel.
        editor.panels = [new() { panelTransform = body.rect, closeOffset = new(960, 0) }];
        editor.openCloseDampTime = 0.25f;
        return body;
    });

    /// <summary>
    /// Pairs a tab's toggle with its page under one page type. The page starts inactive, so no
    /// tab's content shows until it is chosen.
    /// </summary>
    EquipmentCharacterEditorPage.MenuContent Tab(
        EquipmentCharacterEditorPage.PageType type, string english, string spanish, Entity page) => new()
        {
            pageType = type,
            toggle = ui.Tab(english, spanish).Size(TabWidth, TabHeight).Get<Toggle>(),
            page = page.Fill().Inactive().Add<Page>(),
        };
}
