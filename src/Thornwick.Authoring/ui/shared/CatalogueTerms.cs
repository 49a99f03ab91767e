/*
 * Declares in English and Spanish the phrases that game code asks for by name, as opposed to the
 * texts that a screen declares while it is being built. Two static tables hold the pairs, one of
 * whole messages and one of enumeration members split into words. The constructor joins them and
 * hands each pair to the content set, so making the module does all its work and the instance
 * keeps no state. A phrase that code starts to read needs a new pair in the fitting table.
 */
namespace Thornwick.Authoring;

/// <summary>The terms that code reads through <see cref="TwkMessage"/>.</summary>
public sealed class CatalogueTerms : IContentModule
{
    /// <summary>
    /// The English side is also what a term is found by, so it has to match the reading code to the
    /// letter: capitals, the line break in the version message, even the space after the break in
    /// the revival one. The Spanish side may be worded and spaced freely but must keep the same
    /// placeholders. With 12 files and 40 MB, the update message reads "Se descargarán 12 archivos
    /// (40 MB)". One and several are separate terms because the Spanish verb changes too: "QUEDA 1
    /// VEZ", but "QUEDAN 3 VECES".
    /// </summary>
    static readonly (string english, string spanish)[] messages =
    [
        ("Version", "Versión"),
        ("Require", "Requiere"),
        ("Required Level", "Nivel necesario"),
        ("Diamond", "Diamante"),
        ("Gold", "Oro"),
        ("Unready Player Will Be Removed. Are You Sure?", "Se expulsará a quien no esté listo. ¿Continuar?"),
        ("Account Binding Successful", "Cuenta vinculada"),
        ("Thank You", "Gracias"),
        ("Notice", "Aviso"),
        ("Confirm", "Confirmar"),
        ("Fail", "Error"),
        ("Disconnected", "Sin conexión"),
        ("Failed To Connect", "No se pudo conectar"),
        ("Failed To Register", "No se pudo crear la cuenta"),
        ("Failed To Sign In", "No se pudo iniciar sesión"),
        ("Failed To Get The Reward", "No se pudo recoger la recompensa"),
        ("Invalid Version\nPlease Update The App", "Versión no válida\nActualiza el juego"),
        ("Please Check Your Internet Connection", "Comprueba tu conexión a Internet"),
        ("Server Is Currently Under Maintenance", "El servidor está en mantenimiento"),
        ("Please Input Your Nickname", "Escribe tu apodo"),
        ("Your Feedback Is Received", "Hemos recibido tu comentario"),
        ("Revival will cost {0}.\n Are you sure?", "Revivir cuesta {0}.\n¿Continuar?"),
        ("Upgrade", "Mejorar"),
        ("Permission Requested", "Se necesita un permiso"),
        ("Write External Storage permission is requested for downloading updates. Please allow this permission.",
            "Para descargar actualizaciones hace falta escribir en el almacenamiento. Concede este permiso."),
        ("Update", "Actualización"),
        ("This will download {0} files of {1} MB for update", "Se descargarán {0} archivos ({1} MB)"),
        ("Gacha", "Sorteo"),
        ("Are you sure?", "¿Continuar?"),
        ("Do you want to upgrade this item?", "¿Quieres mejorar este objeto?"),
        ("Do you want to break the limit of this item?", "¿Quieres superar el límite de este objeto?"),
        ("{0} TIME LEFT", "QUEDA {0} VEZ"),
        ("{0} TIMES LEFT", "QUEDAN {0} VECES"),
        ("Story", "Historia"),
        ("Are You Going To Watch The Story?", "¿Quieres ver la historia?"),
        ("None", "Ninguno"),
        ("All", "Todo"),
        ("Mixed", "Varios"),
        ("Yes", "Sí"),
        ("Ok", "Aceptar"),
    ];

    /// <summary>The members of the result and sorting enumerations, split into words.</summary>
    static readonly (string english, string spanish)[] memberNames =
    [
        ("Success", "Hecho"),
        ("Error", "Error"),
        ("Timeout", "Se agotó el tiempo de espera"),
        ("Internal Server Error", "Error interno del servidor"),
        ("Invalid", "No válido"),
        ("Invalid Request", "Solicitud no válida"),
        ("Invalid Username", "Nombre de usuario no válido"),
        ("Invalid Nickname", "Apodo no válido"),
        ("Invalid Password", "Contraseña no válida"),
        ("Invalid Email", "Correo no válido"),
        ("Invalid Credential", "Credenciales no válidas"),
        ("Duplicate Username", "Ese nombre ya está en uso"),
        ("Duplicate Email", "Ese correo ya está en uso"),
        ("Duplicate Nickname", "Ese apodo ya está en uso"),
        ("Duplicate Token", "Esa identidad ya está en uso"),
        ("Duplicated Login", "La cuenta se ha abierto en otro lugar"),
        ("Validation Failed", "No se pudo verificar"),
        ("Already Converted", "La cuenta ya está vinculada"),
        ("User Already Logged In", "Ya has iniciado sesión"),
        ("Account Not Found", "No se encontró la cuenta"),
        ("Not Affordable", "No tienes suficiente"),
        ("Not Available", "No disponible"),
        ("Limit Time Exceeded", "Has alcanzado el límite de compras"),
        ("Rarity", "Rareza"),
        ("Amount", "Cantidad"),
        ("Obtain", "Obtención"),
        ("Level", "Nivel"),
        ("Type", "Tipo"),
        ("Defense", "Defensa"),
        ("Favourite", "Favorito"),
        ("Number", "Número"),
        ("Rate", "Grado"),
    ];

    /// <summary>
    /// Works only through its effect on the content set. The results of Term are dropped here,
    /// whereas Ui stores them in the texts that it builds.
    /// </summary>
    public CatalogueTerms(ContentSet content)
    {
        // No English phrase occurs twice across the two tables, so their order does not matter; a
        // repeated one would be declared with two translations. Spanish may repeat, as "Fail" and
        // "Error" both give "Error". A pair has no name apart from its English, which is why the
        // misspelt member below needs the call with three arguments.
        foreach (var (english, spanish) in messages.Concat(memberNames)) content.Term(english, spanish);

        // The purchase result is spelt so in its enumeration.
        content.Term("Inavlid", "Invalid", "No válido");
    }
}
