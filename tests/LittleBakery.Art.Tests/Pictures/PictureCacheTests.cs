/*
 * Exercises PictureCache on real files in a temporary folder, first alone and then through
 * PicturePainter. An entry is stored under sheet, name and art version, and the tests expect a
 * miss, not an exception, whenever the key, the file or the folder does not fit. The painter tests
 * show when a recipe runs again: on a changed version or a cached picture of the wrong size. Noise
 * supplies predictable pixels for the stored images.
 */
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Engine.Graphics;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Pictures;

public sealed class PictureCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the random suffix gives each case an
    /// empty cache of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lb-art-cache-" + Guid.NewGuid().ToString("N"));
    private readonly FontLibrary _fonts = new();

    public void Dispose()
    {
        _fonts.Dispose();
        // A test may end without the folder having been created, and deleting a missing directory
        // throws.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void What_is_stored_comes_back_byte_for_byte()
    {
        var cache = new PictureCache(_folder);
        var image = Noise(7, 5);

        cache.Store("Decorations/CakeShapes", "m1_01", "v1", image);

        Assert.True(cache.TryLoad("Decorations/CakeShapes", "m1_01", "v1", out var loaded));
        Assert.Equal((7, 5), (loaded.Width, loaded.Height));
        Assert.Equal(image.Rgba, loaded.Rgba);
    }

    /// <summary>
    /// Each case changes one part of the stored key. The last differs only in having an underscore
    /// for the slash, so it must miss even where both sheets lead to the same file name.
    /// </summary>
    [Theory]
    [InlineData("Decorations/CakeShapes", "m1_01", "v2", "another art version")]
    [InlineData("Decorations/CakeShapes", "m1_02", "v1", "another picture")]
    [InlineData("Decorations/Creams", "m1_01", "v1", "another sheet")]
    [InlineData("Decorations_CakeShapes", "m1_01", "v1", "a sheet whose file name looks the same")]
    public void Only_the_exact_key_is_a_hit(string sheet, string name, string version, string why)
    {
        var cache = new PictureCache(_folder);
        cache.Store("Decorations/CakeShapes", "m1_01", "v1", Noise(4, 4));

        Assert.False(cache.TryLoad(sheet, name, version, out _), why);
    }

    /// <summary>
    /// Each function takes the bytes of a good file and returns the damaged ones. The garbage keeps
    /// the length but replaces each byte with i * 131 cut to 8 bits, so index 2 gives 6. The extra
    /// bytes leave the good content whole, so a file that is merely too long must also miss.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", bytes => bytes[..40] },
        { "empty", _ => [] },
        { "wrong magic", bytes => [0, .. bytes[1..]] },
        { "garbage", bytes => [.. bytes.Select((_, i) => (byte)(i * 131))] },
        { "extra bytes", bytes => [.. bytes, 1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_a_miss_not_a_crash(string why, Func<byte[], byte[]> damage)
    {
        var cache = new PictureCache(_folder);
        cache.Store("S", "n", "v", Noise(8, 8));
        // The file depends on sheet and name but not on the version, so a version mismatch has to
        // be noticed from what the file holds.
        var file = cache.FileFor("S", "n");
        File.WriteAllBytes(file, damage(File.ReadAllBytes(file)));

        Assert.False(cache.TryLoad("S", "n", "v", out _), why);
    }

    [Fact]
    public void An_unwritable_folder_is_reported_not_thrown()
    {
        // An ordinary file at the folder's path makes creating the folder fail without any change
        // to permissions.
        var blocker = Path.Combine(Path.GetTempPath(), "lb-art-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file where the cache folder should be");
        try
        {
            var errors = new List<string>();
            var cache = new PictureCache(blocker, errors.Add);

            cache.Store("S", "n", "v", Noise(2, 2));

            // Checked before TryLoad, so the single error is the one from Store.
            Assert.Single(errors);
            Assert.False(cache.TryLoad("S", "n", "v", out _));
        }
        finally
        {
            // The blocker lies outside _folder, so Dispose would not remove it.
            File.Delete(blocker);
        }
    }

    [Fact]
    public void Odd_names_stay_inside_the_cache_folder()
    {
        var cache = new PictureCache(_folder);

        var file = Path.GetFullPath(cache.FileFor("../../etc", "..\\passwd:*?"));

        // GetFullPath has already resolved any ".." parts, and the added separator keeps a sibling
        // folder whose name merely begins the same from passing.
        Assert.StartsWith(Path.GetFullPath(_folder) + Path.DirectorySeparatorChar, file, StringComparison.Ordinal);
    }

    [Fact]
    public void The_painter_paints_once_then_reads_the_cache_until_the_version_changes()
    {
        var cache = new PictureCache(_folder);
        var painter = new PicturePainter(_fonts);
        var runs = 0;
        var recipe = new PictureRecipe(6, 6, (canvas, _) =>
        {
            runs++;
            canvas.Clear(SKColors.Orange);
        });

        var first = painter.Paint("Fixture", "Dot", recipe, cache, "art-1");
        var second = painter.Paint("Fixture", "Dot", recipe, cache, "art-1");
        painter.Paint("Fixture", "Dot", recipe, cache, "art-2");

        // The first and third calls run the recipe; the second is served from the cache.
        Assert.Equal(2, runs);
        Assert.Equal(first.Rgba, second.Rgba);
    }

    [Fact]
    public void A_cached_picture_of_the_wrong_size_is_painted_again()
    {
        var cache = new PictureCache(_folder);
        var painter = new PicturePainter(_fonts);
        // Stores a picture under the very key the painter will ask for, so only its size can give
        // it away.
        cache.Store("S", "n", "v", Noise(3, 3));

        var image = painter.Paint("S", "n", new PictureRecipe(5, 4, (c, _) => c.Clear(SKColors.White)), cache, "v");

        Assert.Equal((5, 4), (image.Width, image.Height));
    }

    [Fact]
    public void Fallback_pictures_are_not_cached()
    {
        var cache = new PictureCache(_folder);
        var painter = new PicturePainter(_fonts);

        // Paint must swallow the recipe's exception, or the test would end here. Caching the
        // fallback would hide the real picture even after its recipe works again.
        painter.Paint("S", "broken", new PictureRecipe(8, 8, (_, _) => throw new InvalidOperationException()), cache, "v");

        Assert.False(cache.TryLoad("S", "broken", "v", out _));
    }

    [Fact]
    public void Clear_forgets_everything()
    {
        var cache = new PictureCache(_folder);
        cache.Store("A/B", "x", "v", Noise(2, 2));
        cache.Store("C", "y", "v", Noise(2, 2));

        cache.Clear();

        Assert.False(cache.TryLoad("A/B", "x", "v", out _));
        Assert.False(cache.TryLoad("C", "y", "v", out _));
    }

    private static PixelImage Noise(int width, int height)
    {
        var bytes = new byte[width * height * 4];
        for (var i = 0; i < bytes.Length; i++)
        {
            // The cast keeps the low 8 bits: index 0 gives 11, index 1 gives 48 and index 7 gives
            // 14 (270 - 256). Neighbouring bytes differ, so swapped channels or shifted data would
            // show.
            bytes[i] = (byte)((i * 37) + 11);
        }

        return new PixelImage(width, height, bytes);
    }
}
