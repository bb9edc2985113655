/*
 * Turns a text command into textured glyph quads, or into the bounds those quads would cover.
 * Drawing and measuring take the same path through Run and DrawLetters and part only at the last
 * step, where a flag sends a quad's corners either to the renderer or into a running min/max. Run
 * lays the text out first, because DrawLetters reads its lines from the shared layout. That
 * layout, the flag and the min/max are overwritten from one command to the next, so an instance
 * handles one command at a time.
 */
using System.Numerics;
using LittleBakery.Engine.Graphics;
using RayColor = Raylib_cs.Color;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// Draws a text command: lays it out in its box (which may be turned or mirrored with its object),
/// draws the outline as copies pushed out in a ring, then the letters on top.
/// </summary>
internal sealed class TextDrawer
{
    private readonly FontSet _fonts;
    private readonly TextLayout _layout = new();
    private bool _measuring;
    private float _minX;
    private float _minY;
    private float _maxX;
    private float _maxY;

    public TextDrawer(FontSet fonts) => _fonts = fonts;

    public void Draw(in DrawCommand command) => Run(command, measure: false);

    /// <summary>
    /// The screen bounds of every glyph quad the command draws, outline included; empty for one that draws nothing.
    /// </summary>
    public RectangleF Measure(in DrawCommand command)
    {
        // The extremes start inverted so that the first corner replaces them. If Run returns early
        // or meets no visible glyph, the maximum stays below the minimum, which the return turns
        // into an empty rectangle.
        _minX = float.MaxValue;
        _minY = float.MaxValue;
        _maxX = float.MinValue;
        _maxY = float.MinValue;
        Run(command, measure: true);
        return _maxX < _minX ? default : new RectangleF(_minX, _minY, _maxX - _minX, _maxY - _minY);
    }

    /// <summary>How many times the letters are drawn: the outline's copies and the fill.</summary>
    public static int Copies(in DrawCommand command) =>
        1 + (command.OutlinePixels > 0f && command.OutlineColor.A > 0f ? OutlineCopies(command.OutlinePixels) : 0);

    /// <summary>
    /// A wider ring needs more copies to stay closed: at 2.5 pixels, 8 copies sit about 1.9 pixels
    /// apart, while at 4 pixels, 16 sit about 1.6 apart.
    /// </summary>
    private static int OutlineCopies(float outlinePixels) => outlinePixels > 2.5f ? 16 : 8;

    private void Run(in DrawCommand command, bool measure)
    {
        var text = command.Text;
        // Written as a negated comparison so that a NaN size is turned away too.
        if (string.IsNullOrEmpty(text) || !(command.FontPixels >= 1f) || command.Color.A <= 0f)
        {
            return;
        }

        // These edges carry the box's turn and mirroring; their lengths give the unturned size
        // that the text wraps in.
        var across = command.TopRight - command.TopLeft;
        var down = command.BottomLeft - command.TopLeft;
        var boxWidth = across.Length();
        var boxHeight = down.Length();
        // Dividing by a length near zero would give useless axes.
        if (boxWidth < 1e-3f || boxHeight < 1e-3f)
        {
            return;
        }

        var frame = new TextFrame(command.TopLeft, across / boxWidth, down / boxHeight, boxWidth, boxHeight);
        _fonts.Cover(text);
        var face = _fonts.Get(command.Bold, command.FontPixels);
        _layout.Layout(text, face, command.FontPixels, boxWidth);
        _measuring = measure;

        if (command.OutlinePixels > 0f && command.OutlineColor.A > 0f)
        {
            var outline = Colours.ToRay(command.OutlineColor);
            var ring = OutlineCopies(command.OutlinePixels);
            for (var i = 0; i < ring; i++)
            {
                // With 8 copies the step is 45 degrees, so copy 0 is pushed along the box's top
                // edge and copy 2 down its left edge.
                var a = i * (MathF.Tau / ring);
                DrawLetters(text, face, command, frame, new Vector2(MathF.Cos(a), MathF.Sin(a)) * command.OutlinePixels, outline);
            }
        }

        DrawLetters(text, face, command, frame, Vector2.Zero, Colours.ToRay(command.Color));
    }

    private void DrawLetters(string text, FontFace face, in DrawCommand command, in TextFrame frame, Vector2 push, RayColor colour)
    {
        var scale = command.FontPixels / face.BaseSize;
        var pad = face.Padding;
        var texture = face.Texture;
        var texW = (float)texture.Width;
        var texH = (float)texture.Height;
        var lines = _layout.Lines;
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            // The push is added in box coordinates, before mapping, so the outline turns with the
            // text.
            var origin = _layout.LineOrigin(l, command.Align, frame.Width, frame.Height) + push;
            var start = frame.Map(origin.X, origin.Y);

            // Upright text lands on whole pixels, so a glyph drawn at its own size is texel for texel.
            if (frame.Upright)
            {
                start = new Vector2(MathF.Round(start.X), MathF.Round(start.Y));
            }

            var pen = 0f;
            var i = line.Start;
            while (i < line.End)
            {
                var cp = TextLayout.NextCodepoint(text, ref i);
                // A '\r' before a line break remains inside the line's range; the layout gave it
                // no width, so the pen must not move for it.
                if (cp < 0x20)
                {
                    continue;
                }

                ref readonly var g = ref face[cp];
                if (cp != ' ' && g.Width > 0f && g.Height > 0f)
                {
                    // Padding widens the quad on each side by the same texels as the texture
                    // coordinates below, which keeps the glyph in place. With scale 0.5, padding 4
                    // and width 20, the quad is 14 pixels wide.
                    var x0 = pen + ((g.OffsetX - pad) * scale);
                    var y0 = (g.OffsetY - pad) * scale;
                    var x1 = x0 + ((g.Width + (2 * pad)) * scale);
                    var y1 = y0 + ((g.Height + (2 * pad)) * scale);
                    var topLeft = start + frame.Offset(x0, y0);
                    var topRight = start + frame.Offset(x1, y0);
                    var bottomRight = start + frame.Offset(x1, y1);
                    var bottomLeft = start + frame.Offset(x0, y1);
                    if (_measuring)
                    {
                        // In a turned or mirrored box any corner may be the outermost.
                        Include(topLeft);
                        Include(topRight);
                        Include(bottomRight);
                        Include(bottomLeft);
                    }
                    else
                    {
                        Quads.Draw(
                            texture.Id,
                            topLeft,
                            topRight,
                            bottomRight,
                            bottomLeft,
                            (g.X - pad) / texW,
                            (g.Y - pad) / texH,
                            (g.X + g.Width + pad) / texW,
                            (g.Y + g.Height + pad) / texH,
                            colour);
                    }
                }

                pen += g.Advance * scale;
            }
        }
    }

    private void Include(Vector2 p)
    {
        _minX = MathF.Min(_minX, p.X);
        _minY = MathF.Min(_minY, p.Y);
        _maxX = MathF.Max(_maxX, p.X);
        _maxY = MathF.Max(_maxY, p.Y);
    }

    /// <summary>The text box on screen: its top-left corner and unit axes along its top and left edges.</summary>
    private readonly record struct TextFrame(Vector2 TopLeft, Vector2 Across, Vector2 Down, float Width, float Height)
    {
        /// <summary>
        /// Both axes have unit length, so one component of each is enough; a mirrored axis gives -1
        /// and fails. The tolerance admits turns up to about 0.8 degrees.
        /// </summary>
        public bool Upright => MathF.Abs(Across.X - 1f) < 1e-4f && MathF.Abs(Down.Y - 1f) < 1e-4f;

        public Vector2 Map(float x, float y) => TopLeft + Offset(x, y);

        /// <summary>
        /// Leaves out the box's corner, since glyph corners are added to a line start that already
        /// includes it.
        /// </summary>
        public Vector2 Offset(float x, float y) => (Across * x) + (Down * y);
    }
}
