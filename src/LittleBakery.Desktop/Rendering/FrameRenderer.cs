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
    private bool[] _above = new bool[512];
    private RenderTexture2D _stillPicture;
    private RenderTexture2D _abovePicture;

    // Where the picture above lies on the screen: only as big as what it holds.
    private ScreenRect _aboveArea;

    // Screen position of the picture being drawn into's first pixel, for its scissor.
    private int _targetX;
    private int _targetY;
    private bool _drawnThisFrame;
    private bool _topRowFirst;
    private long _renderTicks;

    // With partial presenting the back buffer keeps the last frame: a frame that reuses the still picture
    // then draws only where the live commands are now or were in the last frame.
    private bool _backBufferKept;
    private bool _fullFrame;
    private readonly ScreenAreas _live = new();
    private readonly ScreenAreas _lastLive = new();
    private readonly ScreenAreas _areas = new();
    private ScreenRect _damage;

    // The rectangle every draw of this frame is clipped to; width -1 when the whole screen is drawn.
    private ScreenRect _frameClip = ScreenRect.None;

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
        _damage = default;
    }

    /// <summary>
    /// Whether the back buffer holds the last frame at the start of the next one (frames are put on the screen
    /// by copying, not swapping). Set false after a swap: the next frame is drawn whole.
    /// </summary>
    public bool BackBufferKept
    {
        get => _backBufferKept;
        set
        {
            _backBufferKept = value;
            if (!value)
            {
                _lastLive.Clear();
            }
        }
    }

    /// <summary>
    /// Frames go out by copying their changed part (see <see cref="BackBufferKept"/>): what settles over a live
    /// command goes into a second picture drawn over the live ones, instead of being drawn live.
    /// </summary>
    public bool PartialFrames { get; init; }

    /// <summary>The next frame is drawn whole even when the back buffer holds the last one (something else drew over it).</summary>
    public void DrawWholeNext() => _fullFrame = true;

    /// <summary>The part of the screen this frame drew (all of it unless the back buffer was kept); empty when nothing changed.</summary>
    public ScreenRect Damage => _damage;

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
            _fullFrame = true;
            Draw(_lastFrame);
        }

        Rlgl.DrawRenderBatchActive();
        return ScreenReader.Read();
    }

    /// <summary>
    /// For checking the partial drawing: compares the back buffer with the same frame drawn whole and directly,
    /// and leaves the direct one there. Returns how many pixels differ by more than <paramref name="tolerance"/>
    /// in a channel, and the largest difference. Call after the frame was drawn, before it goes out.
    /// </summary>
    public (int Differing, int Largest) CheckAgainstWholeFrame(int tolerance)
    {
        Rlgl.DrawRenderBatchActive();
        var drawn = ScreenReader.Read();
        var commands = _lastFrame.Commands;
        Rlgl.DisableBackfaceCulling();
        DrawCommands(null, commands, Colours.Opaque(_lastFrame.Background));
        Rlgl.DrawRenderBatchActive();
        var whole = ScreenReader.Read();
        _fullFrame = true;
        if (drawn is null || whole is null || drawn.Rgba.Length != whole.Rgba.Length)
        {
            return (0, 0);
        }

        var differing = 0;
        var largest = 0;
        for (var i = 0; i < drawn.Rgba.Length; i += 4)
        {
            var d = Math.Max(Math.Abs(drawn.Rgba[i] - whole.Rgba[i]), Math.Max(Math.Abs(drawn.Rgba[i + 1] - whole.Rgba[i + 1]), Math.Abs(drawn.Rgba[i + 2] - whole.Rgba[i + 2])));
            largest = Math.Max(largest, d);
            if (d > tolerance)
            {
                differing++;
            }
        }

        return (differing, largest);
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
            DrawIntoPicture(_stillPicture, new ScreenRect(0, 0, _stillPicture.Texture.Width, _stillPicture.Texture.Height), _still, commands, background);
            if (_stillLayers.KeptAboveCount > 0)
            {
                // Into a clear picture: straight-alpha blending there leaves colours multiplied by coverage,
                // ready to go over the live ones.
                DrawIntoPicture(_abovePicture, _aboveArea, _above, commands, new RayColor(0, 0, 0, 0));
            }
        }

        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var screen = new ScreenRect(0, 0, width, height);
        var whole = plan != StillPlan.Reuse || !_backBufferKept || _fullFrame;
        _fullFrame = false;
        // Where the live commands are now and where they were: the rest of the back buffer already shows this frame.
        CollectLive(commands, screen, plan == StillPlan.Direct);
        _areas.Clear();
        if (whole)
        {
            _areas.Add(screen);
        }
        else
        {
            foreach (var r in _live.Rects)
            {
                _areas.Add(r);
            }

            foreach (var r in _lastLive.Rects)
            {
                _areas.Add(r);
            }
        }

        _lastLive.CopyFrom(_live);
        _damage = ScreenRect.Union(_damage, _areas.Bounds);
        if (_areas.Count == 0)
        {
            return;
        }

        if (plan == StillPlan.Direct)
        {
            DrawCommands(null, commands, background);
            return;
        }

        foreach (var area in _areas.Rects)
        {
            DrawArea(commands, area, whole);
        }
    }

    // One changed area: the still picture there, the live commands over it, then the picture above.
    private void DrawArea(ReadOnlySpan<DrawCommand> commands, ScreenRect area, bool whole)
    {
        // The still picture covers the whole screen opaquely: no clearing under it, and no blending (it is copied).
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawArea(_stillPicture.Texture, area);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();

        _frameClip = whole ? ScreenRect.None : area;
        BeginStraightAlpha();
        DrawLive(commands, area);
        _frameClip = ScreenRect.None;
        SetClip(false, default);
        Raylib.EndBlendMode();

        if (_stillLayers.KeptAboveCount > 0)
        {
            // Its colours are already multiplied by their coverage.
            Rlgl.SetBlendFactorsSeparate(Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            DrawArea(_abovePicture.Texture, _aboveArea, ScreenRect.Intersect(area, _aboveArea));
            Raylib.EndBlendMode();
        }
    }

    // The area of a screen-sized picture, pixel for pixel.
    private static void DrawArea(Texture2D picture, ScreenRect area) =>
        DrawArea(picture, new ScreenRect(0, 0, picture.Width, picture.Height), area);

    // The area of a picture that lies at <paramref name="at"/> on the screen, pixel for pixel.
    private static void DrawArea(Texture2D picture, ScreenRect at, ScreenRect area)
    {
        if (area.IsEmpty)
        {
            return;
        }

        var w = (float)picture.Width;
        var h = (float)picture.Height;
        Quads.Draw(
            picture.Id,
            new Vector2(area.X, area.Y),
            new Vector2(area.Right, area.Y),
            new Vector2(area.Right, area.Bottom),
            new Vector2(area.X, area.Bottom),
            (area.X - at.X) / w,
            (area.Y - at.Y) / h,
            (area.Right - at.X) / w,
            (area.Bottom - at.Y) / h,
            Colours.White);
    }

    // The marked commands into a picture that lies at <paramref name="at"/> on the screen, drawn top row first, as
    // the window's own buffer is laid out: edges and samples then fall alike.
    private void DrawIntoPicture(RenderTexture2D picture, ScreenRect at, bool[] only, ReadOnlySpan<DrawCommand> commands, RayColor background)
    {
        Raylib.BeginTextureMode(picture);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(at.X, at.Right, at.Y, at.Bottom, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        (_targetX, _targetY) = (at.X, at.Y);
        _topRowFirst = true;
        DrawCommands(only, commands, background);
        _topRowFirst = false;
        (_targetX, _targetY) = (0, 0);
        Raylib.EndTextureMode();
    }

    // What the live commands of this frame can touch, rounded out to whole pixels.
    private void CollectLive(ReadOnlySpan<DrawCommand> commands, ScreenRect screen, bool all)
    {
        _live.Clear();
        if (all)
        {
            _live.Add(screen);
            return;
        }

        var bounds = _drawn.Bounds;
        for (var i = 0; i < commands.Length; i++)
        {
            if (!_still[i] && !_above[i] && _drawn.Draws(i))
            {
                _live.Add(ScreenRect.Intersect(ScreenRect.Outside(bounds[i]), screen));
            }
        }
    }

    // Every command that draws, or only those marked in <paramref name="only"/>.
    private void DrawCommands(bool[]? only, ReadOnlySpan<DrawCommand> commands, RayColor background)
    {
        Raylib.ClearBackground(background);
        BeginStraightAlpha();
        for (var i = 0; i < commands.Length; i++)
        {
            if (only is null ? _drawn.Draws(i) : only[i])
            {
                DrawOne(commands[i]);
            }
        }

        SetClip(false, default);
        Raylib.EndBlendMode();
    }

    private void DrawLive(ReadOnlySpan<DrawCommand> commands, ScreenRect area)
    {
        var bounds = _drawn.Bounds;
        for (var i = 0; i < commands.Length; i++)
        {
            if (!_still[i] && !_above[i] && _drawn.Draws(i) && !ScreenRect.Intersect(ScreenRect.Outside(bounds[i]), area).IsEmpty)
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
            _above = new bool[_still.Length];
        }

        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (_stillPicture.Id != 0 && (_stillPicture.Texture.Width != width || _stillPicture.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(_stillPicture);
            _stillPicture = default;
            if (_abovePicture.Id != 0)
            {
                Raylib.UnloadRenderTexture(_abovePicture);
                _abovePicture = default;
            }

            _stillLayers.Forget();
        }

        _drawn.Measure(commands, new RectangleF(0f, 0f, width, height));
        var plan = _stillLayers.Plan(commands, _drawn.Bounds, _drawn.Weights, _drawn.Cacheable, (float)width * height, _still.AsSpan(0, n), PartialFrames ? _above.AsSpan(0, n) : []);
        if (plan == StillPlan.Redraw)
        {
            FitAbovePicture(n, new ScreenRect(0, 0, width, height));
        }

        if (plan == StillPlan.Redraw && (_stillPicture.Id == 0 || (_stillLayers.KeptAboveCount > 0 && _abovePicture.Id == 0)))
        {
            _stillPicture = _stillPicture.Id != 0 ? _stillPicture : MakeStillPicture(width, height, PixelFormat.UncompressedR8G8B8);

            if (_stillPicture.Id == 0 || (_stillLayers.KeptAboveCount > 0 && _abovePicture.Id == 0))
            {
                _stillLayers.Forget();
                Array.Clear(_still);
                Array.Clear(_above);
                return StillPlan.Direct;
            }

            Raylib.SetTextureFilter(_stillPicture.Texture, TextureFilter.Point);
        }

        if (plan == StillPlan.Direct)
        {
            Array.Clear(_above);
        }

        return plan;
    }

    // The picture above as big as what goes into it now, made anew when that changes, given back when nothing does.
    private void FitAbovePicture(int n, ScreenRect screen)
    {
        var need = default(ScreenRect);
        if (_stillLayers.KeptAboveCount > 0)
        {
            var bounds = _drawn.Bounds;
            for (var i = 0; i < n; i++)
            {
                if (_above[i])
                {
                    need = ScreenRect.Union(need, ScreenRect.Intersect(ScreenRect.Outside(bounds[i]), screen));
                }
            }
        }

        if (_abovePicture.Id != 0 && (need.IsEmpty || _abovePicture.Texture.Width != need.Width || _abovePicture.Texture.Height != need.Height))
        {
            Raylib.UnloadRenderTexture(_abovePicture);
            _abovePicture = default;
        }

        _aboveArea = need;
        if (!need.IsEmpty && _abovePicture.Id == 0)
        {
            _abovePicture = MakeStillPicture(need.Width, need.Height, PixelFormat.UncompressedR8G8B8A8);
            if (_abovePicture.Id != 0)
            {
                Raylib.SetTextureFilter(_abovePicture.Texture, TextureFilter.Point);
            }
        }
    }

    // No depth buffer (raylib's own render textures carry one); the picture beneath is opaque, three channels.
    private static unsafe RenderTexture2D MakeStillPicture(int width, int height, PixelFormat format)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            return default;
        }

        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, format, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = format,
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
        if (_frameClip.Width >= 0)
        {
            // Only the frame's changed part is drawn: every command is held inside it.
            var own = clipped ? ScreenRect.Round(clip) : _frameClip;
            var both = ScreenRect.Intersect(own, _frameClip);
            ApplyClip(both.X, both.Y, both.Width, both.Height);
            return;
        }

        if (!clipped)
        {
            if (_clipW >= 0)
            {
                Raylib.EndScissorMode();
                _clipW = -1;
            }

            return;
        }

        var r = ScreenRect.Round(clip);
        ApplyClip(r.X, r.Y, r.Width, r.Height);
    }

    private void ApplyClip(int x, int y, int w, int h)
    {
        if (x == _clipX && y == _clipY && w == _clipW && h == _clipH)
        {
            return;
        }

        // BeginScissorMode draws what is batched so far, so it is only called on a change.
        if (_topRowFirst)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x - _targetX, y - _targetY, w, h);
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
