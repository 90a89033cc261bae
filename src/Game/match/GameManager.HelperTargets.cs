using Platform.Scenes;

namespace Game.Match;

/// <summary>A module taken off the map is no longer worth walking to.</summary>
public sealed partial class GameManager
{
    /// <summary>Every teammate heading for <paramref name="modulo"/> forgets what it saw and draws a wander point.</summary>
    public void NewTargetForHelpers(GameObject modulo)
    {
        foreach (var ajudante in _ajudantes)
        {
            if (ajudante.currentTarget is not null && ajudante.currentTarget.GameObject == modulo)
            {
                ajudante.LimparTargetFOV();
                ajudante.SortearPosParaVagar();
            }
        }
    }
}
