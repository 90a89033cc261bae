/*
 * Turns a fault found in a map file into a sentence in the player's language. The fault is carried
 * as a MapFaultReason and a list of arguments, not as finished text, so the language can be chosen
 * when it is shown. Format picks the sentence pair for the reason, translates the arguments that
 * are FaultWord values and fills the placeholders. The ready-made words and Numbers supply such
 * arguments.
 */
using System.Globalization;

namespace Game.Texts;

/// <summary>Why a map file cannot be played, as a kind of fault; its words in each language are in
/// <see cref="MapFaultTexts"/>.</summary>
public enum MapFaultReason
{
    /// <summary>
    /// Each reason needs an entry in the Reasons table, or Format throws a KeyNotFoundException for
    /// it. The table is looked up by key, so its order need not match this one.
    /// </summary>
    FileTooLarge,
    NotUtf8,
    CannotRead,
    NoRows,
    UnknownDirective,
    DirectiveNeedsValue,
    UnknownLook,
    DirectiveNumbers,
    UnknownCharacter,
    TooWide,
    RowLength,
    TooDeep,
    NoMarker,
    SecondMarker,
    WanderPointTwice,
    NoWanderPoint,
    DoorNotOneRun,
    ZoneNotRectangle,
    ZoneUnreachable,
    SpotUnreachable,
    TooFewSpots,
    NumberOutOfRange,
    WholeNumberOutOfRange,
}

/// <summary>A word put into a fault's reason that is said differently in each language (the name of a marker, a
/// space).</summary>
public readonly record struct FaultWord(string English, string Portuguese)
{
    /// <summary>
    /// Any language but Portuguese gets the English word, the same fallback Format uses for the
    /// sentence, so the two never mix.
    /// </summary>
    public string In(Idiomas idioma) => idioma == Idiomas.PORTUGUES ? Portuguese : English;
}

/// <summary>The reasons a map file is refused, in English and Portuguese. Numbers are written the way map files
/// write them (a point before decimals), so the reason names what is in the file.</summary>
public static class MapFaultTexts
{
    /// <summary>
    /// Both sentences of a pair take the same arguments under the same numbers, since Format passes
    /// one list to whichever it picks; a translation may reorder the placeholders but not renumber
    /// them. A placeholder without an argument makes string.Format throw, while a spare argument is
    /// ignored.
    /// </summary>
    private static readonly Dictionary<MapFaultReason, (string English, string Portuguese)> Reasons = new()
    {
        [MapFaultReason.FileTooLarge] = ("the file is {0} bytes, over the {1} bytes (1 MB) a map may have", "o arquivo tem {0} bytes; um mapa tem até {1} bytes (1 MB)"),
        [MapFaultReason.NotUtf8] = ("the file is not UTF-8 text (byte 0x{0} at offset {1})", "não é texto UTF-8 (byte 0x{0} na posição {1})"),
        [MapFaultReason.CannotRead] = ("the file cannot be read: {0}", "o arquivo não pode ser lido: {0}"),
        [MapFaultReason.NoRows] = ("the map has no rows", "o mapa não tem linhas"),
        [MapFaultReason.UnknownDirective] = ("unknown directive @{0}", "diretiva desconhecida @{0}"),
        [MapFaultReason.DirectiveNeedsValue] = ("the directive @{0} needs a value", "a diretiva @{0} precisa de um valor"),
        [MapFaultReason.UnknownLook] = ("unknown look \"{0}\"; the looks are {1}", "visual desconhecido \"{0}\"; os visuais são {1}"),
        [MapFaultReason.DirectiveNumbers] = ("@{0} takes {1} of 0 or more, not \"{2}\"", "@{0} leva {1} de 0 ou mais, não \"{2}\""),
        [MapFaultReason.UnknownCharacter] = ("unknown character {0}", "caractere desconhecido {0}"),
        [MapFaultReason.TooWide] = ("the map is {0} cells wide, over the {1} a map may have", "o mapa tem {0} células de largura; o máximo é {1}"),
        [MapFaultReason.RowLength] = ("every map row must be {0} characters long like the first, not {1}", "cada linha do mapa deve ter {0} caracteres como a primeira, não {1}"),
        [MapFaultReason.TooDeep] = ("the map is more than {0} rows deep", "o mapa tem mais de {0} linhas"),
        [MapFaultReason.NoMarker] = ("no {0} ({1}) on the map", "o mapa não tem {0} ({1})"),
        [MapFaultReason.SecondMarker] = ("a second {0} ({1}); the first is at line {2}, column {3}", "um segundo {0} ({1}); o primeiro está na linha {2}, coluna {3}"),
        [MapFaultReason.WanderPointTwice] = ("wander point {0} stands on the map twice", "o ponto de passeio {0} está duas vezes no mapa"),
        [MapFaultReason.NoWanderPoint] = ("no wander point (0-9) on the map", "o mapa não tem ponto de passeio (0-9)"),
        [MapFaultReason.DoorNotOneRun] = ("the start door (D) must be one unbroken run along a row", "a porta de saída (D) deve ser um só trecho contínuo numa linha"),
        [MapFaultReason.ZoneNotRectangle] = ("the delivery zone (Z) must be one filled rectangle", "a zona de entrega (Z) deve ser um só retângulo cheio"),
        [MapFaultReason.ZoneUnreachable] = ("the delivery zone cannot be reached on foot from the player start", "não há caminho a pé do ponto de partida à zona de entrega"),
        [MapFaultReason.SpotUnreachable] = ("this module spot cannot be reached on foot from the player start", "não há caminho a pé do ponto de partida a este lugar de módulo"),
        [MapFaultReason.NumberOutOfRange] = ("@{0} takes a number from {1} to {2}, not \"{3}\"", "@{0} leva um número de {1} a {2}, não \"{3}\""),
        [MapFaultReason.WholeNumberOutOfRange] = ("@{0} takes a whole number from {1} to {2}, not \"{3}\"", "@{0} leva um número inteiro de {1} a {2}, não \"{3}\""),
        [MapFaultReason.TooFewSpots] = ("only {0} module spots within {1} of the module area centre, fewer than the {2} modules", "só {0} lugares de módulo a até {1} do centro da área, menos que os {2} módulos"),
    };

    /// <summary>
    /// These words carry no English article or capital because they are set into the middle of a
    /// sentence, as in "no start door (D) on the map".
    /// </summary>
    public static readonly FaultWord PlayerStart = new("player start", "ponto de partida do jogador");
    public static readonly FaultWord TeammatesPoint = new("teammates' point", "ponto dos ajudantes");
    public static readonly FaultWord ModuleAreaCentre = new("module area centre", "centro da área dos módulos");
    public static readonly FaultWord DeliveryZone = new("delivery zone", "zona de entrega");
    public static readonly FaultWord StartDoor = new("start door", "porta de saída");
    public static readonly FaultWord EnemySpawn = new("enemy spawn point", "ponto de surgimento do inimigo");
    public static readonly FaultWord Space = new("a space", "um espaço");
    /// <summary>
    /// The singular form, kept apart because Numbers writes the plural for every count.
    /// </summary>
    public static readonly FaultWord OneNumber = new("one number", "um número");

    /// <summary>
    /// Numbers(2) reads "2 numbers" or "2 números"; as argument {1} of DirectiveNumbers it gives
    /// "takes 2 numbers of 0 or more".
    /// </summary>
    public static FaultWord Numbers(int count) =>
        new($"{count} numbers", string.Create(CultureInfo.InvariantCulture, $"{count} números"));

    /// <summary>The reason in <paramref name="idioma"/> (English for any other value), its words in that language too.</summary>
    public static string Format(Idiomas idioma, MapFaultReason reason, IReadOnlyList<object> args)
    {
        var (english, portuguese) = Reasons[reason];
        // A new array, so the caller's list keeps its FaultWord values and the same fault can be
        // formatted again in the other language.
        var words = new object[args.Count];
        for (int i = 0; i < words.Length; i++)
        {
            // Only a FaultWord depends on the language; numbers, characters and text quoted from
            // the file pass through as they are.
            words[i] = args[i] is FaultWord word ? word.In(idioma) : args[i];
        }

        // The invariant culture applies to Portuguese too, so 2.5 is not written as "2,5". For
        // example, NoMarker with StartDoor and 'D' becomes "o mapa não tem porta de saída (D)" in
        // Portuguese.
        return string.Format(CultureInfo.InvariantCulture, idioma == Idiomas.PORTUGUES ? portuguese : english, words);
    }
}
