/*
 * Assembles the main menu scene from screens that other modules build. Each screen is registered
 * twice over: as a child of a layer, and as a definition in the one MainMenuManager that goes into
 * the scene. AddPanel and AddPopUp both do this through Add, which also switches the screen off.
 * The item screens bring their own definitions and layers and so bypass Add. The canvas, the
 * services and the tutorial are put in the scene last.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>Puts the main menu together. Other modules may add panels and shortcuts of their own.</summary>
public sealed class MainMenuScene : IContentModule
{
    readonly MainMenuManager manager = new();
    /// <summary>
    /// Both layers must be made before the first AddPanel or AddPopUp, which hang screens on them.
    /// </summary>
    readonly Entity pages, popups;

    public MainMenuScene(ContentSet content)
    {
        var (ui, scenes, items) = (content.Use<Ui>(), content.Use<GameScenes>(), content.Use<ItemScreens>());
        var failures = content.Use<DisconnectScenes>();
        var (home, bar, extras) = (content.Use<HomeScreen>(), content.Use<ButtonBar>(), content.Use<HomeExtras>());
        var (stages, rooms, daily) =
            (content.Use<StageLists>(), content.Use<RoomScreens>(), content.Use<DailyScreens>());
        (pages, popups) = (ui.Layer("Pages"), ui.Layer("Pop-ups"));

        // Add leaves every screen inactive, so the home page is switched on again here to be the
        // one that greets the player.
        AddPanel(MainMenuPanelType.Menu, home.screen, showsBar: true).isActive = true;
        AddPanel(MainMenuPanelType.PVEChapterSelection, stages.Chapters(), showsBar: true);
        AddPanel(MainMenuPanelType.PVEStageSelection, stages.Stages(), showsBar: true);
        // Without showsBar, the definition hides the button bar while this panel is up, so such a
        // screen needs its own way back.
        AddPanel(MainMenuPanelType.PVEStageDetail, content.Use<StageDetailScreen>().Build());
        AddPanel(MainMenuPanelType.LobbyRoom, rooms.Lobby(), showsBar: true);
        AddPanel(MainMenuPanelType.PVP, content.Use<VersusScreens>().Build());
        AddPanel(MainMenuPanelType.Clan, content.Use<ClanScreens>().Build());
        AddPanel(MainMenuPanelType.Friend, content.Use<FriendsScreen>().Build());
        AddPanel(MainMenuPanelType.Setting, content.Use<SettingsScreens>().Build());
        AddPopUp(MainMenuPanelType.MissionUI, content.Use<MissionsScreen>().screen);
        AddPopUp(MainMenuPanelType.DailyReward, daily.calendar);
        AddPopUp(MainMenuPanelType.DailyPopUp, daily.Crier());
        // These definitions arrive complete, so their entities have to be placed by hand: they
        // come in with items.pages and items.popups below.
        manager.panelDefinitions.AddRange(items.panels);

        var widgets = content.Use<ItemWidgets>();
        // The order of the children is the order of drawing: pages at the back, then the bar, then
        // the pop-ups over both. The bar is also given to the manager here, which needs it to hide
        // it for the panels that ask for that.
        var canvas = ui.Canvas("Main Menu", 0,
            pages, manager.mainMenuButtons = bar.view, items.pages, popups,
            content.Use<StageDetailScreen>().PlayMenu(), rooms.List(), extras.popups,
            items.popups, widgets.ChallengeRewardsPopup(), widgets.ItemPopup());
        // Two failures are told apart: a lost server leads to its own scene, and a logout leads
        // back to the title.
        var services = new Entity("Services").With(
            manager, new MainMenuMatchmaking(), new DailyRewardRequester(), new PoolManagerInitializer(),
            new TwkMainMenuDisconnectHandler { disconnectScene = failures.serverLost, logoutScene = scenes.title });
        content.AddScene("scenes/mainmenu", GameScenes.MainMenuPath,
        [
            content.Use<TownBackdrop>().SeenFrom(new(-2, 1.9f, -7.5f), yaw: 8, pitch: -3),
            canvas,
            services,
            new Entity("Room Connector").With(new TwkRoomConnector { connectionFailedScene = failures.roomUnreachable }),
            .. content.Use<MenuTutorial>().roots,
            content.Use<SceneOverlays>().Canvas(),
        ]);
    }

    /// <summary>A screen without a panel component of its own is given the plain one.</summary>
    public Entity AddPanel(MainMenuPanelType type, Entity screen, bool showsBar = false) =>
        Add(pages, screen, new() { type = type, hideMainMenuButtons = !showsBar });

    /// <summary>
    /// Pop-ups leave hideMainMenuButtons unset, and so ask for no change to the bar.
    /// </summary>
    void AddPopUp(MainMenuPanelType type, Entity screen) => Add(popups, screen, new() { type = type, isPopUp = true });

    Entity Add(Entity layer, Entity screen, MainMenuManager.MainMenuPanelDefinition definition)
    {
        // A screen that already has a panel component, as the home page has its MenuPanel, keeps
        // it.
        definition.panel = screen.FindOrAdd<MainMenuPanel>();
        manager.panelDefinitions.Add(definition);
        // The screen is switched off as it joins the layer, and returned so that the caller can
        // switch it on.
        layer.Holding(screen.Inactive());
        return screen;
    }
}
