/*
 * Adds the notices to the notification database from the constructor, each with a type, a date and
 * its texts in English and Spanish. Pin does the work and reads the content field, which must be
 * set first.
 */
using Thornwick.Notification;

namespace Thornwick.Authoring;

/// <summary>What is pinned to the notice board.</summary>
public sealed class Notices : IContentModule
{
    readonly ContentSet content;

    public Notices(ContentSet content)
    {
        this.content = content;
        Pin(NotificationType.SYSTEM, new(2026, 10, 1), "Welcome to the Watch", "Bienvenida a la guardia",
            "Stages pay in gold, sap and embers. Spend them on your gear, your cards and your hero before you face the Briar Heart.",
            "Las fases dan oro, savia y ascuas. Gástalos en tu equipo, tus cartas y tu héroe antes de enfrentarte al corazón de la zarza.");
        Pin(NotificationType.UPDATE, new(2026, 11, 1), "Stronger Together", "La unión hace la fuerza",
            "Up to four can fight side by side. Choose a stage, create a room, and wait for your friends to join.",
            "Pueden luchar hasta cuatro a la vez. Elige una fase, crea una sala y espera a que entren tus amigos.");
        // The hours are written into the text by hand, while the stage opens by Calendar's
        // evenings keyword, so a change there needs one here. The title is also that stage's name,
        // with the same Spanish.
        Pin(NotificationType.EVENT, new(2026, 12, 1), "Lantern Hour", "La hora de los faroles",
            "From six in the evening until midnight, the briars return to Market Square. Look for it on Hard, and bring company.",
            "Desde las seis de la tarde hasta medianoche, las zarzas vuelven a la plaza. Búscala en Difícil y ven en compañía.");
    }

    /// <summary>
    /// The English title serves twice, as the name that fixes the notice's id and as its title key,
    /// so two notices cannot share one. Define registers its Spanish form, and Term does the same
    /// for the body.
    /// </summary>
    void Pin(NotificationType type, YearMonthDay date, string title, string spanishTitle, string text,
        string spanishText) =>
        content.Define(content.Singleton<NotificationDatabase>(), title, spanishTitle, new NotificationItem
        {
            type = type,
            createdDate = date,
            titleKey = title,
            contentKey = content.Term(text, spanishText),
        });
}
