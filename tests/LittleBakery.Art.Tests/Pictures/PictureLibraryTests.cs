/*
 * Checks the registry that maps a sheet and a name to a recipe: lookup, listing order, refusal of
 * duplicates, registration of a whole sheet and the error for a missing entry. Each test builds
 * its own library, so nothing registered in one is seen by another. No recipe is painted here;
 * they serve only as objects to store and compare.
 */
using LittleBakery.Art.Pictures;

namespace LittleBakery.Art.Tests.Pictures;

public sealed class PictureLibraryTests
{
    private static readonly PictureRecipe Blank = new(1, 1, (_, _) => { });

    [Fact]
    public void Pictures_are_found_by_sheet_and_name_and_listed_in_order()
    {
        var library = new PictureLibrary();
        var star = new PictureRecipe(2, 2, (_, _) => { });
        // Because m5_02 goes in before m5_01, the listing expected below holds only for
        // registration order, not for name order.
        library.Register("Decorations/Stickers", "m5_02", Blank);
        library.Register("Decorations/Stickers", "m5_01", star);
        library.Register("Map", "m5_01", Blank);

        Assert.True(library.TryGet("Decorations/Stickers", "m5_01", out var found));
        Assert.Same(star, found);
        Assert.False(library.TryGet("Decorations/Stickers", "m5_03", out _));
        // This differs from a registered key only in letter case, so lookup has to be
        // case-sensitive.
        Assert.False(library.TryGet("decorations/stickers", "m5_01", out _));
        Assert.Equal(
            [("Decorations/Stickers", "m5_02"), ("Decorations/Stickers", "m5_01"), ("Map", "m5_01")],
            library.All);
        Assert.Equal(["Decorations/Stickers", "Map"], library.Sheets);
    }

    [Fact]
    public void Registering_the_same_picture_twice_is_refused()
    {
        var library = new PictureLibrary();
        library.Register("Map", "Truck", Blank);

        Assert.Throws<ArgumentException>(() => library.Register("Map", "Truck", Blank));
        // A count of 1 shows that the refused call added nothing.
        Assert.Equal(1, library.Count);
    }

    [Fact]
    public void A_sheet_registers_all_its_pictures_under_its_name()
    {
        var library = new PictureLibrary();

        library.Register(new TwoPictures());

        Assert.Equal([("Shell/Icons", "a"), ("Shell/Icons", "b")], library.All);
    }

    [Fact]
    public void Get_names_the_missing_picture()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => new PictureLibrary().Get("Map", "Moon"));

        Assert.Contains("Map/Moon", error.Message);
    }

    private sealed class TwoPictures : IPictureSheet
    {
        public string Sheet => "Shell/Icons";

        public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures => [("a", Blank), ("b", Blank)];
    }
}
