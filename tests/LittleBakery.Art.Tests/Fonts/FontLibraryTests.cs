/*
 * Tests that the font library finds its files, loads the right typefaces and follows its rules for
 * sharing, missing files and disposal. Most tests use one library per test instance, while the
 * missing-folder and disposal tests create their own. Text drawing is proved by painting a small
 * picture and counting its inked pixels.
 */
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Fonts;

public sealed class FontLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so no loaded typeface
    /// carries over from one test to the next.
    /// </summary>
    private readonly FontLibrary _fonts = new();

    public void Dispose() => _fonts.Dispose();

    [Fact]
    public void The_font_files_and_their_licence_ship_beside_the_assembly()
    {
        Assert.True(File.Exists(FontLibrary.BoldPath), FontLibrary.BoldPath);
        Assert.True(File.Exists(FontLibrary.RegularPath), FontLibrary.RegularPath);
        var licence = File.ReadAllText(Path.Combine(GameFonts.Folder, GameFonts.LicenceFileName));
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence);
        Assert.Contains("Copyright 2011 The Quicksand Project Authors", licence);
    }

    public static TheoryData<string> Weights => ["Bold", "Regular"];

    [Theory]
    [MemberData(nameof(Weights))]
    public void Each_weight_is_Quicksand_and_has_the_letters_the_game_shows(string weight)
    {
        var typeface = Typeface(weight);
        using var font = new SKFont(typeface, 32);

        Assert.Equal("Quicksand", typeface.FamilyName);
        // ContainsGlyphs is true only if the font has a glyph for each character, so a single
        // missing accent fails.
        Assert.True(font.ContainsGlyphs("0123456789 Little Bakery éüßäöñç€"), "missing glyphs");
    }

    [Fact]
    public void Bold_is_heavier_than_regular()
    {
        Assert.True(_fonts.Bold.FontStyle.Weight > _fonts.Regular.FontStyle.Weight);
    }

    [Theory]
    [MemberData(nameof(Weights))]
    public void Text_drawn_with_the_font_shows_up(string weight)
    {
        var typeface = Typeface(weight);
        var image = new PicturePainter(_fonts).Paint(new PictureRecipe(160, 60, (canvas, _) =>
        {
            using var font = new SKFont(typeface, 40);
            using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            canvas.DrawText("Cake 7", 10, 45, SKTextAlign.Left, font, paint);
        }));

        var inked = 0;
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            inked += image.Rgba[i] > 128 ? 1 : 0;
        }

        // The picture has 160 * 60 = 9600 pixels, so a little over 3 percent must be more than
        // half opaque.
        Assert.True(inked > 300, $"only {inked} pixels inked");
    }

    [Fact]
    public void Typefaces_load_once_per_library()
    {
        // Same compares references, so an equal typeface loaded a second time would fail.
        Assert.Same(_fonts.Bold, _fonts.Bold);
    }

    [Fact]
    public void A_missing_folder_says_which_file_is_missing()
    {
        // The random part of the name makes sure that the folder does not exist.
        using var fonts = new FontLibrary(Path.Combine(Path.GetTempPath(), "no-such-fonts-" + Guid.NewGuid().ToString("N")));

        // The error is expected on reading Bold. Creating the library with a missing folder must
        // not throw, or the test would fail earlier.
        var error = Assert.Throws<FileNotFoundException>(() => fonts.Bold);

        Assert.Contains(GameFonts.BoldFileName, error.Message);
    }

    [Fact]
    public void A_disposed_library_refuses_use()
    {
        var fonts = new FontLibrary();
        // Loads the typeface first, so the test shows that even one already loaded is refused
        // after disposal.
        _ = fonts.Regular;
        fonts.Dispose();

        Assert.Throws<ObjectDisposedException>(() => fonts.Regular);
    }

    /// <summary>
    /// Any value other than "Bold" gives the regular typeface.
    /// </summary>
    private SKTypeface Typeface(string weight) => weight == "Bold" ? _fonts.Bold : _fonts.Regular;
}
