/*
 * Checks how unlocked menu items are stored and looked up by ids such as "m2_05", where the digit
 * after "m" picks one of five categories and the rest is the item number. SetUnlockedMenuItems
 * appends the number and a ";" to the text of that category, and PopulateUnlockedMenuItems reads
 * the saved texts into MeniOtkljucano.
 */
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.State;

public sealed class UnlockedMenuItemsTests
{
    [Theory]
    [InlineData(new[] { "m2_05" }, SaveKeys.Data4, "05;")]
    [InlineData(new[] { "m5_07", "m5_12" }, SaveKeys.Data7, "07;12;")]
    [InlineData(new[] { "m1_15", "m3_01", "m1_02" }, SaveKeys.Data3, "15;02;")]
    public void Unlocking_appends_the_item_number_to_its_category(string[] items, string key, string stored)
    {
        var game = TestGame.Fresh();
        var data = GameDataManager.InitDataManager(game.World);

        foreach (var item in items)
        {
            data.SetUnlockedMenuItems(item);
        }

        // Numbers stay in the order of unlocking: m1_15 then m1_02 gives "15;02;", while m3_01
        // goes to another key.
        Assert.Equal(stored, game.Saved(key));
        Assert.All(items, item => Assert.True(data.IsMenuItemUnlocked(item)));
    }

    [Fact]
    public void The_categories_are_read_into_their_five_elements()
    {
        var game = TestGame.With((SaveKeys.Data3, "01;"), (SaveKeys.Data5, "32;04;"), (SaveKeys.Data7, "48;"));
        var data = GameDataManager.InitDataManager(game.World);

        data.PopulateUnlockedMenuItems();

        Assert.Equal(["01;", "", "32;04;", "", "48;"], data.MeniOtkljucano);
        Assert.True(data.IsMenuItemUnlocked("m3_04"));
        Assert.False(data.IsMenuItemUnlocked("m3_03"));
        // Item 04 is unlocked in category 3, which must not unlock it in category 4.
        Assert.False(data.IsMenuItemUnlocked("m4_04"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("m")]
    [InlineData("m2_")]
    [InlineData("m_05")]
    [InlineData("mx_05")]
    [InlineData("m6_05")]
    [InlineData("m0_05")]
    [InlineData("m2_0;5")]
    public void Something_that_is_not_a_catalogue_id_unlocks_nothing(string id)
    {
        var game = TestGame.Fresh();
        var data = GameDataManager.InitDataManager(game.World);

        data.SetUnlockedMenuItems(id);

        // A rejected id leaves the five texts empty and is reported in the log. "m0" and "m6" fall
        // outside categories 1 to 5, and "m2_0;5" contains the ";" that ends a stored entry.
        Assert.All(data.MeniOtkljucano, Assert.Empty);
        Assert.False(data.IsMenuItemUnlocked(id));
        Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains("SetUnlockedMenuItems", StringComparison.Ordinal));
    }
}
