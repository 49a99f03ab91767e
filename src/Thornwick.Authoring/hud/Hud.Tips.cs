namespace Thornwick.Authoring;

public sealed partial class Hud
{
    /// <summary>The tutorial's manager with its six tip cards: an extra for <see cref="Canvas"/>.</summary>
    public Entity TutorialTips() => ui.Screen<GameplayTutorialManager>("Tutorial", tutorial => ui.Layer("Tips",
        Tip(out tutorial.lookTips, ui.Heading("Look around", "Mira alrededor"),
            ui.Label("Move the mouse to turn the view.", "Mueve el ratón para girar la vista."), ui.Icon(mouse, 40)),
        Tip(out tutorial.moveTips, ui.Heading("Move", "Muévete"),
            ui.Label("Walk with these keys. Hold Shift to sprint.",
                "Camina con estas teclas. Mantén Mayús para correr."),
            Keys("W", "A", "S", "D")),
        Tip(out tutorial.jumpTips, ui.Heading("Jump", "Salta"),
            ui.Label("Leap over roots and low walls.", "Salta raíces y muros bajos."), KeyOf("Jump")),
        Tip(out tutorial.dashTips, ui.Heading("Dash", "Esquiva"),
            ui.Label("Slip out of an attack. It costs stamina.", "Escapa de un ataque. Gasta aguante."), KeyOf("Dash")),
        Tip(out tutorial.attackTips, ui.Heading("Fire", "Dispara"),
            ui.Label("Hold the left button to fire, and the right one to lock on.",
                "Mantén el botón izquierdo para disparar y el derecho para fijar el blanco."), KeyOf("Fire")),
        Tip(out tutorial.skillTips, ui.Heading("Play a card", "Juega una carta"),
            ui.Label("Hold its key to aim, and let go to cast. It costs mana.",
                "Mantén su tecla para apuntar y suéltala para lanzar. Gasta maná."), KeyOf("CardA"))));

    Sprite mouse => field ??= Sketch.Glyph(
        "Mouse", Sketch.Box(7, 3, 10, 18, 5) + "M12 7v3M3.5 9.5L1.5 12l2 2.5M20.5 9.5l2 2.5-2 2.5");

    Entity KeyOf(string control) => Keys(Controls.KeyCaption(control));

    Entity Keys(params string[] captions) =>
        ui.Row(captions.Select(caption => ui.KeyCap(caption).FontSize(18).Pad(10, 0).Height(36).AtLeast(36, 0))).Gap(4);

    /// <summary>How far right of the middle a tip stands: clear of the hero's panel and of the clock, in between.</summary>
    const float TipShift = 72;

    /// <summary>
    /// Under the lane of the markers pinned to the top and above the banners, so that the start banner leaves the first
    /// tip in view.
    /// </summary>
    Entity Tip(out Entity[] tips, Entity title, Entity advice, Entity keys)
    {
        var card = ui.Row(keys, ui.Column(title.Tint(Palette.amber), advice.FontSize(16)).Gap(0).Grow())
            .Named(title.name).Gap(20).Pad(24, 14).Backed(ui.shapes.panel).Width(540)
            .Anchor(Place.Top, TipShift, Top).FadingIn(from: new(0, 24)).Inactive();
        tips = [card];
        return card;
    }
}
