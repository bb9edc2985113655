using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using G = LittleBakery.Game.Content.GalleryLayout;

namespace LittleBakery.Game.Content;

/// <summary>
/// Fits the gallery sheet to the window, as large as the window allows; when that would make a cell too
/// small to read, the sheet keeps a readable size and the scroll view moves the camera over it.
/// </summary>
public sealed class GalleryController : Component
{
    private bool _dressed;
    private Vector2 _fittedScreen;

    public SceneObject? Sheet { get; set; }

    /// <summary>The sheet's size in gallery units (one catalogue cell is one unit).</summary>
    public Vector2 SheetSize { get; set; }

    public ScrollRect? Scroll { get; set; }

    public Canvas? Canvas { get; set; }

    public List<ChangerCharacter> Figures { get; } = [];

    /// <summary>World units per gallery unit, as last fitted.</summary>
    public float SheetScale { get; private set; } = 1f;

    protected override void Start()
    {
        Fit();
        if (Scroll is not null)
        {
            // Start at the top-left corner, where the cake bases are.
            Scroll.NormalizedPosition = new Vector2(0f, 1f);
            Scroll.ValueChanged += _ => FollowScroll();
        }

        FollowScroll();
    }

    // Update, not Start: each figure dresses itself as character 7 in its own first frame.
    protected override void Update()
    {
        if (!_dressed)
        {
            _dressed = true;
            for (var i = 0; i < Figures.Count; i++)
            {
                Figures[i].ChangeCharacter(i);

                // Each starts at another point of the loop, so they do not breathe and blink in step.
                Figures[i].Object.GetChild(0).GetComponent<Animator>()?.Play(CustomerFigure.Idle, i * 0.37f % 1f);
            }
        }

        var screen = new Vector2(World.Screen.Width, World.Screen.Height);
        if (screen != _fittedScreen)
        {
            Fit();
            FollowScroll();
        }
    }

    private void Fit()
    {
        _fittedScreen = new Vector2(World.Screen.Width, World.Screen.Height);
        if (Sheet is null || GetComponent<Camera>() is not { } camera || SheetSize.X <= 0f)
        {
            return;
        }

        var view = new Vector2(camera.HalfWidth * 2f, camera.OrthographicSize * 2f);
        var fit = MathF.Min(view.X / SheetSize.X, view.Y / SheetSize.Y);
        var readable = G.SmallestCellPixels / camera.PixelsPerUnit;
        SheetScale = MathF.Max(fit, readable);
        Sheet.LocalScale = new Vector3(SheetScale, SheetScale, 1f);

        if (Scroll?.Content is { } content && Canvas is { } canvas)
        {
            content.SizeDelta = SheetSize * SheetScale * camera.PixelsPerUnit / canvas.ScaleFactor;
        }
    }

    /// <summary>Puts the camera where the scroll view says; a sheet smaller than the window sits in its middle.</summary>
    private void FollowScroll()
    {
        if (GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        var view = new Vector2(camera.HalfWidth * 2f, camera.OrthographicSize * 2f);
        var sheet = SheetSize * SheetScale;
        var at = Scroll?.NormalizedPosition ?? new Vector2(0f, 1f);
        var x = sheet.X <= view.X ? sheet.X / 2f : (view.X / 2f) + (at.X * (sheet.X - view.X));
        var y = sheet.Y <= view.Y ? -sheet.Y / 2f : (-view.Y / 2f) - ((1f - at.Y) * (sheet.Y - view.Y));
        Object.LocalPosition = new Vector3(x, y, Object.LocalPosition.Z);
    }
}
