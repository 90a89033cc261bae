/*
 * Checks on real files in a temporary folder that a save text which cannot be read is kept under
 * its own key while a new profile takes its place. Three stores opened in turn on the same folder
 * act as three runs, so only what reached the disk passes between them. The log sink is swapped in
 * the constructor and put back in Dispose.
 */
using Game.Config;
using Game.Profile;
using Platform.Logging;
using Platform.Storage;

namespace Game.Tests.Profile;

public sealed class ProfileOnDiskTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-profile-" + Guid.NewGuid().ToString("N"));
    private readonly CapturingSink _log = new();
    private readonly ILogSink _previous;

    public ProfileOnDiskTests()
    {
        Directory.CreateDirectory(_dir);
        _previous = Log.SetSink(_log);
    }

    [Fact]
    public void ADamagedSaveAndTheProfileThatReplacedItBothReachTheDiskWithTheFirstSave()
    {
        var firstRun = new JsonFilePreferenceStore(_dir);
        firstRun.SetString(SaveGameManager.ChaveSave, "{\"moedas\":12");
        Assert.True(firstRun.Save());

        var secondRun = new JsonFilePreferenceStore(_dir);
        var p = new PlayerStatus(secondRun);
        p.AddSkin(SkinsIds.SKIN006);
        SaveGameManager.Salvar(p);

        var thirdRun = new JsonFilePreferenceStore(_dir);
        Assert.Equal("{\"moedas\":12", thirdRun.GetString(SaveGameManager.ChaveIlegivel));
        // SKIN001 was not added above: a fresh profile already holds it.
        Assert.Equal(new[] { SkinsIds.SKIN001, SkinsIds.SKIN006 }, new PlayerStatus(thirdRun).GetSkinsObtidas());
        Assert.Single(_log.Errors);
    }

    public void Dispose()
    {
        Log.SetSink(_previous);
        Directory.Delete(_dir, recursive: true);
    }
}
