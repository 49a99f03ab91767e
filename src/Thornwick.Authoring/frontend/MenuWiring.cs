using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>Says what a button of the front end leads to.</summary>
public static class MenuWiring
{
    extension(Entity button)
    {
        public Entity Opening(MainMenuPanelType panel) =>
            button.With(new PanelLink { panel = panel }, out var link).Calling(link.Open);

        public Entity Showing(Entity shown) => button.Calling(shown.FindOrAdd<Switchable>().Show);

        public Entity Hiding(Entity hidden) => button.Calling(hidden.FindOrAdd<Switchable>().Hide);

        /// <summary>Binds the first button in the piece.</summary>
        public Entity Calling(Action method) => button.As(out Button found).Set(_ => found.onClick.Bind(method));
    }
}
