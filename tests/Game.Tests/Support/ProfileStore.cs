using Game.Profile;
using Platform.Logging;
using Platform.Storage;

namespace Game.Tests.Support;

/// <summary>An in-memory preference store with the log captured: all a profile needs to load and save.</summary>
public sealed class ProfileStore : IDisposable
{
    private readonly ILogSink _previousSink;

    public ProfileStore(string? savedText = null)
    {
        _previousSink = Log.SetSink(LogLines);
        if (savedText is not null)
        {
            Preferences.SetString(SaveGameManager.ChaveSave, savedText);
        }
    }

    public const string FirstStartText =
        "{\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":0,\"qtdDerrotas\":0}]},\"moedas\":0,\"diamantes\":0,"
        + "\"skins\":[1],\"chapeus\":[1],\"nome\":\"Player\",\"skinAtual\":1,\"chapeuAtual\":1,\"volume\":1}";

    public MemoryPreferenceStore Preferences { get; } = new();

    public CapturingSink LogLines { get; } = new();

    public string? SavedText => Preferences.HasKey(SaveGameManager.ChaveSave) ? Preferences.GetString(SaveGameManager.ChaveSave) : null;

    public string? KeptUnreadable => Preferences.HasKey(SaveGameManager.ChaveIlegivel) ? Preferences.GetString(SaveGameManager.ChaveIlegivel) : null;

    public PlayerStatus Load() => new(Preferences);

    /// <summary>Saves the profile and returns the stored text: a compact, exact picture of every saved field.</summary>
    public string SaveAndRead(PlayerStatus profile)
    {
        SaveGameManager.Salvar(profile);
        return SavedText!;
    }

    public void Dispose() => Log.SetSink(_previousSink);
}
