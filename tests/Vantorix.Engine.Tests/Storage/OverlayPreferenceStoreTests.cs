/*
 * Checks that an OverlayPreferenceStore answers from the store beneath it until a key is changed,
 * and from its own data afterwards. The tests that change something also read the underlying save
 * directly, since a change that leaked through would look right from the overlay alone.
 */
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Storage;

/// <summary>A store laid over the save reads the save and keeps every change to itself.</summary>
public sealed class OverlayPreferenceStoreTests
{
    [Fact]
    public void It_reads_what_is_under_it_until_it_changes_a_key()
    {
        var save = new InMemoryPreferenceStore();
        save.SetInt("TotalAmount", 300);
        save.SetString("Sound", "On");
        using var overlay = new OverlayPreferenceStore(save);

        Assert.Equal(300, overlay.GetInt("TotalAmount"));
        Assert.Equal("On", overlay.GetString("Sound"));
        Assert.True(overlay.HasKey("TotalAmount"));
    }

    [Fact]
    public void Writes_and_deletes_never_reach_the_store_under_it()
    {
        var save = new InMemoryPreferenceStore();
        save.SetInt("TotalAmount", 300);
        save.SetInt("Level4", 1);
        var overlay = new OverlayPreferenceStore(save);

        overlay.SetInt("TotalAmount", 350);
        overlay.SetInt("BestTime4", 12_000);
        overlay.DeleteKey("Level4");
        // Disposing before the assertions would expose a store that writes its changes down on
        // closing. The reads below also need the overlay to keep answering after Dispose.
        overlay.Dispose();

        Assert.Equal(350, overlay.GetInt("TotalAmount"));
        Assert.False(overlay.HasKey("Level4"));
        Assert.Equal(0, overlay.GetInt("Level4"));
        // Keys are expected sorted, not in the order they were set.
        Assert.Equal(["Level4", "TotalAmount"], save.Keys);
        Assert.Equal(300, save.GetInt("TotalAmount"));
        Assert.Equal(1, save.GetInt("Level4"));
    }

    [Fact]
    public void A_key_deleted_then_written_again_reads_the_new_value()
    {
        var save = new InMemoryPreferenceStore();
        save.SetInt("Prize", 50);
        using var overlay = new OverlayPreferenceStore(save);

        // The write must cancel the remembered deletion, or the key would still read as 0.
        overlay.DeleteKey("Prize");
        overlay.SetInt("Prize", 100);

        Assert.Equal(100, overlay.GetInt("Prize"));
        Assert.Equal(50, save.GetInt("Prize"));
    }
}
