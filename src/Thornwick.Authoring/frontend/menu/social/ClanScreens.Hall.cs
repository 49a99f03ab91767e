/*
 * Builds the clan's hall, which Build places as clan.menuPage: the clan and its actions on the
 * left, the member list beside them and a hidden card of ranks for promoting. ClanMenuUI receives
 * the buttons and is also the owner of the list, for which Member supplies the row template.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

public sealed partial class ClanScreens
{
    Entity Hall() => ui.Piece<ClanMenuUI>(hall =>
    {
        // The members are set up only once.
        hall.unloadWhenDisable = false;
        // The card of ranks is a child of this row but is anchored to its centre, so it opens over
        // the two panels. It catches the pointer to keep clicks on it from reaching the members
        // below.
        return ui.Row(
            ui.Panel(
                ExampleClan(),
                ui.Button("Contribute", "Contribuir", emphasis: Emphasis.Primary).As(out hall.contributeButton),
                ui.Button("Clan Store", "Tienda del clan").As(out hall.clanStoreButton),
                ui.Button("Clan Effects", "Efectos del clan").As(out hall.clanEffectButton),
                ui.Button("Requests", "Solicitudes").As(out hall.requestButton),
                ui.Button("Edit", "Editar").As(out hall.editClanButton),
                ui.Button("Leave", "Salir", emphasis: Emphasis.Quiet).As(out hall.leaveClanButton)).Gap(12).Width(420),
            ui.Panel(kit.Section("Members", "Miembros"), ui.List(hall, ui.Column(), Member())).Gap(12).Width(720),
            hall.clanPromoteOptionParent = ui.Card(
                    ui.Button("Leader", "Líder").As(out hall.clanPromoteLeaderButton),
                    ui.Button("Manager", "Oficial").As(out hall.clanPromoteManagerButton),
                    ui.Button("Member", "Miembro").As(out hall.clanPromoteMemberButton))
                .CatchingPointer().Anchor(Place.Center).Inactive()).Gap(16).Stretch();
    });

    /// <summary>
    /// The name and caption are fixed and stored nowhere, so rows differ only by their badges and
    /// buttons. Promote and Dismiss start hidden; Dismiss is locked too, so making it visible does
    /// not by itself make it usable.
    /// </summary>
    Entity Member() => ui.Piece<ClanMemberItemComponent>(member => ui.Row(
            ui.Icon(ui.icons.person, 28).Tint(Theme.mutedText),
            ui.Column(
                    ui.Strong("Night Watcher", "Vigía nocturno").OneLine(),
                    ui.Caption("Of the Night Watch", "De la Ronda Nocturna").OneLine())
                .Gap(0).Grow(),
            member.leaderMarkObject = ui.Badge("Leader", "Líder", Palette.amber),
            member.managerMarkObject = ui.Badge("Manager", "Oficial", Palette.mana),
            ui.Button("Promote", "Ascender").Inactive().As(out member.promoteButton),
            ui.Button("Dismiss", "Expulsar", emphasis: Emphasis.Danger).Locked().Inactive().As(out member.kickButton),
            ui.IconButton("More", ui.icons.menu, emphasis: Emphasis.Quiet).As(out member.moreButton))
        .Named("Clan Member").Pad(12, 0).Height(60).Backed(ui.shapes.card).Clickable().As(out member.mainButton));
}
