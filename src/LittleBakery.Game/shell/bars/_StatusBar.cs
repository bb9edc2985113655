using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Shell.Bars;

/// <summary>
/// The status bar "StatusBar" at the top of the map, customer and play scenes: level, customers served,
/// coins earned in the level and the player's coins, whose button opens the shop. It also moves and
/// scales a few named objects of the scene to fit the screen and the banner.
/// </summary>
public sealed class _StatusBar : Component
{
    public const string ObjectName = "StatusBar";
    public const string BackgroundName = "ImageBackground";
    public const string FailureLine = "GRESKA KOD PODESAVANJA BANNERA";
    public const string BannerCorrectionMessage = "BannerCorrection";

    public sealed class ClassWide
    {
        /// <summary>Pixels from the top of the screen to the bar; the splash sets it to 0.084 of the screen height.</summary>
        public float BannerPixelOffset;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    /// <summary>The group showing the customers served.</summary>
    public SceneObject? Customer;

    /// <summary>The group showing the coins earned in the level.</summary>
    public SceneObject? CoinsPerDay;

    public UiText? txtLevel;
    public UiText? txtCustomers;
    public UiText? txtCoinsPerDay;
    public UiText? txtCoins;

    public _ShopManager? shopManager;

    /// <summary>Anchored y of the bar's first child after <see cref="AdjustStatusBarPosition"/>.</summary>
    public float BannerAnchorOffset;

    /// <summary>Scale of "ProgressBG" in "Gameplay3" for a screen ratio (width over height).</summary>
    public static float ProgressBackgroundScale(float ratio) => ((ratio - 1.33f) * -0.5f) + 1f;

    /// <summary>Scale of "BackgroundTable" in "Gameplay1".</summary>
    public static float BackgroundTableScale(float ratio) => ((ratio - 1.33f) * 0.25f) + 1f;

    public static string LevelText(int level) => level.ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');

    public void Init(int level, int coinsPerDay, int customer, int customersPerDay, int coins)
    {
        SetLevel(level);
        SetCoinsPerDay(coinsPerDay);
        SetCustomer(customer, customersPerDay);
        SetCoins(coins);
    }

    public void SetLevel(int level) => Show(txtLevel, nameof(txtLevel), LevelText(level));

    public void SetCoinsPerDay(int n) => Show(txtCoinsPerDay, nameof(txtCoinsPerDay), n.ToString(CultureInfo.InvariantCulture));

    public void SetCoins(int n) => Show(txtCoins, nameof(txtCoins), n.ToString(CultureInfo.InvariantCulture));

    public void SetCustomer(int customer, int customersPerDay) =>
        Show(txtCustomers, nameof(txtCustomers), string.Create(CultureInfo.InvariantCulture, $"{customer}/{customersPerDay}"));

    /// <summary>The coin display's button.</summary>
    public void btnBuyCoinsClicked()
    {
        shopManager?.ShowPopUpShop();
        MySoundManager.ButtonClickIn(World);
    }

    /// <summary>Places the bar and its neighbours for the current scene; the scenes call it on their first frame and when the banner comes or goes.</summary>
    public void SetPosition()
    {
        var ratio = World.Screen.Aspect;
        var placed = World.CurrentSceneName switch
        {
            SceneNames.MapScene => Anchor("StatusBar/ImageBackground", new Vector2(0f, 2f)),
            SceneNames.CustomerScene => Anchor("StatusBar/ImageBackground", new Vector2(0f, 2f)) && PlaceLevelCompleteHolders(),
            SceneNames.Gameplay1 or SceneNames.Gameplay2a or SceneNames.Gameplay3 => PlacePlayScene(World.CurrentSceneName, ratio),
            _ => true,
        };

        if (!placed)
        {
            Log.Warning(FailureLine);
        }
    }

    /// <summary>Moves the bar's first child to the banner's lower edge. Nothing in the game calls it.</summary>
    public void AdjustStatusBarPosition()
    {
        if (Object.ChildCount == 0 || Object.GetChild(0) is not { Rect: { } rect } first)
        {
            Log.Warning("_StatusBar: the bar has no first child to place");
            return;
        }

        // The canvas is where UI objects live, so the screen point goes through the canvas, not the camera.
        var canvas = Object.GetComponentInParent<Canvas>();
        var screen = new Vector2(World.Screen.Width / 2f, World.Screen.Height - Of(World).BannerPixelOffset);
        var point = canvas?.ScreenToCanvas(screen) ?? screen;
        first.Position = new Vector3(point, first.Position.Z);
        BannerAnchorOffset = rect.AnchoredPosition.Y;
    }

    public void SetPixelOffset(float pixel_offset)
    {
        Of(World).BannerPixelOffset = pixel_offset;
        SetPosition();
    }

    protected override void Start()
    {
        var scene = World.CurrentSceneName;
        CoinsPerDay?.SetActive(scene == SceneNames.CustomerScene);
        if (scene == SceneNames.MapScene)
        {
            Customer?.SetActive(false);
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(SetPosition):
                SetPosition();
                return true;
            case nameof(btnBuyCoinsClicked):
                btnBuyCoinsClicked();
                return true;
            default:
                return false;
        }
    }

    private bool PlacePlayScene(string scene, float ratio)
    {
        World.SendToMainCamera(BannerCorrectionMessage, null, requireReceiver: false);
        if (!(Anchor("Canvas/CustomerOrder", new Vector2(94f, -37f))
              && Anchor("Canvas/StatusBar/ImageBackground", new Vector2(-25f, 2f))
              && Anchor("ButtonPause", new Vector2(-65f, -60f))))
        {
            return false;
        }

        FitBesidePauseButton();

        return scene switch
        {
            SceneNames.Gameplay3 => Scale("ProgressBG", ProgressBackgroundScale(ratio)) && Anchor("ProgressBG", new Vector2(80f, -50f)),
            SceneNames.Gameplay1 => Scale("BackgroundTable", BackgroundTableScale(ratio)),
            _ => true,
        };
    }

    /// <summary>
    /// Shrinks the bar, where it stands, just enough to keep clear of "Canvas/CustomerOrder" and "ButtonPause":
    /// for the scenes <see cref="SetPosition"/> leaves alone (the decorating scene, the heater repair), which call
    /// it themselves once their buttons are in place.
    /// </summary>
    public void FitBesideButtons() => FitBesidePauseButton();

    // On narrow screens the bar would run under the order button on its left or the pause button on its
    // right: shrink it (about its top centre) just enough to keep a small gap to both.
    private void FitBesidePauseButton()
    {
        if (Find("Canvas/StatusBar/ImageBackground") is not { Rect: { } bar } obj)
        {
            return;
        }

        const float Gap = 8f;
        obj.LocalScale = Vector3.One;
        var (barLeft, barRight) = CanvasSpan(obj);
        var centre = (barLeft + barRight) / 2f;
        var half = bar.SizeDelta.X / 2f;
        var scale = 1f;
        if (Find("Canvas/CustomerOrder") is { Rect: not null } order)
        {
            scale = Math.Min(scale, (centre - CanvasSpan(order).Right - Gap) / half);
        }

        if (Find("ButtonPause") is { Rect: not null } pause)
        {
            scale = Math.Min(scale, (CanvasSpan(pause).Left - Gap - centre) / half);
        }

        scale = Math.Clamp(scale, 0.5f, 1f);
        obj.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static (float Left, float Right) CanvasSpan(SceneObject obj)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        obj.Rect!.GetCanvasCorners(corners);
        var left = float.MaxValue;
        var right = float.MinValue;
        foreach (var c in corners)
        {
            left = Math.Min(left, c.X);
            right = Math.Max(right, c.X);
        }

        return (left, right);
    }

    // Every "AnimationHolderWin" under the first child of the level-complete pop-up goes to the centre.
    private bool PlaceLevelCompleteHolders()
    {
        var canvas = Find("Canvas");
        if (canvas is null)
        {
            return false;
        }

        // Pop-ups live under "PopUps", so the pop-up is looked for there as well as right under the canvas.
        var popUp = canvas.Children.FirstOrDefault(c => c.Name == "PopUpLevelComplete")
                    ?? canvas.Find("PopUps/PopUpLevelComplete");
        if (popUp is null)
        {
            return true;
        }

        if (popUp.ChildCount == 0)
        {
            return false;
        }

        foreach (var holder in popUp.GetChild(0).Children)
        {
            if (holder.Name == "AnimationHolderWin")
            {
                Place(holder, Vector2.Zero);
            }
        }

        return true;
    }

    private bool Anchor(string path, Vector2 position)
    {
        var obj = Find(path);
        if (obj is null)
        {
            return false;
        }

        Place(obj, position);
        return true;
    }

    private bool Scale(string path, float scale)
    {
        var obj = Find(path);
        if (obj is null)
        {
            return false;
        }

        obj.LocalScale = new Vector3(scale, scale, scale);
        return true;
    }

    // Hidden objects are placed too, so they are right when they are shown.
    private SceneObject? Find(string path) => World.Find(path) ?? World.FindIncludingInactive(path);

    private static void Place(SceneObject obj, Vector2 position)
    {
        if (obj.Rect is { } rect)
        {
            rect.AnchoredPosition = position;
        }
        else
        {
            obj.LocalPosition = new Vector3(position, obj.LocalPosition.Z);
        }
    }

    private void Show(UiText? text, string field, string value)
    {
        if (text is null)
        {
            Log.Warning($"_StatusBar: {field} is not set");
            return;
        }

        text.Text = value;
    }
}
