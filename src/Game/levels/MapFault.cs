namespace Game.Levels;

/// <summary>Why a map file cannot be played, and where: the file, a line and a column counted from 1.</summary>
public sealed record MapFault(string File, int Line, int Column, string Reason)
{
    public override string ToString() => $"{File}:{Line}:{Column}: {Reason}";
}

/// <summary>A map that failed its check; carries the fault.</summary>
public sealed class MapFaultException(MapFault fault) : FormatException(fault.ToString())
{
    public MapFault Fault { get; } = fault;
}
