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

    public TextDrawer(FontSet fonts) => _fonts = fonts;

    public void Draw(in DrawCommand command)
    {
        var text = command.Text;
        if (string.IsNullOrEmpty(text) || !(command.FontPixels >= 1f) || command.Color.A <= 0f)
        {
            return;
        }

        var across = command.TopRight - command.TopLeft;
        var down = command.BottomLeft - command.TopLeft;
        var boxWidth = across.Length();
        var boxHeight = down.Length();
        if (boxWidth < 1e-3f || boxHeight < 1e-3f)
        {
            return;
        }

        var frame = new TextFrame(command.TopLeft, across / boxWidth, down / boxHeight, boxWidth, boxHeight);
        _fonts.Cover(text);
        var face = _fonts.Get(command.Bold, command.FontPixels);
        _layout.Layout(text, face, command.FontPixels, boxWidth);

        if (command.OutlinePixels > 0f && command.OutlineColor.A > 0f)
        {
            var outline = Colours.ToRay(command.OutlineColor);
            var ring = command.OutlinePixels > 2.5f ? 16 : 8;
            for (var i = 0; i < ring; i++)
            {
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
                if (cp < 0x20)
                {
                    continue;
                }

                ref readonly var g = ref face[cp];
                if (cp != ' ' && g.Width > 0f && g.Height > 0f)
                {
                    var x0 = pen + ((g.OffsetX - pad) * scale);
                    var y0 = (g.OffsetY - pad) * scale;
                    var x1 = x0 + ((g.Width + (2 * pad)) * scale);
                    var y1 = y0 + ((g.Height + (2 * pad)) * scale);
                    Quads.Draw(
                        texture.Id,
                        start + frame.Offset(x0, y0),
                        start + frame.Offset(x1, y0),
                        start + frame.Offset(x1, y1),
                        start + frame.Offset(x0, y1),
                        (g.X - pad) / texW,
                        (g.Y - pad) / texH,
                        (g.X + g.Width + pad) / texW,
                        (g.Y + g.Height + pad) / texH,
                        colour);
                }

                pen += g.Advance * scale;
            }
        }
    }

    /// <summary>The text box on screen: its top-left corner and unit axes along its top and left edges.</summary>
    private readonly record struct TextFrame(Vector2 TopLeft, Vector2 Across, Vector2 Down, float Width, float Height)
    {
        public bool Upright => MathF.Abs(Across.X - 1f) < 1e-4f && MathF.Abs(Down.Y - 1f) < 1e-4f;

        public Vector2 Map(float x, float y) => TopLeft + Offset(x, y);

        public Vector2 Offset(float x, float y) => (Across * x) + (Down * y);
    }
}
