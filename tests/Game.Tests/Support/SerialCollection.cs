namespace Game.Tests.Support;

/// <summary>Test classes that must not run beside any other: xUnit runs this collection alone, after the parallel
/// ones. A test that writes a program and then starts it belongs here: a process forked by a test beside it at that
/// moment holds the file open for writing, and starting it fails ("text file busy").</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialCollection
{
    public const string Name = "serial";
}
