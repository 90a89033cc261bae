/*
 * Parses the actions document into one asset, resolves its maps and actions into fields once, and
 * hands them out through two small structs, so callers use typed properties instead of string
 * lookups. The structs hold nothing but a reference back to the wrapper, which keeps the asset and
 * the current receiver of each map. A caller constructs the wrapper, registers a receiver with
 * SetCallbacks, then enables a map or the whole asset. Asset-wide members such as the binding
 * mask, device list, search and enumeration forward straight to the asset.
 */
using System.Collections;
using Platform.Input;

namespace Game.Player;

/// <summary>
/// The typed wrapper over the game's actions document (<see cref="Document"/>): two maps, "CharacterControls" and
/// "Camera", looked up by name at construction so a document lacking one of them or of their actions fails at once.
/// Maps start off.
/// </summary>
public sealed partial class PlayerInput : IEnumerable<InputAction>, IDisposable
{
    public readonly InputActionAsset asset;
    private readonly InputActionMap m_CharacterControls;
    /// <summary>
    /// The receiver now attached to this map, or null. SetCallbacks needs it to know whose handlers
    /// to remove, so it must change only together with the subscriptions.
    /// </summary>
    private ICharacterControlsActions? m_CharacterControlsActionsCallbackInterface;
    private readonly InputAction m_CharacterControls_Move;
    private readonly InputAction m_CharacterControls_Run;
    private readonly InputAction m_CharacterControls_Camouflage;
    private readonly InputAction m_CharacterControls_CameraMove;
    private readonly InputActionMap m_Camera;
    private ICameraActions? m_CameraActionsCallbackInterface;
    private readonly InputAction m_Camera_MouseLook;

    public PlayerInput()
        : this(Document)
    {
    }

    /// <summary>Builds the wrapper over another document; for checking that a broken one is refused.</summary>
    internal PlayerInput(string document)
    {
        asset = InputActionAsset.FromJson(document);
        // Each action is searched for inside its own map, not the whole asset, so the map has to
        // be resolved first.
        m_CharacterControls = asset.FindActionMap("CharacterControls", throwIfNotFound: true)!;
        m_CharacterControls_Move = m_CharacterControls.FindAction("Move", throwIfNotFound: true)!;
        m_CharacterControls_Run = m_CharacterControls.FindAction("Run", throwIfNotFound: true)!;
        m_CharacterControls_Camouflage = m_CharacterControls.FindAction("Camouflage", throwIfNotFound: true)!;
        m_CharacterControls_CameraMove = m_CharacterControls.FindAction("CameraMove", throwIfNotFound: true)!;
        m_Camera = asset.FindActionMap("Camera", throwIfNotFound: true)!;
        m_Camera_MouseLook = m_Camera.FindAction("MouseLook", throwIfNotFound: true)!;
    }

    /// <summary>
    /// Set on the shared asset, so it applies to both maps at once.
    /// </summary>
    public InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<InputDeviceKind>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    public IReadOnlyList<InputBinding> bindings => asset.Bindings;

    /// <summary>
    /// Builds a new struct on each read, which is harmless because the state lives in the wrapper:
    /// a receiver set through one copy is seen by the next.
    /// </summary>
    public CharacterControlsActions CharacterControls => new(this);

    public CameraActions Camera => new(this);

    public bool Contains(InputAction action) => asset.Contains(action);

    /// <summary>
    /// Switches on both maps. The default document binds the right stick, touch delta and arrow
    /// keys in each, so one gesture then drives both CameraMove and MouseLook; enable a single map
    /// through its struct to avoid that.
    /// </summary>
    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) =>
        asset.FindAction(actionNameOrId, throwIfNotFound);

    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Disposes the asset that the constructor created; the maps and actions handed out belong to
    /// it.
    /// </summary>
    public void Dispose() => asset.Dispose();

    /// <summary>The "CharacterControls" map of a <see cref="PlayerInput"/>.</summary>
    public readonly struct CharacterControlsActions
    {
        /// <summary>
        /// Null in a default-constructed struct, whose members then throw; obtain the struct from
        /// the wrapper's property.
        /// </summary>
        private readonly PlayerInput m_Wrapper;

        public CharacterControlsActions(PlayerInput wrapper) => m_Wrapper = wrapper;

        public InputAction Move => m_Wrapper.m_CharacterControls_Move;

        public InputAction Run => m_Wrapper.m_CharacterControls_Run;

        public InputAction Camouflage => m_Wrapper.m_CharacterControls_Camouflage;

        public InputAction CameraMove => m_Wrapper.m_CharacterControls_CameraMove;

        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(CharacterControlsActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_CharacterControls;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Detaches the registered receiver from every phase of every action, then attaches
        /// <paramref name="instance"/> (when not null): per action in map order, to started, performed, canceled.</summary>
        public void SetCallbacks(ICharacterControlsActions? instance)
        {
            if (m_Wrapper.m_CharacterControlsActionsCallbackInterface is { } old)
            {
                // Each method group creates a new delegate, but delegates with the same target and
                // method compare equal, so this removes what an earlier Attach added.
                Detach(Move, old.OnMove);
                Detach(Run, old.OnRun);
                Detach(Camouflage, old.OnCamouflage);
                Detach(CameraMove, old.OnCameraMove);
            }

            m_Wrapper.m_CharacterControlsActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Attach(Move, instance.OnMove);
                Attach(Run, instance.OnRun);
                Attach(Camouflage, instance.OnCamouflage);
                Attach(CameraMove, instance.OnCameraMove);
            }
        }
    }

    /// <summary>The "Camera" map of a <see cref="PlayerInput"/>.</summary>
    public readonly struct CameraActions
    {
        private readonly PlayerInput m_Wrapper;

        public CameraActions(PlayerInput wrapper) => m_Wrapper = wrapper;

        public InputAction MouseLook => m_Wrapper.m_Camera_MouseLook;

        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(CameraActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_Camera;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>
        /// Holds one receiver at a time: setting A and then B removes A's three subscriptions
        /// before adding B's three. Setting A twice still leaves three, and null just detaches.
        /// </summary>
        public void SetCallbacks(ICameraActions? instance)
        {
            if (m_Wrapper.m_CameraActionsCallbackInterface is { } old)
            {
                Detach(MouseLook, old.OnMouseLook);
            }

            m_Wrapper.m_CameraActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Attach(MouseLook, instance.OnMouseLook);
            }
        }
    }

    private static void Attach(InputAction action, Action<InputAction.CallbackContext> handler)
    {
        // One handler serves all three events, so a receiver must read the phase from its context
        // to tell a press from a release.
        action.Started += handler;
        action.Performed += handler;
        action.Canceled += handler;
    }

    private static void Detach(InputAction action, Action<InputAction.CallbackContext> handler)
    {
        // Must mirror Attach event for event; a phase left out here would keep calling a replaced
        // receiver.
        action.Started -= handler;
        action.Performed -= handler;
        action.Canceled -= handler;
    }
}
