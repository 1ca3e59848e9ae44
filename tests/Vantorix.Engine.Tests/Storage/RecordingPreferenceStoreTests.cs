/*
 * Checks that a RecordingPreferenceStore notes each change while passing it to the store it wraps.
 * The tests make changes through the wrapper, then compare its record with what the inner store
 * holds. A small stub store shows whether disposing the wrapper reaches the inner one.
 */
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Storage;

public sealed class RecordingPreferenceStoreTests
{
    [Fact]
    public void Records_writes_and_deletions_in_order_and_passes_them_on()
    {
        var inner = new InMemoryPreferenceStore();
        using var store = new RecordingPreferenceStore(inner);

        store.SetInt("Bike0", 1);
        store.SetInt("Level0", 1);
        store.DeleteKey("crashed");
        store.SetString("Sound", "On");
        // Repeats an earlier write with the same value: Changes must list it twice, WrittenKeys
        // only once.
        store.SetInt("Bike0", 1);
        // Reads are made only to show that they leave no entry in the record.
        _ = store.GetInt("TotalAmount");
        _ = store.HasKey("sfx");

        Assert.Equal(["Bike0 = 1", "Level0 = 1", "crashed deleted", "Sound = \"On\"", "Bike0 = 1"], store.Changes.Select(c => c.ToString()));
        Assert.Equal(["Bike0", "Level0", "Sound"], store.WrittenKeys);
        Assert.Equal(["crashed"], store.DeletedKeys);
        Assert.Equal(["Bike0", "Level0", "Sound"], inner.Keys);
        Assert.True(inner.TryGetValue("Sound", out var sound));
        Assert.Equal(PreferenceValue.Of("On"), sound);
    }

    [Fact]
    public void Clearing_the_record_keeps_the_values()
    {
        using var store = new RecordingPreferenceStore(new InMemoryPreferenceStore());
        store.SetInt("Level0", 1);

        // Only the record is emptied: Level0 drops out of WrittenKeys yet still reads 1 from the
        // inner store.
        store.ClearRecord();
        store.SetInt("LevelNumber", 3);

        Assert.Equal(["LevelNumber"], store.WrittenKeys);
        Assert.Equal(1, store.GetInt("Level0"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Disposing_closes_the_inner_store_unless_told_to_leave_it_open(bool leaveOpen, bool expectClosed)
    {
        var inner = new DisposeCountingStore();

        new RecordingPreferenceStore(inner, leaveOpen).Dispose();

        Assert.Equal(expectClosed, inner.Disposed);
    }

    /// <summary>
    /// Forwards each preference call to an in-memory store, but its Dispose only sets a flag, which
    /// the test can read afterwards.
    /// </summary>
    private sealed class DisposeCountingStore : IPreferenceStore
    {
        private readonly InMemoryPreferenceStore _values = new();

        public bool Disposed { get; private set; }

        public int GetInt(string key) => _values.GetInt(key);

        public void SetInt(string key, int value) => _values.SetInt(key, value);

        public IntAddition AddInt(string key, int delta) => _values.AddInt(key, delta);

        public string GetString(string key) => _values.GetString(key);

        public void SetString(string key, string value) => _values.SetString(key, value);

        public bool HasKey(string key) => _values.HasKey(key);

        public void DeleteKey(string key) => _values.DeleteKey(key);

        public void Dispose() => Disposed = true;
    }
}
