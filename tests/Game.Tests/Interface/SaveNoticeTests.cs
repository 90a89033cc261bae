/*
 * Checks the banner that warns when saving does not work. SwitchableStore stands in for the
 * engine's preferences, so a test can set the health by hand, step once and read the banner. The
 * second test goes through the enum itself, so a health value added later without a caption fails.
 */
using Game.Config;
using Game.Interface;
using Game.Texts;
using Game.Tests.Support;
using Platform.Storage;

namespace Game.Tests.Interface;

public class SaveNoticeTests
{
    [Fact]
    public void TheBannerSaysWhySavingIsNotReachingTheDiskInTheLanguageAndGoesWhenItDoes()
    {
        using var t = new GameTestEngine();
        var store = new SwitchableStore();
        // Set before the load, so the scene runs on this store from its first frame.
        t.Engine.Preferences = store;
        t.Load(Cenas.GAME);
        t.Step();
        var notice = t.Find<SaveNotice>();
        Assert.False(notice.banner!.ActiveSelf);

        store.Health = SaveHealth.Failing;
        t.Step();
        Assert.True(notice.banner.ActiveSelf);
        Assert.Contains("disk full?", notice.label!.Text, StringComparison.Ordinal);

        // The health stays the same here, so the new text shows that an open banner follows the
        // language.
        Textos.TrocarIdioma(Idiomas.PORTUGUES);
        t.Step();
        Assert.Contains("disco cheio?", notice.label.Text, StringComparison.Ordinal);

        store.Health = SaveHealth.HeldByAnotherCopy;
        t.Step();
        Assert.Contains("Outra cópia do jogo", notice.label.Text, StringComparison.Ordinal);

        store.Health = SaveHealth.Working;
        t.Step();
        Assert.False(notice.banner.ActiveSelf);
    }

    [Fact]
    public void EveryStateThatSavesNothingHasACaption()
    {
        foreach (var health in Enum.GetValues<SaveHealth>())
        {
            Assert.Equal(health != SaveHealth.Working, SaveNotice.Caption(health) is not null);
        }
    }

    private sealed class SwitchableStore : MemoryPreferenceStore
    {
        public SaveHealth Health { get; set; }

        public override SaveHealth SaveHealth => Health;

        public override bool Save() => Health == SaveHealth.Working;
    }
}
