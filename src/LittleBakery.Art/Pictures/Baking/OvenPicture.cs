/*
 * Draws the oven's static base layer with SkiaSharp, from the ground shadow up to the drawer. One
 * entry painter runs the helpers from back to front, so each covers part of what came before and
 * their order matters. Shared positions come from OvenFrame, whose frame the door and glow
 * pictures also use, while smaller details are offsets from the rectangles passed down. No state
 * is kept between paints; helpers that set a clip on the canvas restore it before returning.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Baking;

/// <summary>
/// The big friendly oven: a plump sky-blue body on round feet, a cream control panel with two little dials, a
/// lamp and the switch's bezel, the warm dark inside with its glowing element and rack, and a drawer with a heart.
/// </summary>
internal static class OvenPicture
{
    /// <summary>
    /// Uses the same 800 by 960 frame as the door and glow recipes, so the layers line up when
    /// placed at the same spot.
    /// </summary>
    public static PictureRecipe Recipe { get; } = new(OvenFrame.Width, OvenFrame.Height, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var body = OvenFrame.BodyRect;
        Style.GroundShadow(canvas, new SKPoint(body.MidX + 10f, OvenFrame.Floor - 2f), body.Width * 1.02f, 60f);
        // The feet come before the shell because their top 30 pixels reach up behind the body, and
        // the shell then hides that overlap.
        Feet(canvas, body);

        using (var shell = Style.RoundedRect(body, 84f))
        {
            Style.SoftShape(canvas, shell, OvenFrame.Body, outlineWidth: OvenFrame.Stroke, outline: OvenFrame.Outline(OvenFrame.Body), highlight: 0.8f);
            // Must follow the shell's fill, which would otherwise cover it, and stay inside this
            // block while the path is still alive.
            SideShade(canvas, shell, body);
        }

        ControlPanel(canvas, body);
        Inside(canvas, OvenFrame.Opening);
        // The top edge hangs off the closed door, not the body: 732.4 + 22 = 754.4, so the drawer
        // starts below the door. Moving the opening moves the door and resizes the drawer, whose
        // bottom stays at 846.
        Drawer(canvas, new SKRect(body.Left + 70f, OvenFrame.Door.Bottom + 22f, body.Right - 70f, body.Bottom - 26f));
    }

    private static void Feet(SKCanvas canvas, SKRect body)
    {
        foreach (var x in new[] { body.Left + 120f, body.Right - 120f })
        {
            // Each foot runs from 842, inside the body, to the shared floor line at 931.2.
            using var foot = Style.RoundedRect(new SKRect(x - 52f, body.Bottom - 30f, x + 52f, OvenFrame.Floor), 24f);
            Style.SoftShape(canvas, foot, Style.Cocoa, outlineWidth: 6f, highlight: 0.3f);
        }
    }

    /// <summary>The body turns away at its sides: a darker band down each edge, inside the outline.</summary>
    private static void SideShade(SKCanvas canvas, SKPath shell, SKRect body)
    {
        // Both middle stops are the body colour at zero alpha, so the shade fades without shifting
        // hue. With a body 720 wide, the left band ends 86.4 pixels in and the right one starts at
        // 0.86 of the width.
        using var shade = SKShader.CreateLinearGradient(
            new SKPoint(body.Left, 0f),
            new SKPoint(body.Right, 0f),
            [Style.Darker(OvenFrame.Body, 0.14f).WithAlpha(170), OvenFrame.Body.WithAlpha(0), OvenFrame.Body.WithAlpha(0), Style.Darker(OvenFrame.Body, 0.18f).WithAlpha(190)],
            [0f, 0.12f, 0.86f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shade };
        canvas.Save();
        // The rectangle drawn next has square corners; without this clip the shade would spill
        // past the shell's rounded ones.
        canvas.ClipPath(shell, antialias: true);
        canvas.DrawRect(body, paint);
        canvas.Restore();
    }

    private static void ControlPanel(SKCanvas canvas, SKRect body)
    {
        var sw = OvenFrame.SwitchCentre;
        // The panel's height follows the switch: radius 84 plus 4 on each side gives 176 pixels,
        // from 36.8 to 212.8. A larger switch radius therefore grows the panel too.
        var panel = new SKRect(body.Left + 44f, sw.Y - OvenFrame.SwitchRadius - 4f, body.Right - 44f, sw.Y + OvenFrame.SwitchRadius + 4f);
        using (var plate = Style.RoundedRect(panel, 46f))
        {
            Style.SoftShape(canvas, plate, OvenFrame.Panel, outlineWidth: 6f, outline: OvenFrame.Outline(OvenFrame.Body), highlight: 0.5f);
        }

        // Two small dials and a little lamp: the switch is the big one.
        foreach (var (x, turn) in new[] { (panel.Left + 90f, -40f), (panel.Left + 210f, 25f) })
        {
            var c = new SKPoint(x, sw.Y);
            using var dial = Style.Circle(c, 40f);
            Style.SoftShape(canvas, dial, OvenFrame.Chrome, shadow: true, outlineWidth: 5f, outline: Style.CocoaGrey, highlight: 0.8f);
            // Turn is in degrees clockwise from straight up. Canvas angles start at the right and
            // y grows downwards, hence the 90 taken off: -40 becomes -130 degrees, a pointer tip
            // about 18 left of and 21 above the centre.
            var a = (turn - 90f) * MathF.PI / 180f;
            Style.Line(canvas, c, new SKPoint(c.X + (MathF.Cos(a) * 28f), c.Y + (MathF.Sin(a) * 28f)), Style.CocoaGrey, 8f);
        }

        using (var lamp = Style.Circle(new SKPoint(panel.Left + 310f, sw.Y), 16f))
        {
            Style.SoftShape(canvas, lamp, Style.Butter, outlineWidth: 4f, highlight: 0.9f);
        }

        // The switch's bezel: a chrome ring the button sits in.
        using var bezel = Style.Circle(sw, OvenFrame.SwitchRadius);
        Style.SoftShape(canvas, bezel, OvenFrame.Chrome, outlineWidth: 6f, outline: Style.CocoaGrey, highlight: 0.6f);
        // The socket sits 4 pixels low yet stays within the bezel: 67.2 + 4 = 71.2, against a
        // radius of 84.
        using var socket = Style.Circle(sw + new SKPoint(0f, 4f), OvenFrame.SwitchRadius * 0.8f);
        Style.Fill(canvas, socket, Style.Darker(OvenFrame.Chrome, 0.3f));
    }

    /// <summary>The inside: warm and dark at the back, a glowing element at the top, side runners and the rack.</summary>
    private static void Inside(SKCanvas canvas, SKRect r)
    {
        using var hole = Style.RoundedRect(r, 34f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, r.Top), new SKPoint(0f, r.Bottom), [Style.Darker(OvenFrame.Inside, 0.25f), OvenFrame.Inside, Style.Lighter(OvenFrame.Inside, 0.12f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(hole, paint);
        }

        canvas.Save();
        // Everything up to the restore relies on this clip: the corner lines, runners and rack
        // start on the opening's square edges and would otherwise show outside its rounded
        // corners.
        canvas.ClipPath(hole, antialias: true);

        // The back wall, smaller, so the inside has depth.
        var back = new SKRect(r.Left + 54f, r.Top + 40f, r.Right - 54f, r.Bottom - 60f);
        using (var wall = Style.RoundedRect(back, 20f))
        {
            Style.Fill(canvas, wall, Style.Darker(OvenFrame.Inside, 0.12f));
        }

        // Joins each corner of the opening to the matching corner of the back wall, which gives
        // the edges of a box seen from the front.
        foreach (var (from, to) in new[] { (new SKPoint(r.Left, r.Top), new SKPoint(back.Left, back.Top)), (new SKPoint(r.Right, r.Top), new SKPoint(back.Right, back.Top)), (new SKPoint(r.Left, r.Bottom), new SKPoint(back.Left, back.Bottom)), (new SKPoint(r.Right, r.Bottom), new SKPoint(back.Right, back.Bottom)) })
        {
            Style.Line(canvas, from, to, Style.Darker(OvenFrame.Inside, 0.3f), 4f);
        }

        // Side runners.
        foreach (var y in new[] { r.Top + 150f, r.Top + 260f })
        {
            // The inner end is 10 pixels higher than the front end, so the runners appear to
            // recede.
            Style.Line(canvas, new SKPoint(r.Left, y), new SKPoint(back.Left, y - 10f), Style.Lighter(OvenFrame.Inside, 0.2f), 7f);
            Style.Line(canvas, new SKPoint(r.Right, y), new SKPoint(back.Right, y - 10f), Style.Lighter(OvenFrame.Inside, 0.2f), 7f);
        }

        // The heating element, a soft zig-zag glowing dull red.
        using (var b = new SKPathBuilder())
        {
            // PaintGlow in OvenDoorPictures repeats these points with its own copy of the numbers.
            // Change both together, or the halo will no longer lie on the element.
            b.MoveTo(back.Left + 10f, r.Top + 26f);
            for (var i = 0; i < 8; i++)
            {
                // Each point sits in the middle of one of eight equal steps. With the back wall
                // 452 wide a step is 54, so x runs from 211 to 589; even points dip to 44 below
                // the opening's top and odd ones rise to 20.
                var x = back.Left + 10f + ((i + 0.5f) * (back.Width - 20f) / 8f);
                b.LineTo(x, r.Top + (i % 2 == 0 ? 44f : 20f));
            }

            b.LineTo(back.Right - 10f, r.Top + 26f);
            using var element = b.Detach();
            // The dark stroke goes first and is wider, leaving a 3.5 pixel rim on each side of the
            // red one.
            Style.Stroke(canvas, element, new SKColor(0x3E, 0x22, 0x18), 13f);
            Style.Stroke(canvas, element, new SKColor(0xE0, 0x6A, 0x3A), 6f);
        }

        // A little lamp in the corner.
        using (var bulb = Style.Circle(new SKPoint(back.Left + 30f, back.Top + 60f), 14f))
        {
            Style.SoftShape(canvas, bulb, Style.Butter, outlineWidth: 3f, highlight: 0.9f);
        }

        // The rack: a chrome front bar and wires running back.
        var rack = OvenFrame.Rack;
        using (var wire = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Style.Darker(OvenFrame.Chrome, 0.25f), StrokeCap = SKStrokeCap.Round })
        {
            for (var i = 0; i <= 10; i++)
            {
                // Eleven wires are 50 pixels apart at the front but 43.2 at the back, so they draw
                // together with depth.
                var x = r.Left + 30f + (i * (r.Width - 60f) / 10f);
                var bx = back.Left + 10f + (i * (back.Width - 20f) / 10f);
                canvas.DrawLine(x, rack, bx, rack - 50f, wire);
            }

            canvas.DrawLine(back.Left + 10f, rack - 50f, back.Right - 10f, rack - 50f, wire);
        }

        // The front bar is drawn after the wires to cover their near ends, grey first and then
        // narrower chrome, which leaves a 3 pixel edge above and below.
        Style.Line(canvas, new SKPoint(r.Left, rack), new SKPoint(r.Right, rack), Style.CocoaGrey, 12f);
        Style.Line(canvas, new SKPoint(r.Left, rack), new SKPoint(r.Right, rack), OvenFrame.Chrome, 6f);
        canvas.Restore();
        // Drawn after the restore, since the clip would cut away the outer half of this outline.
        Style.Stroke(canvas, hole, OvenFrame.Outline(OvenFrame.Body), 7f);
    }

    private static void Drawer(SKCanvas canvas, SKRect r)
    {
        using (var front = Style.RoundedRect(r, 26f))
        {
            Style.SoftShape(canvas, front, Style.Lighter(OvenFrame.Body, 0.25f), outlineWidth: 6f, outline: OvenFrame.Outline(OvenFrame.Body), highlight: 0.4f);
        }

        using (var heart = Style.Heart(new SKRect(r.MidX - 26f, r.MidY - 22f, r.MidX + 26f, r.MidY + 24f)))
        {
            Style.SoftShape(canvas, heart, Style.Strawberry, outlineWidth: 4f, highlight: 0.8f);
        }

        foreach (var x in new[] { r.Left + 90f, r.Right - 90f })
        {
            // The knobs are centred 90 pixels in from each end, which keeps them well clear of the
            // heart: the left one ends at 240 and the heart starts at 374.
            using var knob = Style.Capsule(new SKRect(x - 40f, r.MidY - 10f, x + 40f, r.MidY + 10f));
            Style.SoftShape(canvas, knob, OvenFrame.Chrome, outlineWidth: 4f, outline: Style.CocoaGrey, highlight: 0.7f);
        }
    }
}
