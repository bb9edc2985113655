/*
 * Checks that MemorySettingsStore keeps current values, which the getters read, apart from
 * Committed, which changes only on Save, and that SaveCount counts those saves.
 */
using LittleBakery.Engine.Storage;

namespace LittleBakery.Engine.Tests.Storage;

public sealed class MemorySettingsStoreTests
{
    [Fact]
    public void Committed_shows_only_what_a_save_flushed()
    {
        var store = new MemorySettingsStore();
        store.SetString("GP1", "0011");

        Assert.Empty(store.Committed);
        Assert.Equal(0, store.SaveCount);

        store.Save();
        store.SetString("GP1", "0022");
        store.SetInt("MusicOn", 1);

        Assert.Equal(1, store.SaveCount);
        // The second write of GP1 and the new MusicOn came after the save, so they are missing
        // here although the getter already returns "0022".
        Assert.Equal(new Dictionary<string, object> { ["GP1"] = "0011" }, store.Committed);
        Assert.Equal("0022", store.GetString("GP1"));
    }

    [Fact]
    public void A_snapshot_a_test_holds_does_not_change_with_later_saves()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Level", 1);
        store.Save();
        // Held across the next save: Save must publish a new snapshot, not update this one in
        // place.
        var first = store.Committed;

        store.SetInt("Level", 2);
        store.Save();

        Assert.Equal(1, first["Level"]);
        Assert.Equal(2, store.Committed["Level"]);
        Assert.Equal(2, store.SaveCount);
    }

    [Fact]
    public void Starting_values_read_back_and_count_as_committed()
    {
        var store = new MemorySettingsStore([new("GP1", "0011"), new("MusicOn", 0)]);

        Assert.Equal("0011", store.GetString("GP1"));
        // The default of 1 differs from the stored 0, so a missing key cannot pass.
        Assert.Equal(0, store.GetInt("MusicOn", 1));
        Assert.Equal(2, store.Committed.Count);
        Assert.Equal(0, store.SaveCount);
    }

    /// <summary>
    /// 5L and (short)3 would fit an int but are refused too: the type decides, with no conversion.
    /// </summary>
    public static TheoryData<object?> NotStorable => new() { 5L, 1.5, true, null, (short)3, new[] { 1 } };

    [Theory]
    [MemberData(nameof(NotStorable))]
    public void Starting_values_must_be_strings_or_ints(object? value)
    {
        Assert.Throws<ArgumentException>(() => new MemorySettingsStore([new("k", value!)]));
    }
}
