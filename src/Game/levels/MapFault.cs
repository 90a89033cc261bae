using Game.Texts;

namespace Game.Levels;

/// <summary>Why a map file cannot be played, and where: the file, a line and a column counted from 1. The reason is
/// kept as its kind and the values in it, so it can be said in the player's language; the log and the command line
/// say it in English.</summary>
public sealed class MapFault(string file, int line, int column, MapFaultReason why, params object[] args)
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public int Column { get; } = column;

    public MapFaultReason Why { get; } = why;

    /// <summary>The reason in English.</summary>
    public string Reason => ReasonIn(Idiomas.INGLES);

    /// <summary>The reason in the interface's language.</summary>
    public string LocalReason => ReasonIn(Textos.GetIdiomaSelecionado());

    public string ReasonIn(Idiomas idioma) => MapFaultTexts.Format(idioma, Why, args);

    /// <summary><c>file:line:column: reason</c> in <paramref name="idioma"/>.</summary>
    public string ToString(Idiomas idioma) => $"{File}:{Line}:{Column}: {ReasonIn(idioma)}";

    public override string ToString() => ToString(Idiomas.INGLES);
}

/// <summary>A map that failed its check; carries the fault.</summary>
public sealed class MapFaultException(MapFault fault) : FormatException(fault.ToString())
{
    public MapFault Fault { get; } = fault;
}
