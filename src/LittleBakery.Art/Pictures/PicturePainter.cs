using System.Runtime.InteropServices;
using LittleBakery.Art.Fonts;
using LittleBakery.Engine.Graphics;
using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>
/// Turns recipes into straight-alpha RGBA pixels. Never throws for a bad recipe: the caller gets a pink "?"
/// tile and the error goes to <c>onError</c> (calls to it are serialised, so it need not be thread-safe).
/// </summary>
public sealed class PicturePainter
{
    /// <summary>Larger sides than this are treated as a broken recipe.</summary>
    public const int MaxSide = 4096;

    private readonly FontLibrary _fonts;
    private readonly Action<string>? _onError;
    private readonly Lock _errorLock = new();

    public PicturePainter(FontLibrary fonts, Action<string>? onError = null)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        _fonts = fonts;
        _onError = onError;
    }

    public PixelImage Paint(PictureRecipe recipe) => PaintCore(recipe, "picture");

    /// <summary>Paints one named picture, through <paramref name="cache"/> when one is given.</summary>
    /// <param name="version">Changes whenever the art changes, so stale cached pixels are not used.</param>
    public PixelImage Paint(string sheet, string name, PictureRecipe recipe, PictureCache? cache = null, string version = "")
    {
        if (cache is not null
            && recipe is not null
            && cache.TryLoad(sheet, name, version, out var cached)
            && cached.Width == recipe.Width
            && cached.Height == recipe.Height)
        {
            return cached;
        }

        var image = PaintCore(recipe, $"{sheet}/{name}", out var failed);
        if (cache is not null && !failed)
        {
            cache.Store(sheet, name, version, image);
        }

        return image;
    }

    /// <summary>Paints in parallel; the result is in the order of <paramref name="recipes"/>.</summary>
    public IReadOnlyList<PixelImage> PaintMany(IReadOnlyList<PictureRecipe> recipes)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        var images = new PixelImage[recipes.Count];
        Parallel.For(0, recipes.Count, i => images[i] = PaintCore(recipes[i], $"picture #{i}"));
        return images;
    }

    /// <summary>
    /// Named pictures in parallel, each read from <paramref name="cache"/> when it holds this
    /// <paramref name="version"/> of it, else painted and stored there.
    /// </summary>
    public IReadOnlyList<PixelImage> PaintMany(IReadOnlyList<(string Sheet, string Name)> names, IReadOnlyList<PictureRecipe> recipes, PictureCache? cache, string version)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(recipes);
        if (names.Count != recipes.Count)
        {
            throw new ArgumentException("one name for each recipe", nameof(names));
        }

        var images = new PixelImage[recipes.Count];
        Parallel.For(0, recipes.Count, i => images[i] = Paint(names[i].Sheet, names[i].Name, recipes[i], cache, version));
        return images;
    }

    /// <summary>Paints every picture of the library in parallel.</summary>
    public IReadOnlyDictionary<(string Sheet, string Name), PixelImage> PaintLibrary(
        PictureLibrary library, PictureCache? cache = null, string version = "")
    {
        ArgumentNullException.ThrowIfNull(library);
        var keys = library.All.ToArray();
        var images = new PixelImage[keys.Length];
        Parallel.For(0, keys.Length, i =>
        {
            var (sheet, name) = keys[i];
            images[i] = library.TryGet(sheet, name, out var recipe)
                ? Paint(sheet, name, recipe, cache, version)
                : PaintCore(null, $"{sheet}/{name}");
        });

        var result = new Dictionary<(string Sheet, string Name), PixelImage>(keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            result[keys[i]] = images[i];
        }

        return result;
    }

    private PixelImage PaintCore(PictureRecipe? recipe, string label) => PaintCore(recipe, label, out _);

    private PixelImage PaintCore(PictureRecipe? recipe, string label, out bool failed)
    {
        failed = false;
        try
        {
            ArgumentNullException.ThrowIfNull(recipe);
            if (recipe.Width is <= 0 or > MaxSide || recipe.Height is <= 0 or > MaxSide)
            {
                throw new ArgumentOutOfRangeException(nameof(recipe), $"size {recipe.Width} x {recipe.Height} is out of range");
            }

            ArgumentNullException.ThrowIfNull(recipe.Paint);
            var image = new PixelImage(recipe.Width, recipe.Height);
            Rasterize(image, canvas => recipe.Paint(canvas, new PaintContext(recipe.Width, recipe.Height, _fonts)));
            EdgeBleed.Apply(image);
            return image;
        }
        catch (Exception ex)
        {
            failed = true;
            Report($"painting {label} failed: {ex.GetType().Name}: {ex.Message}");
            return FallbackPicture.Paint(SafeSide(recipe?.Width), SafeSide(recipe?.Height));
        }
    }

    /// <summary>Paints straight into the image's bytes: an unpremultiplied surface keeps edge colours exact.</summary>
    internal static void Rasterize(PixelImage image, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pin = GCHandle.Alloc(image.Rgba, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException("Skia could not make a drawing surface");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
            canvas.Flush();
        }
        finally
        {
            pin.Free();
        }
    }

    private static int SafeSide(int? side) => side is > 0 and <= MaxSide ? side.Value : 64;

    private void Report(string message)
    {
        if (_onError is null)
        {
            return;
        }

        lock (_errorLock)
        {
            try
            {
                _onError(message);
            }
            catch (Exception)
            {
                // A faulty logger must not break painting.
            }
        }
    }
}
