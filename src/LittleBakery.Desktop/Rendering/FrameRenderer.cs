using System.Diagnostics;
using System.Numerics;
using LittleBakery.Desktop.Platform;
using LittleBakery.Engine.Graphics;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// Draws the game's frame with raylib in drawing order: pictures as textured quads from their four
/// corners (so turned and mirrored pictures need nothing special), plain rectangles, radial fills
/// as fans, text, each inside its clip rectangle. Blending is straight alpha, like the pictures.
/// What has looked the same for a while is drawn once into a picture of the screen and shown from there
/// (<see cref="StillLayers"/>); only what changes is rasterised every frame.
/// </summary>
internal sealed class FrameRenderer : IFrameRenderer, IScreenCapture
{
    private readonly DrawList _lastFrame;
    private readonly PictureTextures _pictures;
    private readonly TextDrawer _text;
    private readonly Vector2[] _fan = new Vector2[RadialFill.MaxPoints];
    private readonly StillLayers _stillLayers = new();
    private readonly DrawnAreas _drawn;
    private bool[] _still = new bool[512];
    private RenderTexture2D _stillPicture;
    private bool _drawnThisFrame;
    private bool _topRowFirst;
    private long _renderTicks;

    // The scissor rectangle in force; width -1 when clipping is off.
    private int _clipX;
    private int _clipY;
    private int _clipW = -1;
    private int _clipH;

    public FrameRenderer(DrawList lastFrame, PictureTextures pictures, FontSet fonts)
    {
        _lastFrame = lastFrame;
        _pictures = pictures;
        _text = new TextDrawer(fonts);
        _drawn = new DrawnAreas(pictures, _text);
    }

    /// <summary>Time spent in <see cref="Render"/> since <see cref="BeginFrame"/>, in stopwatch ticks.</summary>
    public long RenderTicks => _renderTicks;

    public void BeginFrame()
    {
        _drawnThisFrame = false;
        _renderTicks = 0;
    }

    public void Render(DrawList frame)
    {
        var start = Stopwatch.GetTimestamp();
        Draw(frame);
        _drawnThisFrame = true;
        _renderTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>
    /// The last frame's pixels. Inside a frame after drawing, that is what is in the back buffer;
    /// before drawing (or after the frame went out) the last draw list is drawn again to get it.
    /// Call between BeginDrawing and EndDrawing.
    /// </summary>
    public PixelImage? CaptureLastFrame()
    {
        if (!_drawnThisFrame)
        {
            Draw(_lastFrame);
        }

        Rlgl.DrawRenderBatchActive();
        return ScreenReader.Read();
    }

    private void Draw(DrawList frame)
    {
        var commands = frame.Commands;
        _pictures.Prepare(commands);
        var plan = PlanStill(commands);
        var background = Colours.Opaque(frame.Background);

        // Mirrored pictures turn their corners the other way round; they must not be culled.
        Rlgl.DisableBackfaceCulling();

        if (plan == StillPlan.Redraw)
        {
            // Drawn top row first, as the window's own buffer is laid out: edges and samples then fall alike.
            Raylib.BeginTextureMode(_stillPicture);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, _stillPicture.Texture.Width, 0, _stillPicture.Texture.Height, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            _topRowFirst = true;
            DrawCommands(commands, background, onlyStill: true);
            _topRowFirst = false;
            Raylib.EndTextureMode();
        }

        if (plan == StillPlan.Direct)
        {
            DrawCommands(commands, background, onlyStill: false);
            return;
        }

        // The still picture covers the whole screen opaquely: no clearing under it, and no blending (it is copied).
        var w = (float)_stillPicture.Texture.Width;
        var h = (float)_stillPicture.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Quads.Draw(_stillPicture.Texture.Id, Vector2.Zero, new Vector2(w, 0f), new Vector2(w, h), new Vector2(0f, h), 0f, 0f, 1f, 1f, Colours.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();

        BeginStraightAlpha();
        DrawLive(commands);
        Raylib.EndBlendMode();
    }

    private void DrawCommands(ReadOnlySpan<DrawCommand> commands, RayColor background, bool onlyStill)
    {
        Raylib.ClearBackground(background);
        BeginStraightAlpha();
        for (var i = 0; i < commands.Length; i++)
        {
            if (onlyStill ? _still[i] : _drawn.Draws(i))
            {
                DrawOne(commands[i]);
            }
        }

        SetClip(false, default);
        Raylib.EndBlendMode();
    }

    private void DrawLive(ReadOnlySpan<DrawCommand> commands)
    {
        for (var i = 0; i < commands.Length; i++)
        {
            if (!_still[i] && _drawn.Draws(i))
            {
                DrawOne(commands[i]);
            }
        }

        SetClip(false, default);
    }

    private void DrawOne(in DrawCommand c)
    {
        SetClip(c.Clipped, c.Clip);
        if (c.Kind == DrawKind.Text)
        {
            _text.Draw(c);
        }
        else
        {
            DrawPicture(c);
        }
    }

    // Straight alpha for colour; alpha itself accumulates as coverage, so read-backs stay opaque.
    private static void BeginStraightAlpha()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private StillPlan PlanStill(ReadOnlySpan<DrawCommand> commands)
    {
        var n = commands.Length;
        if (_still.Length < n)
        {
            _still = new bool[Math.Max(n, _still.Length * 2)];
        }

        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (_stillPicture.Id != 0 && (_stillPicture.Texture.Width != width || _stillPicture.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(_stillPicture);
            _stillPicture = default;
            _stillLayers.Forget();
        }

        _drawn.Measure(commands, new RectangleF(0f, 0f, width, height));
        var plan = _stillLayers.Plan(commands, _drawn.Bounds, _drawn.Weights, _drawn.Cacheable, (float)width * height, _still.AsSpan(0, n));
        if (plan == StillPlan.Redraw && _stillPicture.Id == 0)
        {
            _stillPicture = MakeStillPicture(width, height);
            if (_stillPicture.Id == 0)
            {
                _stillLayers.Forget();
                Array.Clear(_still);
                return StillPlan.Direct;
            }

            Raylib.SetTextureFilter(_stillPicture.Texture, TextureFilter.Point);
        }

        return plan;
    }

    // The picture is opaque: three channels and no depth buffer (raylib's own render textures carry one).
    private static unsafe RenderTexture2D MakeStillPicture(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            return default;
        }

        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            return default;
        }

        return target;
    }

    private void DrawPicture(in DrawCommand c)
    {
        uint texture;
        RayColor tint;
        if (c.SpriteId < 0)
        {
            texture = Rlgl.GetTextureIdDefault();
            tint = Colours.ToRay(c.Color);
        }
        else if (_pictures.TryGet(c.SpriteId, out var t))
        {
            texture = t.Id;
            tint = Colours.ToRay(c.Color);
        }
        else
        {
            texture = Rlgl.GetTextureIdDefault();
            tint = Colours.WithAlpha(Colours.MissingPink, c.Color.A);
        }

        if (tint.A == 0)
        {
            return;
        }

        if (c.Fill == FillMethod.Radial360 && c.FillAmount < 1f)
        {
            DrawRadial(c, texture, tint);
            return;
        }

        Quads.Draw(texture, c.TopLeft, c.TopRight, c.BottomRight, c.BottomLeft, c.U0, c.V0, c.U1, c.V1, tint);
    }

    private void DrawRadial(in DrawCommand c, uint texture, RayColor tint)
    {
        var n = RadialFill.Build(c.FillAmount, _fan);
        if (n < 3)
        {
            return;
        }

        var across = c.TopRight - c.TopLeft;
        var down = c.BottomLeft - c.TopLeft;
        var centre = ToScreen(c, across, down, _fan[0]);
        var centreUv = ToUv(c, _fan[0]);
        for (var i = 1; i < n - 1; i++)
        {
            Quads.Triangle(texture, centre, centreUv, ToScreen(c, across, down, _fan[i]), ToUv(c, _fan[i]), ToScreen(c, across, down, _fan[i + 1]), ToUv(c, _fan[i + 1]), tint);
        }
    }

    private static Vector2 ToScreen(in DrawCommand c, Vector2 across, Vector2 down, Vector2 unit) =>
        c.TopLeft + (across * unit.X) + (down * unit.Y);

    private static Vector2 ToUv(in DrawCommand c, Vector2 unit) =>
        new(c.U0 + ((c.U1 - c.U0) * unit.X), c.V0 + ((c.V1 - c.V0) * unit.Y));

    private void SetClip(bool clipped, RectangleF clip)
    {
        if (!clipped)
        {
            if (_clipW >= 0)
            {
                Raylib.EndScissorMode();
                _clipW = -1;
            }

            return;
        }

        var x = (int)MathF.Round(clip.X);
        var y = (int)MathF.Round(clip.Y);
        var w = Math.Max(0, (int)MathF.Round(clip.Right) - x);
        var h = Math.Max(0, (int)MathF.Round(clip.Bottom) - y);
        if (x == _clipX && y == _clipY && w == _clipW && h == _clipH)
        {
            return;
        }

        // BeginScissorMode draws what is batched so far, so it is only called on a change.
        if (_topRowFirst)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }
        else
        {
            Raylib.BeginScissorMode(x, y, w, h);
        }

        _clipX = x;
        _clipY = y;
        _clipW = w;
        _clipH = h;
    }
}
