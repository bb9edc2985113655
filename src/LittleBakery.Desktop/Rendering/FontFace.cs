using Raylib_cs;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// One typeface rasterised by raylib at one pixel size: its atlas texture and where each glyph is.
/// The glyph tables are copied out of native memory once, so drawing reads only managed arrays.
/// </summary>
internal sealed class FontFace : IGlyphMetrics, IDisposable
{
    // Code points below this are looked up in a flat table; the rest in a dictionary.
    private const int DirectRange = 0x180;

    private readonly Font _font;
    private readonly bool _owned;
    private readonly int[] _direct = new int[DirectRange];
    private readonly Dictionary<int, int> _others = [];
    private readonly Glyph[] _glyphs;
    private readonly int _fallback;

    private FontFace(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        BaseSize = Math.Max(1, font.BaseSize);
        Padding = font.GlyphPadding;
        Texture = font.Texture;
        Array.Fill(_direct, -1);
        _glyphs = new Glyph[font.GlyphCount];
        unsafe
        {
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var info = font.Glyphs[i];
                var rec = font.Recs[i];
                var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
                _glyphs[i] = new Glyph(rec.X, rec.Y, rec.Width, rec.Height, info.OffsetX, info.OffsetY, advance);
                if (info.Value is >= 0 and < DirectRange)
                {
                    _direct[info.Value] = i;
                }
                else
                {
                    _others[info.Value] = i;
                }
            }
        }

        _fallback = Math.Max(0, IndexOf('?'));
    }

    public int BaseSize { get; }

    public int Padding { get; }

    public Texture2D Texture { get; }

    /// <summary>Rasterises a TTF at a pixel size; null when raylib could not read it.</summary>
    public static FontFace? Load(string path, int pixelSize, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var font = Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            return null;
        }

        // Glyphs drawn close to their own size: plain bilinear stays crisp and never bleeds neighbours.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var face = new FontFace(font, owned: true);

        // Only the atlas is drawn from; the glyph images raylib keeps beside it are not needed again.
        unsafe
        {
            for (var i = 0; i < font.GlyphCount; i++)
            {
                Raylib.UnloadImage(font.Glyphs[i].Image);
                font.Glyphs[i].Image = default;
            }
        }

        return face;
    }

    /// <summary>Raylib's built-in font, for when the shipped one cannot be loaded.</summary>
    public static FontFace BuiltIn() => new(Raylib.GetFontDefault(), owned: false);

    public float Advance(int codepoint) => _glyphs.Length == 0 ? 0f : _glyphs[Find(codepoint)].Advance / BaseSize;

    public ref readonly Glyph this[int codepoint] => ref _glyphs[Find(codepoint)];

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(_font);
        }
    }

    private int Find(int codepoint)
    {
        var i = IndexOf(codepoint);
        return i >= 0 ? i : _fallback;
    }

    private int IndexOf(int codepoint)
    {
        if (codepoint is >= 0 and < DirectRange)
        {
            return _direct[codepoint];
        }

        return _others.TryGetValue(codepoint, out var i) ? i : -1;
    }

    /// <summary>A glyph's atlas rectangle (without padding), its offset from the pen and its advance, in atlas pixels.</summary>
    internal readonly record struct Glyph(float X, float Y, float Width, float Height, float OffsetX, float OffsetY, float Advance);
}
