using Game.Config;
using Game.Modules;
using Platform.Scenes;

namespace Game.Ai;

/// <summary>The teammate's carried stack and its camouflage, with the same pose rule as the player's.</summary>
public sealed partial class IAAjudantes
{
    internal bool _disguising;
    internal bool _isHoldingBox;
    internal GameObject? _ajudanteMesh;
    internal GameObject? _camouflageMesh;
    internal Transform? transformDeliverBox;
    internal Transform? ajudanteModulesParent;
    internal Transform? camouflageModulesParent;
    internal Transform? modulesParent;
    internal List<CollectiblesController> _holdModules = new();
    internal float yNewPos;

    internal IReadOnlyList<CollectiblesController> HoldModules => _holdModules;

    public bool CheckIfIsHoldingBox() => _isHoldingBox;

    public bool CheckIfIsDisguised() => _disguising;

    public bool DeliversWhileInside => true;

    /// <summary>Puts a touched module on the stack and heads for the delivery point. Every teammate that was heading
    /// for a module this one now holds looks for something else.</summary>
    public void AddNewHoldingBox(CollectiblesController module)
    {
        CarriedStack.Take(_holdModules, module, modulesParent, yNewPos, gameManager);
        LimparTargetFOV();
        currentTarget = transformDeliverBox;
        SetIsHoldingBox(true);
    }

    /// <summary>Hands the stack over in pick-up order; the match controller ignores ids it already has.</summary>
    public void DeliverBox()
    {
        CarriedStack.HandOver(_holdModules, gameManager);
        SetIsHoldingBox(false);
        SortearPosParaVagar();
    }

    /// <summary>Each carried module lands on its own random spot at height 0 within 2 units, free again.</summary>
    public void SoltarCaixaAoMorrer()
    {
        CarriedStack.Drop(_holdModules, gameManager?.parentOriginalModulos, Transform.Position, Random);
        SetIsHoldingBox(false);
    }

    /// <summary>Nothing in the game calls this for a teammate; it hides it from the enemy and slows it like the player.</summary>
    public void SetCamouflage()
    {
        audioController?.PlayAudioClip(audioController._camuflagemAC);
        _disguising = !_disguising;
        _ajudanteMesh?.SetActive(!_disguising);
        _camouflageMesh?.SetActive(_disguising);
        CheckSpeed();
        CheckHoldingBox();
    }

    public void CheckSpeed()
    {
        var configs = gameManager?.GetConfigs() ?? ConfiguracoesGeraisHelper.ObterConfigs();
        float speed = configs?.speed ?? 0f;
        if (_disguising)
        {
            speed = speed * (configs?.camouflageReduction ?? 100f) / 100f;
        }

        SetAgentSpeed(speed);
    }

    private void SetIsHoldingBox(bool holding)
    {
        _isHoldingBox = holding;
        CheckHoldingBox();
    }

    private void CheckHoldingBox()
    {
        CarriedStack.Pose(modulesParent, _disguising, ajudanteModulesParent, camouflageModulesParent);
        SetAnimationLayerWeight(_isHoldingBox ? 1f : 0f);
    }
}
