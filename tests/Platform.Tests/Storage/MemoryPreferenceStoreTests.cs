/*
 * Checks that the in-memory preference store reports success and adds one to SaveCount at each
 * Save, changed or not, while its values stay readable.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class MemoryPreferenceStoreTests
{
    [Fact]
    public void EachSaveIsCountedAndTheValuesStayAsSet()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("coins", 3);

        Assert.True(store.Save());
        Assert.True(store.Save());

        Assert.Equal(2, store.SaveCount);
        Assert.Equal(3, store.GetInt("coins"));
        store.DeleteKey("coins");
        Assert.False(store.HasKey("coins"));
    }
}
