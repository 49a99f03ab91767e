/*
 * Registers, in English and Spanish, the texts that other code looks up by a fixed string.
 * Progress messages are registered by their English wording alone, while the matchmaker's codes
 * and two further messages pass a key separate from the text shown. A key has to match the string
 * that is looked up letter for letter, so wording may be changed freely only where the key is
 * separate.
 */
namespace Thornwick.Authoring;

/// <summary>The texts that the front end's code names by itself.</summary>
public sealed class FrontEndTerms : IContentModule
{
    public FrontEndTerms(ContentSet content)
    {
        (string english, string spanish)[] terms =
        [
            ("Preparing For Updates", "Preparando las actualizaciones"),
            ("Loading Manifest", "Cargando el índice"),
            ("Failed To Load Manifest", "No se pudo cargar el índice"),
            ("Checking For Updates", "Buscando actualizaciones"),
            ("Failed To Check For Updates", "No se pudieron buscar actualizaciones"),
            ("Loading Databases", "Cargando los datos"),
            ("Failed To Load Databases", "No se pudieron cargar los datos"),
            ("Loading Settings", "Cargando los ajustes"),
            ("Failed To Load Settings", "No se pudieron cargar los ajustes"),
            ("Loading Assets", "Cargando los recursos"),
            ("Failed To Load Assets", "No se pudieron cargar los recursos"),
            ("Preloading Objects", "Preparando los objetos"),
            ("Failed", "Ha fallado"),
            ("Finished", "Listo"),
        ];
        // Only the registration matters here, so what Term returns is dropped.
        foreach (var (english, spanish) in terms) content.Term(english, spanish);

        // The matchmaker refuses by code.
        content.Term("ROOM_NOT_FOUND", "That room is gone.", "Esa sala ya no existe.");
        // One code covers two causes, a full room and one that has set out, so the text names
        // both.
        content.Term("ROOM_NOT_OPEN", "That room is full, or has set out.", "Esa sala está llena o ya ha partido.");
        content.Term("ALREADY_MATCHING", "You are in a room already.", "Ya estás en una sala.");
        content.Term("STAGE_NOT_AVAILABLE", "That stage is not open to you.", "Aún no puedes jugar esa fase.");
        content.Term("INVALID_CHARACTER", "That hero is not yours.", "Ese héroe no es tuyo.");
        content.Term("TIME_OUT", "The server did not answer.", "El servidor no ha respondido.");
        content.Term("UNKNOWN_ERROR", "Something went wrong.", "Algo ha salido mal.");

        // Key and shown text differ on purpose: the lookup uses "Prefare", the player reads
        // "Prepare". Correcting the key would break the match.
        content.Term(
            "Failed To Prefare For Updates", "Failed To Prepare For Updates", "No se pudo preparar la descarga");
        // Split in the same way: the key says "Preloading", the text "Preload".
        content.Term(
            "Failed To Preloading Objects", "Failed To Preload Objects", "No se pudieron preparar los objetos");
    }
}
