using System.Numerics;
using Game.Audio;
using Game.Config;
using Game.Match;
using Game.Modules;
using Game.Profile;
using Platform.Graphics;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Player;

/// <summary>
/// The player character's state and the game's one way in to the player: the profile, effective speed, camouflage,
/// the carried stack, putting the character back after a fall, the magnet, and the worn skin and hat.
/// </summary>
public sealed class PlayerController : Component, IModuleCarrier
{
    private static readonly InstanceSlot<PlayerController> instance = new();

    private AudioController? _audioController;
    private GameManager? _gameManager;

    public float speed;
    public float rotationSpeed;
    public float percentageSpeedReduction;
    public float percentageSpeedBonus;
    public PlayerStatus playerStatus = null!;

    private bool _disguising;
    private bool _isHoldingBox;

    internal AnimationAndMovementController? animAndMoveController;
    internal GameObject? _playerMesh;
    internal GameObject? _camouflageMesh;
    internal GameObject? _magnetObject;
    internal GameObject? playerModulesParent;
    internal GameObject? camuflagemModulesParent;
    internal GameObject? modulesParent;
    private List<CollectiblesController> _holdModules = new();
    internal float yNewPos;
    internal Material? _materialSkin;

    /// <summary>Indexed by hat id; an entry may be null (the bare head has no object).</summary>
    internal List<GameObject?> _chapeusObjetos = new();

    internal IReadOnlyList<CollectiblesController> HoldModules => _holdModules;

    public static PlayerController? GetInstance() => instance.Value;

    public void Salvar() => SaveGameManager.Salvar(playerStatus);

    public AnimationAndMovementController? PlayerMove() => animAndMoveController;

    public void ActivateMagnet(bool active) => _magnetObject?.SetActive(active);

    public bool CheckIfPlayerIsDisguised() => _disguising;

    public bool CheckIfIsHoldingBox() => _isHoldingBox;

    public Material? GetMaterial() => _materialSkin;

    public void SetCamouflage()
    {
        _audioController?.PlayAudioClip(_audioController._camuflagemAC);
        _disguising = !_disguising;
        _playerMesh?.SetActive(!_disguising);
        _camouflageMesh?.SetActive(_disguising);
        SetPlayerSpeed();
        CheckHoldingBox();
    }

    /// <summary>Camouflaged values scale the current ones, not the configuration's: a second call while camouflaged
    /// slows the character further, and leaving camouflage recomputes from the configuration.</summary>
    public void SetPlayerSpeed()
    {
        if (!_disguising)
        {
            var configs = Configs();
            if (configs is null)
            {
                return;
            }

            speed = configs.speed * percentageSpeedBonus / 100f;
            rotationSpeed = configs.rotationSpeed * percentageSpeedBonus / 100f;
        }
        else
        {
            speed = percentageSpeedReduction * (speed * percentageSpeedBonus / 100f) / 100f;
            rotationSpeed = percentageSpeedReduction * (rotationSpeed * percentageSpeedBonus / 100f) / 100f;
        }
    }

    public void SetIsHoldingBox(bool holding)
    {
        _isHoldingBox = holding;
        CheckHoldingBox();
    }

    public void SetCurrentModule(CollectiblesController module) =>
        CarriedStack.Take(_holdModules, module, modulesParent?.Transform, yNewPos, _gameManager);

    public void DeliverBox()
    {
        CarriedStack.HandOver(_holdModules, _gameManager);
        _isHoldingBox = false;
        CheckHoldingBox();
    }

    bool IModuleCarrier.CheckIfIsDisguised() => CheckIfPlayerIsDisguised();

    bool IModuleCarrier.DeliversWhileInside => false;

    /// <summary>Whatever part of the player touched the module, the one player takes it.</summary>
    void IModuleCarrier.AddNewHoldingBox(CollectiblesController module)
    {
        SetCurrentModule(module);
        SetIsHoldingBox(true);
    }

    /// <summary>Each carried module lands on its own random spot at height 0 within 2 units of the character,
    /// free to be picked up again.</summary>
    public void SoltarCaixasAoMorrer()
    {
        CarriedStack.Drop(_holdModules, _gameManager?.parentOriginalModulos, Transform.Position, Random);
        _isHoldingBox = false;
        CheckHoldingBox();
    }

    /// <summary>Back on land after a fall: input and movement stop, and come back 0.1 s later. The stack stays.</summary>
    public void Reposicionar(Vector3 pos)
    {
        if (animAndMoveController is not null)
        {
            animAndMoveController.Enabled = false;
        }

        Transform.Position = pos;
        Transform.Rotation = Quaternion.Identity;
        ScheduleCall(nameof(AtivarScriptMovimento), 0.1f);
    }

    public void InitializePlayerCustomization() => PlayerCurrentSkin();

    /// <summary>Shows a skin; only an owned one becomes the profile's. Nothing is saved.</summary>
    public void SetPlayerColor(SkinsSettings skin, bool possui)
    {
        if (_materialSkin is not null)
        {
            _materialSkin.MainTexture = skin.textura;
        }

        if (possui)
        {
            playerStatus.SetSkin(skin.id);
        }
    }

    public void SetPlayerHat(ChapeusSettings chapeu, bool possui)
    {
        ShowHat(chapeu.id);
        if (possui)
        {
            playerStatus.SetChapeu(chapeu.id);
        }
    }

    protected override void OnCreate()
    {
        instance.Set(this);
        playerStatus = new PlayerStatus(Engine.Preferences);
    }

    protected override void OnStart()
    {
        _audioController = AudioController.GetInstance();
        _gameManager = GameManager.GetInstance();
        _holdModules = new List<CollectiblesController>();
        percentageSpeedReduction = Configs()?.camouflageReduction ?? 100f;
        percentageSpeedBonus = 100f;
        SetPlayerSpeed();
        PlayerCurrentSkin();
    }

    internal ConfiguracoesGerais? Configs() => _gameManager?.GetConfigs() ?? ConfiguracoesGeraisHelper.ObterConfigs();

    private void CheckHoldingBox()
    {
        CarriedStack.Pose(modulesParent?.Transform, _disguising, playerModulesParent?.Transform, camuflagemModulesParent?.Transform);
        animAndMoveController?.SetHoldingBoxLayerValue(_isHoldingBox ? 1f : 0f);
    }

    private void PlayerCurrentSkin()
    {
        var configs = Configs();
        if (configs is not null && _materialSkin is not null)
        {
            var atual = playerStatus.GetSkin();
            foreach (var skin in configs.skins)
            {
                if (skin.id == atual)
                {
                    _materialSkin.MainTexture = skin.textura;
                    break;
                }
            }
        }

        ShowHat(playerStatus.GetChapeu());
    }

    private void ShowHat(ChapeusIds id)
    {
        for (int i = 0; i < _chapeusObjetos.Count; i++)
        {
            _chapeusObjetos[i]?.SetActive(i == (int)id);
        }
    }

    private void AtivarScriptMovimento()
    {
        if (animAndMoveController is not null)
        {
            animAndMoveController.Enabled = true;
        }
    }
}
