namespace Game.Ai;

/// <summary>
/// The one enemy of a match: inactive until the match controller wakes it at a spawn point a few seconds after the
/// match clock starts. Its hunting comes with the AI's behaviour.
/// </summary>
public sealed class IAInimigo : IAController
{
}
