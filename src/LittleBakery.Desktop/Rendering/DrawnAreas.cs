using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// For each command of a frame: the screen pixels it can touch (its quad or its letters rounded out, within its
/// clip and the screen; empty when it draws nothing or lies wholly under an opaque picture drawn later), what
/// drawing it costs, and whether its look is wholly in its command. Buffers are reused from frame to frame.
/// </summary>
internal sealed class DrawnAreas
{
    // Only pictures this big (a share of the screen) are looked at for what they hide.
    private const float OccluderArea = 0.03f;

    private readonly PictureTextures _pictures;
    private readonly TextDrawer _text;
    private readonly OpaqueAreas _opaque = new();
    private RectangleF[] _bounds = new RectangleF[512];
    private float[] _weights = new float[512];
    private bool[] _cacheable = new bool[512];
    private int _count;

    public DrawnAreas(PictureTextures pictures, TextDrawer text)
    {
        _pictures = pictures;
        _text = text;
    }

    public ReadOnlySpan<RectangleF> Bounds => _bounds.AsSpan(0, _count);

    /// <summary>Pixels drawn, letters counted once for each outline copy.</summary>
    public ReadOnlySpan<float> Weights => _weights.AsSpan(0, _count);

    /// <summary>False for a picture the game makes from pixels: it can change under the same command.</summary>
    public ReadOnlySpan<bool> Cacheable => _cacheable.AsSpan(0, _count);

    /// <summary>Whether command <paramref name="i"/> puts anything on the screen.</summary>
    public bool Draws(int i) => _bounds[i].Width > 0f;

    public void Measure(ReadOnlySpan<DrawCommand> commands, RectangleF screen)
    {
        var n = commands.Length;
        if (_bounds.Length < n)
        {
            var size = Math.Max(n, _bounds.Length * 2);
            _bounds = new RectangleF[size];
            _weights = new float[size];
            _cacheable = new bool[size];
        }

        _count = n;
        for (var i = 0; i < n; i++)
        {
            ref readonly var c = ref commands[i];
            var bounds = DrawnBounds(c, screen);
            _bounds[i] = bounds;
            if (c.Kind == DrawKind.Text)
            {
                _cacheable[i] = true;
            }
            else
            {
                // A picture the game makes from pixels can change under the same command.
                _cacheable[i] = c.SpriteId < 0 || c.Source is not { } source || !source.World.Pictures.TryGetPixels(c.SpriteId, out _, out _);
                if (_cacheable[i] && OpaqueOnScreen(c, bounds, screen) is { } cover)
                {
                    HideBeneath(i, cover);
                }
            }
        }

        for (var i = 0; i < n; i++)
        {
            ref readonly var c = ref commands[i];
            var area = _bounds[i].Width * _bounds[i].Height;

            // Letters fill about half their box; each outline copy is drawn again.
            _weights[i] = c.Kind == DrawKind.Text ? area * 0.5f * TextDrawer.Copies(c) : area;
        }
    }

    // The pixels a command can touch: its quad (or its letters) rounded out, within its clip and the screen; empty when it draws nothing.
    private RectangleF DrawnBounds(in DrawCommand c, RectangleF screen)
    {
        var r = c.Kind == DrawKind.Text ? _text.Measure(c) : Colours.ToRay(c.Color).A == 0 ? default : c.Bounds;
        if (!(r.Width > 0f && r.Height > 0f))
        {
            return default;
        }

        var rounded = Edges(MathF.Floor(r.X) - 1f, MathF.Floor(r.Y) - 1f, MathF.Ceiling(r.Right) + 1f, MathF.Ceiling(r.Bottom) + 1f);
        return Within(rounded, c, screen);
    }

    private static RectangleF Edges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    private static RectangleF Within(RectangleF r, in DrawCommand c, RectangleF screen)
    {
        var x0 = MathF.Max(r.X, screen.X);
        var y0 = MathF.Max(r.Y, screen.Y);
        var x1 = MathF.Min(r.Right, screen.Right);
        var y1 = MathF.Min(r.Bottom, screen.Bottom);
        if (c.Clipped)
        {
            // As the scissor rectangle is set.
            x0 = MathF.Max(x0, MathF.Round(c.Clip.X));
            y0 = MathF.Max(y0, MathF.Round(c.Clip.Y));
            x1 = MathF.Min(x1, MathF.Round(c.Clip.Right));
            y1 = MathF.Min(y1, MathF.Round(c.Clip.Bottom));
        }

        return x1 > x0 && y1 > y0 ? new RectangleF(x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary>
    /// Where an upright, untinted-alpha picture is opaque on the screen, kept clear of its edges by more than
    /// the filter reaches (mipmap levels blur the edge of the opaque part); null when it hides nothing.
    /// </summary>
    private RectangleF? OpaqueOnScreen(in DrawCommand c, RectangleF bounds, RectangleF screen)
    {
        if (bounds.Width * bounds.Height < OccluderArea * screen.Width * screen.Height
            || c.SpriteId < 0
            || Colours.ToRay(c.Color).A != 255
            || (c.Fill == FillMethod.Radial360 && c.FillAmount < 1f)
            || c.TopLeft.X != c.BottomLeft.X || c.TopRight.X != c.BottomRight.X || c.TopLeft.Y != c.TopRight.Y || c.BottomLeft.Y != c.BottomRight.Y
            || c.U0 == c.U1 || c.V0 == c.V1
            || !_pictures.TryGet(c.SpriteId, out var texture))
        {
            return null;
        }

        var o = _opaque.Of(c.SpriteId, texture);
        var u0 = MathF.Max(o.X, MathF.Min(c.U0, c.U1));
        var u1 = MathF.Min(o.Right, MathF.Max(c.U0, c.U1));
        var v0 = MathF.Max(o.Y, MathF.Min(c.V0, c.V1));
        var v1 = MathF.Min(o.Bottom, MathF.Max(c.V0, c.V1));
        if (!(u1 > u0 && v1 > v0))
        {
            return null;
        }

        // Mipmap levels are chosen by the more shrunken side, so a squashed picture blurs farther along the other.
        var sx = MathF.Abs(c.TopRight.X - c.TopLeft.X) / (MathF.Abs(c.U1 - c.U0) * texture.Width);
        var sy = MathF.Abs(c.BottomLeft.Y - c.TopLeft.Y) / (MathF.Abs(c.V1 - c.V0) * texture.Height);
        var margin = MathF.Max((8f * MathF.Max(sx, sy) / MathF.Min(sx, sy)) + 4f, (2f * MathF.Max(sx, sy)) + 2f);
        var xa = c.TopLeft.X + ((u0 - c.U0) / (c.U1 - c.U0) * (c.TopRight.X - c.TopLeft.X));
        var xb = c.TopLeft.X + ((u1 - c.U0) / (c.U1 - c.U0) * (c.TopRight.X - c.TopLeft.X));
        var ya = c.TopLeft.Y + ((v0 - c.V0) / (c.V1 - c.V0) * (c.BottomLeft.Y - c.TopLeft.Y));
        var yb = c.TopLeft.Y + ((v1 - c.V0) / (c.V1 - c.V0) * (c.BottomLeft.Y - c.TopLeft.Y));
        var inner = Edges(MathF.Min(xa, xb) + margin, MathF.Min(ya, yb) + margin, MathF.Max(xa, xb) - margin, MathF.Max(ya, yb) - margin);
        if (!(inner.Width > 0f && inner.Height > 0f))
        {
            return null;
        }

        var cover = Within(inner, c, screen);
        return cover.Width > 0f ? cover : null;
    }

    // What lies wholly under an opaque picture drawn later cannot be seen: it is left out like a command that draws nothing.
    private void HideBeneath(int top, RectangleF cover)
    {
        for (var j = 0; j < top; j++)
        {
            var b = _bounds[j];
            if (b.Width > 0f && b.X >= cover.X && b.Y >= cover.Y && b.Right <= cover.Right && b.Bottom <= cover.Bottom)
            {
                _bounds[j] = default;
            }
        }
    }
}
