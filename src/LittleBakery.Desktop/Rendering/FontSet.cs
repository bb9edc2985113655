using LittleBakery.Art.Fonts;
using LittleBakery.Engine.Logging;
using SkiaSharp;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// The shipped font in both weights at a ladder of pixel sizes, each rasterised the first time
/// text of about that size is drawn. Text is drawn from the nearest size at or above the one asked
/// for, so it is never blown up and never shrunk by more than a few percent. The atlases hold the
/// plain letters and whatever accented ones the game's texts have shown so far (<see cref="Cover"/>):
/// most texts need none, and every one of them would double a large atlas.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private readonly int[] _sizes;
    private readonly FontFace?[] _bold;
    private readonly FontFace?[] _regular;
    private int[]? _boldCodepoints;
    private int[]? _regularCodepoints;
    private readonly string _boldPath;
    private readonly string _regularPath;
    private readonly ILog _log;
    private FontFace? _builtIn;
    private bool _reportedMissing;
    private readonly HashSet<int> _shown = [];
    private HashSet<int>? _offered;

    public FontSet(ILog log, string? boldPath = null, string? regularPath = null)
    {
        _log = log;
        _boldPath = boldPath ?? FontLibrary.BoldPath;
        _regularPath = regularPath ?? FontLibrary.RegularPath;
        _sizes = SizeLadder();
        _bold = new FontFace?[_sizes.Length];
        _regular = new FontFace?[_sizes.Length];
    }

    /// <summary>The face to draw text of this pixel size with.</summary>
    public FontFace Get(bool bold, float pixels)
    {
        var slot = _sizes.Length - 1;
        for (var i = 0; i < _sizes.Length; i++)
        {
            if (_sizes[i] >= pixels - 0.01f)
            {
                slot = i;
                break;
            }
        }

        var faces = bold ? _bold : _regular;
        if (faces[slot] is { } face)
        {
            return face;
        }

        var path = bold ? _boldPath : _regularPath;
        var codepoints = bold ? (_boldCodepoints ??= Loaded(CoveredBy(path))) : (_regularCodepoints ??= Loaded(CoveredBy(path)));
        var loaded = FontFace.Load(path, _sizes[slot], codepoints);
        if (loaded is null)
        {
            if (!_reportedMissing)
            {
                _reportedMissing = true;
                _log.Error($"The game's font could not be loaded from '{path}'; drawing text with raylib's built-in font.");
            }

            return _builtIn ??= FontFace.BuiltIn();
        }

        faces[slot] = loaded;
        return loaded;
    }

    /// <summary>
    /// Makes sure the atlases hold every letter of a text about to be drawn; a letter beyond the plain ones
    /// seen for the first time makes them again, with it.
    /// </summary>
    public void Cover(string text)
    {
        var added = false;
        var i = 0;
        while (i < text.Length)
        {
            var cp = TextLayout.NextCodepoint(text, ref i);
            if (cp < 0x7F || _shown.Contains(cp))
            {
                continue;
            }

            _offered ??= [.. GameCodepoints()];
            if (_offered.Contains(cp))
            {
                _shown.Add(cp);
                added = true;
            }
        }

        if (added)
        {
            DropFaces();
            _boldCodepoints = null;
            _regularCodepoints = null;
        }
    }

    public void Dispose() => DropFaces();

    // The plain letters always, others once shown.
    private int[] Loaded(int[] covered) => Array.FindAll(covered, cp => cp < 0x7F || _shown.Contains(cp));

    private void DropFaces()
    {
        foreach (var f in _bold)
        {
            f?.Dispose();
        }

        foreach (var f in _regular)
        {
            f?.Dispose();
        }

        Array.Clear(_bold);
        Array.Clear(_regular);
        _builtIn?.Dispose();
        _builtIn = null;
    }

    /// <summary>The game's code points that the font really has, so a missing letter falls back to '?' and not to nothing.</summary>
    private static int[] CoveredBy(string path)
    {
        var wanted = GameCodepoints();
        if (!File.Exists(path))
        {
            return wanted;
        }

        using var typeface = SKTypeface.FromFile(path);
        if (typeface is null)
        {
            return wanted;
        }

        using var font = new SKFont(typeface);
        return Array.FindAll(wanted, font.ContainsGlyph);
    }

    /// <summary>Every 4 px up to 64, every 8 up to 128, then coarser for titles.</summary>
    internal static int[] SizeLadder()
    {
        var sizes = new List<int>();
        for (var s = 8; s <= 64; s += 4)
        {
            sizes.Add(s);
        }

        for (var s = 72; s <= 128; s += 8)
        {
            sizes.Add(s);
        }

        sizes.AddRange([144, 160, 192, 224, 256]);
        return [.. sizes];
    }

    /// <summary>
    /// What the game writes: ASCII, the Latin-1 and Latin Extended-A letters (German, French,
    /// Serbian Latin names), and the euro sign, dashes, quotes and ellipsis. Coins and stars are pictures.
    /// </summary>
    internal static int[] GameCodepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA0; c <= 0x17F; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return [.. list];
    }
}
