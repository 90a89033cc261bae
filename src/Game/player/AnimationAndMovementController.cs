using System.Numerics;
using Game.Settings;
using Platform.Animation;
using Platform.Audio;
using Platform.Input;
using Platform.Mathematics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Player;

/// <summary>
/// Turns the player's input into motion: the stick in the camera's ground frame, turning toward the walk, a simple
/// gravity, the character mover, the animator's walk and run flags and the footsteps. Enabled means the character
/// controls are on and the frame step runs; disabled, neither.
/// </summary>
public sealed class AnimationAndMovementController : Component
{
    internal const int CarryLayer = 1;

    internal PlayerController? playerController;
    internal CharacterMover? characterController;
    internal Animator? animator;
    private Camera? cam;
    private PlayerInput playerInput = null!;
    private int isWalkingHash;
    private int isRunningHash;
    private int multiplierHash;
    private int venceuHash;
    internal AudioSource? walkSource;
    internal Vector2 currentMovementInput;
    internal Vector3 currentMovement;
    internal Vector3 move;
    public bool isMovementPressed;
    public bool isRunPressed;
    internal Vector3 forward;
    internal Vector3 right;
    internal Vector3 forwardRelativeVerticalInput;
    internal Vector3 rightRelativeVerticalInput;
    internal Vector3 cameraRelativeMovement;
    private PlayerRun? _run;

    internal PlayerInput Input => playerInput;

    /// <summary>The run and its breath, made with the first frame from the configuration.</summary>
    internal PlayerRun Run => _run ??= new PlayerRun(playerController?.Configs());

    public void EnableMove() => playerInput.CharacterControls.Enable();

    public void DisableMove() => playerInput.CharacterControls.Disable();

    public void SetHoldingBoxLayerValue(float value) => animator?.SetLayerWeight(CarryLayer, value);

    public void AtivarAnimacaoVitoria() => animator?.SetTrigger(venceuHash);

    protected override void OnCreate()
    {
        playerInput = new PlayerInput();
        Engine.Service<GameSettings>().Bind(playerInput.asset);
        cam = Camera.GetMain(Engine);
        isWalkingHash = Animator.StringToHash("isWalking");
        isRunningHash = Animator.StringToHash("isRunning");
        multiplierHash = Animator.StringToHash("multiplier");
        venceuHash = Animator.StringToHash("venceu");

        var controls = playerInput.CharacterControls;
        controls.Move.Started += OnMovementInput;
        controls.Move.Canceled += OnMovementInput;
        controls.Move.Performed += OnMovementInput;
        controls.Run.Started += OnRun;

        // Refreshed on release too, or a run once started would stay on after the key is let go.
        controls.Run.Canceled += OnRun;
        controls.Camouflage.Started += OnCamouflageInput;
    }

    protected override void OnEnabled() => EnableMove();

    protected override void OnDisabled() => DisableMove();

    protected override void OnFrame()
    {
        move = ConvertToCameraSpace(currentMovement);
        HandleRotation();
        HandleGravity();
        Run.Enabled = Engine.Service<MatchRules>().RunRuns;
        float run = Run.Step(isRunPressed, isMovementPressed, playerController?.CheckIfPlayerIsDisguised() ?? false, Time.DeltaTime);
        HandleAnimation();
        if ((isRunPressed || isMovementPressed) && characterController is not null && playerController is not null)
        {
            characterController.Move(move * playerController.speed * run * Time.DeltaTime);
        }
    }

    private void OnMovementInput(InputAction.CallbackContext context)
    {
        var v = context.ReadValue<Vector2>();
        currentMovementInput = v;
        currentMovement = new Vector3(v.X, Transform.Position.Y, v.Y);
        isMovementPressed = v.X != 0f || v.Y != 0f;
    }

    private void OnRun(InputAction.CallbackContext context) => isRunPressed = context.ReadValueAsButton();

    private void OnCamouflageInput(InputAction.CallbackContext context) => playerController?.SetCamouflage();

    /// <summary>The input's x and z turned into the camera's ground frame; its y passes through.</summary>
    private Vector3 ConvertToCameraSpace(Vector3 v)
    {
        cam ??= Camera.GetMain(Engine);

        // Without a camera the world's own axes stand in for the view.
        forward = cam?.Forward ?? Vector3.UnitZ;
        right = cam?.Right ?? Vector3.UnitX;
        forward.Y = 0f;
        right.Y = 0f;
        forward = Rotations.NormalizedOrZero(forward);
        right = Rotations.NormalizedOrZero(right);
        forwardRelativeVerticalInput = v.Z * forward;
        rightRelativeVerticalInput = v.X * right;
        cameraRelativeMovement = new Vector3(v.X * right.X + v.Z * forward.X, v.Y, v.X * right.Z + v.Z * forward.Z);
        return cameraRelativeMovement;
    }

    private void HandleRotation()
    {
        var flat = new Vector3(cameraRelativeMovement.X, 0f, cameraRelativeMovement.Z);

        // Input that has no ground direction (forward under a camera looking straight down) keeps the heading.
        if (!isMovementPressed || flat.LengthSquared() < 1e-12f || playerController is null)
        {
            return;
        }

        var target = Rotations.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, target, playerController.rotationSpeed * Time.DeltaTime);
    }

    private void HandleGravity()
    {
        if (characterController is not null && characterController.IsGrounded)
        {
            move.Y = -0.05f;
        }
        else
        {
            move.Y -= 9.8f;
            move.Y -= 9.8f;
        }
    }

    private void HandleAnimation()
    {
        if (animator is not null)
        {
            bool isWalking = animator.GetBool(isWalkingHash);
            bool isRunning = animator.GetBool(isRunningHash);
            if (isMovementPressed && !isWalking)
            {
                animator.SetBool(isWalkingHash, true);
                animator.SetFloat(multiplierHash, 1f);
            }
            else if (!isMovementPressed && isWalking)
            {
                animator.SetBool(isWalkingHash, false);
                animator.SetFloat(multiplierHash, 0.5f);
            }

            // The pose runs when the player does; where the run changes nothing, when the control is held.
            bool running = Run.Effective ? Run.Running : isMovementPressed && isRunPressed;
            if (running && !isRunning)
            {
                animator.SetBool(isRunningHash, true);
            }
            else if (!running && isRunning)
            {
                animator.SetBool(isRunningHash, false);
            }
        }

        if (walkSource is not null)
        {
            walkSource.Enabled = isMovementPressed;
        }
    }
}
