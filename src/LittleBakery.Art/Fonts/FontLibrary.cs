using SkiaSharp;

namespace LittleBakery.Art.Fonts;

/// <summary>
/// The game's typefaces, loaded on first use and freed with the library.
/// SKTypeface.Default has no glyphs with the bundled native Skia, so everything goes through here.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly Lazy<SKTypeface> _bold;
    private readonly Lazy<SKTypeface> _regular;
    private bool _disposed;

    /// <param name="folder">Folder holding the TTF files; the one beside the assembly when null.</param>
    public FontLibrary(string? folder = null)
    {
        var root = folder ?? GameFonts.Folder;
        _bold = new Lazy<SKTypeface>(() => Load(Path.Combine(root, GameFonts.BoldFileName)), LazyThreadSafetyMode.ExecutionAndPublication);
        _regular = new Lazy<SKTypeface>(() => Load(Path.Combine(root, GameFonts.RegularFileName)), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public static string BoldPath => GameFonts.BoldPath;

    public static string RegularPath => GameFonts.RegularPath;

    /// <summary>For numbers, buttons and titles.</summary>
    public SKTypeface Bold => Get(_bold);

    /// <summary>For running text.</summary>
    public SKTypeface Regular => Get(_regular);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_bold.IsValueCreated)
        {
            _bold.Value.Dispose();
        }

        if (_regular.IsValueCreated)
        {
            _regular.Value.Dispose();
        }
    }

    private SKTypeface Get(Lazy<SKTypeface> typeface)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return typeface.Value;
    }

    private static SKTypeface Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"font file missing: {path}", path);
        }

        return SKTypeface.FromFile(path)
            ?? throw new InvalidDataException($"font file could not be read: {path}");
    }
}
