/*
 * Passes the walking, attacking and carrying states that IAController reports on to the animator,
 * and does nothing while none is set.
 */
using Platform.Animation;
using Platform.Scenes;

namespace Game.Ai;

/// <summary>The AI character's animator parameters: walking, attacking and the carrying pose.</summary>
public sealed class IAAnimacao : Component
{
    private const int CarryLayer = 1;

    internal Animator? animator;
    internal int isWalkingHash;

    public void Atacar(bool estado) => animator?.SetBool("atacando", estado);

    public void Andar(bool value) => animator?.SetBool(isWalkingHash, value);

    public void SetHoldingBoxLayerValue(float value) => animator?.SetLayerWeight(CarryLayer, value);

    /// <summary>
    /// Andar uses the hash stored here, so before OnStart it would pass 0.
    /// </summary>
    protected override void OnStart() => isWalkingHash = Animator.StringToHash("isWalking");
}
