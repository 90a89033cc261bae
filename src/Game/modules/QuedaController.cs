using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Modules;

/// <summary>A fall area (the sea, the channel): whoever of the player's side enters it is put back at
/// <see cref="posInicial"/>, carried stack and all.</summary>
public sealed class QuedaController : Component
{
    public Vector3 posInicial;

    protected override void OnTriggerEntered(Collider other)
    {
        other.GameObject.GetComponent<IModuleCarrier>()?.Reposicionar(posInicial);
    }
}
