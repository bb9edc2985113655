/*
 * Checks the menu catalogue that `_MenuItems` builds on a game world: which items exist, in what
 * order, which start locked, and how unlocks are stored and read back. The tests make a fresh or
 * pre-seeded `TestGame`, construct `_MenuItems` on its world and read `menuItemsDictionary`,
 * `lockedMenuItems` or a menu from `ReturmMenu`. Saved unlocks are applied during construction, so
 * several tests construct the catalogue a second time to see what was stored. Expected ids come
 * from `LockedAtStart` and `Numbers`, both in catalogue order, so comparing sequences checks order
 * as well as content.
 */
using LittleBakery.Game.Customers;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Customers;

public sealed class CatalogueTests
{
    /// <summary>The items that start locked, written out by hand in catalogue order.</summary>
    private static readonly string[] LockedAtStart =
    [
        "m1_04", "m1_05", "m1_09", "m1_10", "m1_14", "m1_15",
        "m2_04", "m2_05", "m2_09", "m2_10", "m2_14", "m2_15",
        .. Numbers(3, 21, 32),
        "m4_09", "m4_11", "m4_13", "m4_15", "m4_16",
        .. Numbers(5, 21, 48),
    ];

    [Fact]
    public void With_no_saved_unlocks_exactly_the_57_items_of_the_table_are_locked_in_catalogue_order()
    {
        var game = TestGame.Fresh();
        var menuItems = new _MenuItems(game.World);

        // The table adds up to 6 + 6 + 12 + 5 + 28 = 57 over categories 1 to 5. Checking it first
        // makes a slip in the table fail here and not as a confusing sequence mismatch below.
        Assert.Equal(57, LockedAtStart.Length);
        Assert.Equal(LockedAtStart, menuItems.lockedMenuItems.Select(i => i.Name));
        // The list and the `Locked` flags are separate state, so both are compared with the table;
        // either one could drift alone.
        Assert.Equal(LockedAtStart, menuItems.menuItemsDictionary.Values.Where(i => i.Locked).Select(i => i.Name));
    }

    [Fact]
    public void The_catalogue_holds_126_items_keyed_by_id_in_category_then_number_order()
    {
        var menuItems = new _MenuItems(TestGame.Fresh().World);

        // The category sizes are 15 + 15 + 32 + 16 + 48 = 126. `Keys` is compared as a sequence,
        // so an item added in the wrong place fails even when the count is right.
        string[] expected = [.. Numbers(1, 1, 15), .. Numbers(2, 1, 15), .. Numbers(3, 1, 32), .. Numbers(4, 1, 16), .. Numbers(5, 1, 48)];
        Assert.Equal(expected, menuItems.menuItemsDictionary.Keys);
        Assert.All(menuItems.menuItemsDictionary, pair => Assert.Equal(pair.Key, pair.Value.Name));
    }

    /// <summary>
    /// The cream rows sit at the edges of the groups of five: `m2_05` is the last cylinder, `m2_10`
    /// the last star and `m2_11` the first heart. Categories 4 and 5 share one sheet, so only the
    /// kind tells fruit from stickers.
    /// </summary>
    [Theory]
    [InlineData("m1_01", "CakeShapes", DecorationType.CakeShapeCylinder)]
    [InlineData("m1_06", "CakeShapes", DecorationType.CakeShapeStar)]
    [InlineData("m1_15", "CakeShapes", DecorationType.CakeShapeHeart)]
    [InlineData("m2_05", "CakeCream", DecorationType.CreamCylinder)]
    [InlineData("m2_10", "CakeCream", DecorationType.CreamStar)]
    [InlineData("m2_11", "CakeCream", DecorationType.CreamHeart)]
    [InlineData("m3_32", "DecorationPearls", DecorationType.Pearls)]
    [InlineData("m4_16", "FruitsAndStickers", DecorationType.Fruit)]
    [InlineData("m5_48", "FruitsAndStickers", DecorationType.Sticker)]
    public void Items_carry_their_sheet_and_kind(string id, string atlas, DecorationType type)
    {
        var item = new _MenuItems(TestGame.Fresh().World).menuItemsDictionary[id];

        Assert.Equal((atlas, type), (item.Atlas, item.decorationType));
    }

    /// <summary>
    /// Templates do not follow number order: `m4_08` uses `PrefFruit3` while `m4_09` goes back to
    /// `PrefFruit1`. The rows therefore pick scattered numbers, and a rule based on ranges would
    /// not satisfy them.
    /// </summary>
    [Theory]
    [InlineData("m1_01", "")]
    [InlineData("m2_15", "")]
    [InlineData("m3_01", "")]
    [InlineData("m4_01", "PrefFruit1")]
    [InlineData("m4_09", "PrefFruit1")]
    [InlineData("m4_13", "PrefFruit2")]
    [InlineData("m4_08", "PrefFruit3")]
    [InlineData("m4_15", "PrefFruit4")]
    [InlineData("m4_16", "PrefFruit5")]
    [InlineData("m5_04", "PrefSticker1")]
    [InlineData("m5_05", "PrefSticker2")]
    [InlineData("m5_15", "PrefSticker3")]
    [InlineData("m5_22", "PrefSticker4")]
    [InlineData("m5_16", "PrefSticker5")]
    [InlineData("m5_48", "PrefSticker5")]
    [InlineData("m5_25", "PrefSticker6")]
    [InlineData("m5_23", "PrefSticker7")]
    [InlineData("m5_47", "PrefSticker7")]
    [InlineData("m5_44", "PrefSticker8")]
    [InlineData("m5_37", "PrefSticker9")]
    [InlineData("m5_45", "PrefSticker9")]
    public void Fruit_and_stickers_name_their_template_from_the_start(string id, string prefab)
    {
        Assert.Equal(prefab, new _MenuItems(TestGame.Fresh().World).menuItemsDictionary[id].PrefabName);
    }

    /// <summary>
    /// `Data3` to `Data7` hold the unlocked numbers of categories 1 to 5. In "21;04;" only `m3_21`
    /// is expected, because `m3_04` is open from the start, and "4;" opens nothing because the
    /// search is for the two-digit "04;".
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.Data3, "04;14;", new[] { "m1_04", "m1_14" })]
    [InlineData(SaveKeys.Data4, "15;", new[] { "m2_15" })]
    [InlineData(SaveKeys.Data5, "21;04;", new[] { "m3_21" })]
    [InlineData(SaveKeys.Data6, "16;09;", new[] { "m4_16", "m4_09" })]
    [InlineData(SaveKeys.Data7, "121;", new[] { "m5_21" })] // a plain text search: "21;" is in "121;"
    [InlineData(SaveKeys.Data7, "21", new string[0])] // no ";" after the number, no unlock
    [InlineData(SaveKeys.Data3, "4;", new string[0])]
    public void Saved_unlocks_open_exactly_the_numbers_followed_by_a_semicolon(string key, string saved, string[] unlocked)
    {
        var menuItems = new _MenuItems(TestGame.With((key, saved)).World);

        // `Except` keeps the order of its first sequence, so this still checks catalogue order
        // after the opened items are taken out.
        Assert.Equal(LockedAtStart.Except(unlocked), menuItems.lockedMenuItems.Select(i => i.Name));
        Assert.All(unlocked, id => Assert.False(menuItems.menuItemsDictionary[id].Locked));
        // Counting the flags catches an extra item opened by mistake, which the check on the
        // expected ids alone would miss.
        Assert.Equal(LockedAtStart.Length - unlocked.Length, menuItems.menuItemsDictionary.Values.Count(i => i.Locked));
    }

    [Fact]
    public void Making_the_catalogue_again_keeps_126_items_and_rebuilds_the_locked_list_once()
    {
        var game = TestGame.With((SaveKeys.Data6, "11;"));
        var first = new _MenuItems(game.World);
        var sameItem = first.menuItemsDictionary["m4_11"];

        // A second construction on the same world must reuse the existing item objects and rebuild
        // the locked list instead of adding to it. With "11;" saved, the list has to come out as
        // the 57 ids minus `m4_11`, each once.
        var second = new _MenuItems(game.World);

        Assert.Equal(126, second.menuItemsDictionary.Count);
        Assert.Same(sameItem, second.menuItemsDictionary["m4_11"]);
        Assert.Equal(LockedAtStart.Where(id => id != "m4_11"), second.lockedMenuItems.Select(i => i.Name));
    }

    /// <summary>
    /// Menu keys are positions, not item numbers. For a star, `first` is 6, so positions 1 to 5
    /// hold `m2_06` to `m2_10`.
    /// </summary>
    [Theory]
    [InlineData(DecorationType.CakeShapeCylinder, 1)]
    [InlineData(DecorationType.CakeShapeStar, 6)]
    [InlineData(DecorationType.CakeShapeHeart, 11)]
    public void The_cream_menu_of_a_chosen_shape_lists_its_five_creams_from_position_1(DecorationType shape, int first)
    {
        var menuItems = new _MenuItems(TestGame.Fresh().World);

        var menu = menuItems.ReturmMenu(2, shape);

        Assert.Equal([1, 2, 3, 4, 5], menu.Keys);
        Assert.Equal(Numbers(2, first, first + 4), menu.Values.Select(i => i.Name));
        // The menu must hand out the catalogue's own objects, so that a later change to an item's
        // `Locked` flag shows through both.
        Assert.All(menu.Values, item => Assert.Same(menuItems.menuItemsDictionary[item.Name], item));
    }

    /// <summary>
    /// Category 2 is the only one filtered by shape: `Empty` means no filter, a cake shape leaves
    /// its five creams, and another kind leaves none. Category 6 does not exist and gives an empty
    /// menu, not an exception.
    /// </summary>
    [Theory]
    [InlineData(1, DecorationType.Empty, 15)]
    [InlineData(2, DecorationType.Empty, 15)]
    [InlineData(2, DecorationType.Pearls, 0)] // not a cake shape: no cream fits
    [InlineData(2, DecorationType.CreamStar, 0)]
    [InlineData(1, DecorationType.CakeShapeStar, 15)] // the shape only limits creams
    [InlineData(4, DecorationType.CakeShapeHeart, 16)]
    [InlineData(5, DecorationType.Empty, 48)]
    [InlineData(6, DecorationType.Empty, 0)]
    public void Other_menus_list_their_whole_category_locked_items_included(int category, DecorationType shape, int count)
    {
        var menu = new _MenuItems(TestGame.Fresh().World).ReturmMenu(category, shape);

        // With a count of 0, `Enumerable.Range(1, 0)` is empty, so the same line also checks the
        // empty menus.
        Assert.Equal(Enumerable.Range(1, count), menu.Keys);
        Assert.All(menu.Values, item => Assert.StartsWith($"m{category}_", item.Name, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(DecorationType.Empty)]
    [InlineData(DecorationType.CakeShapeHeart)]
    public void Building_the_pearl_menu_points_all_32_pearls_at_the_pearl_template(DecorationType shape)
    {
        var menuItems = new _MenuItems(TestGame.Fresh().World);

        var menu = menuItems.ReturmMenu(3, shape);

        Assert.Equal(Numbers(3, 1, 32), menu.Values.Select(i => i.Name));
        // Looks at the dictionary and not at the menu, because building the menu has to set the
        // template on the stored items themselves.
        Assert.All(menuItems.menuItemsDictionary.Values.Where(i => i.decorationType == DecorationType.Pearls), item => Assert.Equal("PrefPearls", item.PrefabName));
    }

    [Fact]
    public void A_bought_item_is_usable_at_once_and_saved()
    {
        var game = TestGame.Fresh();
        var menuItems = new _MenuItems(game.World);
        var item = menuItems.menuItemsDictionary["m3_21"];

        // Buying has three effects, checked in turn below: the flag is cleared, the item leaves
        // the locked list, and "21;" is written under the key of category 3.
        menuItems.UnlockMenuItem("m3_21");

        Assert.False(item.Locked);
        Assert.DoesNotContain(item, menuItems.lockedMenuItems);
        Assert.Equal("21;", game.Saved(SaveKeys.Data5));
        // Constructing the catalogue for the next run proves that the written text is in the form
        // the loading code searches for.
        var nextRun = new _MenuItems(game.NextRun().World);
        Assert.False(nextRun.menuItemsDictionary["m3_21"].Locked);
    }

    [Fact]
    public void Unlocks_are_saved_in_the_order_they_happen()
    {
        var game = TestGame.Fresh();
        var menuItems = new _MenuItems(game.World);

        menuItems.UnlockMenuItem("m5_07");
        menuItems.UnlockMenuItem("m5_12");

        Assert.Equal("07;12;", game.Saved(SaveKeys.Data7));
        // `MeniOtkljucano` has one text per category, at index category minus 1, so stickers are
        // in the last slot.
        Assert.Equal(["", "", "", "", "07;12;"], game.Data.MeniOtkljucano);
    }

    /// <summary>
    /// Unlike `UnlockMenuItem`, the reward call leaves the `Locked` flag set; it saves the number
    /// and drops the item from the list. The flag is cleared only when a later construction reads
    /// the save.
    /// </summary>
    [Fact]
    public void A_daily_reward_leaves_the_locked_list_at_once_and_unlocks_the_item_at_the_next_construction()
    {
        var game = TestGame.Fresh();
        var menuItems = new _MenuItems(game.World);
        var item = menuItems.menuItemsDictionary["m4_13"];

        menuItems.UnlockMenuItemAsReward("m4_13");

        Assert.DoesNotContain(item, menuItems.lockedMenuItems);
        Assert.True(item.Locked);
        Assert.Equal("13;", game.Saved(SaveKeys.Data6));

        var again = new _MenuItems(game.World);

        // `item` was fetched before the second construction and still shows the change, since the
        // catalogue keeps its item objects.
        Assert.False(item.Locked);
        Assert.DoesNotContain(item, again.lockedMenuItems);
        Assert.Equal(56, again.lockedMenuItems.Count);
    }

    [Fact]
    public void Unlocking_an_unknown_id_changes_nothing_and_says_so()
    {
        var game = TestGame.Fresh();
        var menuItems = new _MenuItems(game.World);

        // One id has an unknown category, the other a known category with an unknown number. Each
        // must log one warning, which makes the two counted below.
        menuItems.UnlockMenuItem("m9_01");
        menuItems.UnlockMenuItemAsReward("m1_99");

        Assert.Equal(57, menuItems.lockedMenuItems.Count);
        // `Data3` is the key of category 1, where `m1_99` would have been written.
        Assert.Null(game.Saved(SaveKeys.Data3));
        Assert.Equal(2, game.Host.Log.Lines.Count(l => l.Level == Engine.Logging.LogLevel.Warning));
    }

    [Theory]
    [InlineData("m1_01", "Decorations/CakeShapes")]
    [InlineData("m2_02", "Decorations/CakeCream")]
    [InlineData("m3_07", "Decorations/DecorationPearls")]
    [InlineData("m5_30", "Decorations/FruitsAndStickers")]
    public void An_items_picture_is_named_after_its_id_in_its_sheet(string id, string sheet)
    {
        var game = TestGame.Fresh();
        var item = new _MenuItems(game.World).menuItemsDictionary[id];

        var sprite = item.Picture(game.World);

        Assert.Equal((sheet, id), (sprite.Sheet, sprite.Name));
    }

    /// <summary>
    /// The zero padding matters beyond looks: saved unlocks are matched on two digits and a
    /// semicolon, so `m1_01` goes with "01;".
    /// </summary>
    [Theory]
    [InlineData(1, 1, "m1_01")]
    [InlineData(4, 10, "m4_10")]
    [InlineData(5, 48, "m5_48")]
    public void Ids_are_m_category_underscore_two_digits(int category, int number, string id)
    {
        Assert.Equal(id, _MenuItems.ItemId(category, number));
    }

    /// <summary>
    /// Both ends are included, hence the + 1: `Numbers(3, 21, 32)` gives 12 ids, `m3_21` to
    /// `m3_32`. The ids are formatted here and not through `ItemId`, so a mistake there cannot hide
    /// in the expected values.
    /// </summary>
    private static IEnumerable<string> Numbers(int category, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(n => $"m{category}_{n:00}");
}
