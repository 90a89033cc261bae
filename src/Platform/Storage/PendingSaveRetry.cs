using Platform.Runtime;

namespace Platform.Storage;

/// <summary>
/// Writes the preferences again every <see cref="Interval"/> of real time while their last save failed, so what a
/// full disk held back reaches storage soon after space returns, not only at the game's next save.
/// </summary>
public sealed class PendingSaveRetry : IEngineService
{
    public const float Interval = 2f;

    private float _waited;

    public void AfterFrame(Engine engine)
    {
        if (engine.Preferences.SaveHealth != SaveHealth.Failing)
        {
            _waited = 0;
            return;
        }

        _waited += engine.Clock.UnscaledDeltaTime;
        if (_waited >= Interval)
        {
            _waited = 0;
            engine.Preferences.Save();
        }
    }
}
