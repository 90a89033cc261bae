namespace Game.Profile;

/// <summary>A hat for an ad.</summary>
public sealed partial class LojaController
{
    private void TocarAnuncioParaReceberChapeu()
    {
    }
}
