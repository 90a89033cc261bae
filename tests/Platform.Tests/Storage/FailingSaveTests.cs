/*
 * Checks how the store behaves while the disk is full and after space returns. The _diskFull flag
 * switches the faults of an open FaultyFileSystem on and off, so one store lives through both
 * phases. The first test drives Save directly and counts log lines; the second leaves the retrying
 * to PendingSaveRetry, which works as the engine's frames advance.
 */
using Platform.Hosting;
using Platform.Runtime;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class FailingSaveTests : StoreFolder
{
    private bool _diskFull;

    /// <summary>
    /// The hook reads the flag at each step, so changing it affects a store that is already open.
    /// Only writes fail; reads, renames and locks go on working.
    /// </summary>
    private FaultyFileSystem FillableDisk() => new()
    {
        Before = s => _diskFull && s.StartsWith("WriteFileDurably", StringComparison.Ordinal) ? new IOException("No space left on device") : null,
    };

    [Fact]
    public void SavesThatKeepFailingAreLoggedOnceAndRecoveryOnceMore()
    {
        var store = Open(FillableDisk());
        store.SetInt("coins", 1);
        Assert.True(store.Save());
        _diskFull = true;

        for (int coins = 2; coins <= 6; coins++)
        {
            store.SetInt("coins", coins);
            Assert.False(store.Save());
            Assert.Equal(SaveHealth.Failing, store.SaveHealth);
        }

        // The failed saves left the last good file untouched.
        Assert.Equal(1, Open().GetInt("coins"));
        _diskFull = false;
        // Nothing is set again here: the store still holds the unsaved 6. The save after it must
        // not report the recovery a second time.
        Assert.True(store.Save());
        Assert.True(store.Save());

        Assert.Equal(SaveHealth.Working, store.SaveHealth);
        Assert.Equal(6, Open().GetInt("coins"));
        Assert.Contains("No space left on device", Assert.Single(LogLines.Errors), StringComparison.Ordinal);
        Assert.Contains("saving works again", Assert.Single(LogLines.Infos), StringComparison.Ordinal);
        Assert.False(File.Exists(Main + ".tmp"));
    }

    [Fact]
    public void APendingSaveIsWrittenSoonAfterSpaceReturnsWithoutAnotherSaveFromTheGame()
    {
        var disk = FillableDisk();
        var engine = new Engine { Preferences = Open(disk) };
        engine.AddService(new PendingSaveRetry());
        _diskFull = true;
        engine.Preferences.SetInt("coins", 40);
        Assert.False(engine.Preferences.Save());

        disk.Steps.Clear();
        Frames(engine, seconds: 10);
        // Ten seconds allow about one try every two seconds. The range leaves room for where the
        // frames fall, yet still catches a retry on each frame.
        Assert.InRange(disk.Steps.Count(s => s.StartsWith("WriteFileDurably", StringComparison.Ordinal)), 4, 6);

        _diskFull = false;
        // A little more than one interval, so that a retry is sure to fall within it.
        Frames(engine, seconds: PendingSaveRetry.Interval + 0.1);

        Assert.Equal(SaveHealth.Working, engine.Preferences.SaveHealth);
        Assert.Equal(40, Open().GetInt("coins"));
        disk.Steps.Clear();
        Frames(engine, seconds: 10);
        // Once the save has succeeded nothing is pending, so the retry must not touch the disk at
        // all.
        Assert.Empty(disk.Steps);
        Assert.Single(LogLines.Errors);
    }

    /// <summary>
    /// Runs whole frames until the given time is reached, so the engine may run up to about one
    /// frame longer than asked.
    /// </summary>
    private static void Frames(Engine engine, double seconds)
    {
        for (double t = 0; t < seconds; t += HeadlessHost.FrameSeconds)
        {
            engine.Frame(HeadlessHost.FrameSeconds);
        }
    }
}
