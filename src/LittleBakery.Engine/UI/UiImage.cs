/*
 * Turns a picture element into at most one sprite draw command per Emit call. The rectangle is
 * first shrunk in the object's local space, for the aspect and then for the fill, and only the
 * final corners go through the object's transform to the screen. A straight fill cuts the
 * rectangle and the texture range by the same share, so the picture is cropped and not squeezed.
 */
using System.Numerics;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.UI;

/// <summary>A picture on a canvas; the fill amount crops it for bars and gauges.</summary>
public sealed class UiImage : Graphic
{
    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 … 1 of the picture shown when a fill method is set.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Horizontal fill from the left (0) or the right (1); vertical from the bottom (0) or the top (1).</summary>
    public int FillOrigin { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>Width over height of the picture, for <see cref="PreserveAspect"/>.</summary>
    public float SpriteAspect { get; set; } = 1f;

    internal override void Emit(DrawList frame, Canvas canvas, float alpha, bool clipped, RectangleF clip)
    {
        if (Sprite is null && Color.A <= 0f)
        {
            return;
        }

        var a = Color.A * alpha;
        if (a <= 0f)
        {
            return;
        }

        var r = Rect.LocalRect;
        // A SpriteAspect of zero or less skips the fitting, which also keeps the division below
        // from using zero.
        if (PreserveAspect && SpriteAspect > 0f)
        {
            var w = r.Width;
            var h = r.Height;
            // The side that is too long shrinks and the result is centred. A 200 by 100 rectangle
            // with aspect 1 gives 2 > 1, so w becomes 100 and X moves right by 50.
            if (w / h > SpriteAspect)
            {
                w = h * SpriteAspect;
            }
            else
            {
                h = w / SpriteAspect;
            }

            r = new RectangleF(r.X + ((r.Width - w) * 0.5f), r.Y + ((r.Height - h) * 0.5f), w, h);
        }

        float u0 = 0f, u1 = 1f, v0 = 0f, v1 = 1f;
        var fill = Math.Clamp(FillAmount, 0f, 1f);
        if (FillMethod == FillMethod.Horizontal)
        {
            if (FillOrigin == 0)
            {
                r = r with { Width = r.Width * fill };
                u1 = fill;
            }
            else
            {
                // Filling from the right moves the left edge. With width 200 and fill 0.25 the
                // strip is the last 50 units and u0 is 0.75, the matching last quarter of the
                // picture.
                r = new RectangleF(r.Right - (r.Width * fill), r.Y, r.Width * fill, r.Height);
                u0 = 1f - fill;
            }
        }
        else if (FillMethod == FillMethod.Vertical)
        {
            if (FillOrigin == 0)
            {
                r = r with { Height = r.Height * fill };
                // Local Y grows upwards while V grows downwards, so keeping the bottom part means
                // raising v0.
                v0 = 1f - fill;
            }
            else
            {
                r = new RectangleF(r.X, r.Bottom - (r.Height * fill), r.Width, r.Height * fill);
                v1 = fill;
            }
        }

        // A fill of 0 on a straight fill ends here, so an empty bar adds no command.
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        var m = Object.LocalToWorld;
        // Straight fills are already cropped into the corners and texture range, so only Radial360
        // is passed on as a fill; sending the others too would crop twice. A missing sprite goes
        // out as id -1.
        frame.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            SpriteId = Sprite?.Id ?? -1,
            TopLeft = frame.CanvasToScreen(canvas, Vector2.Transform(new Vector2(r.X, r.Bottom), m)),
            TopRight = frame.CanvasToScreen(canvas, Vector2.Transform(new Vector2(r.Right, r.Bottom), m)),
            BottomRight = frame.CanvasToScreen(canvas, Vector2.Transform(new Vector2(r.Right, r.Y), m)),
            BottomLeft = frame.CanvasToScreen(canvas, Vector2.Transform(new Vector2(r.X, r.Y), m)),
            U0 = u0,
            U1 = u1,
            V0 = v0,
            V1 = v1,
            Color = Color with { A = a },
            Fill = FillMethod == FillMethod.Radial360 ? FillMethod.Radial360 : FillMethod.None,
            FillAmount = fill,
            Clipped = clipped,
            Clip = clip,
            Source = Object,
        });
    }
}
