using Game.Config;

namespace Game.Player;

/// <summary>
/// The run: while the run control is held and the player walks out in the open, the walk speeds up to the
/// configuration's <c>runSpeed</c> percent for as long as the <see cref="Stamina"/> lasts. A bush does not run.
/// </summary>
public sealed class PlayerRun
{
    private readonly float _factor;

    public PlayerRun(ConfiguracoesGerais? configs)
    {
        _factor = configs is not null && configs.runSpeed > 0f && float.IsFinite(configs.runSpeed) ? configs.runSpeed / 100f : 1f;
        Stamina = configs is null ? new Stamina(4f, 8f, 1.5f) : new Stamina(configs.staminaSeconds, configs.staminaRefillSeconds, configs.staminaLockout);
    }

    public Stamina Stamina { get; }

    /// <summary>False keeps the run a control that changes nothing but the pose, as records from before it ran need.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the run changes the speed at all (a run speed of 100 does not, nor does a disabled run).</summary>
    public bool Effective => Enabled && _factor != 1f;

    public bool Running => Stamina.Running;

    /// <summary>Advances one frame and returns the walk's speed factor for it.</summary>
    public float Step(bool runHeld, bool moving, bool camouflaged, float dt)
    {
        bool running = Stamina.Step(Effective && runHeld && moving && !camouflaged, dt);
        return running ? _factor : 1f;
    }
}
