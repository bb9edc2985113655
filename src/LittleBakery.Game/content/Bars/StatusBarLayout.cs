using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Bars;

namespace LittleBakery.Game.Content;

/// <summary>
/// Builds the status bar "StatusBar" for a scene's canvas: a soft pink bar along the top with the level badge
/// and three values on cream insets — customers, coins earned in the level, and the player's coins with a
/// "+" that opens the shop. Also the frames-per-second display.
/// </summary>
public static class StatusBarLayout
{
    public static readonly Color Cocoa = Color.FromHex("#8B5A3C");
    public static readonly Color BadgeOutline = Color.FromHex("#3F78B8");

    /// <summary>Size of "StatusBar/ImageBackground" in canvas units; narrow enough for a 4:3 screen with the pause button beside it.</summary>
    public static readonly Vector2 BarSize = new(920f, 100f);

    public const float NumberSize = 48f;

    public static _StatusBar Build(World world, SceneObject canvas, _ShopManager? shopManager = null)
    {
        var root = world.CreateObject(_StatusBar.ObjectName, canvas);
        root.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 1f),
            AnchorMax = new Vector2(1f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(0f, 130f),
        });
        var bar = root.AddComponent(new _StatusBar { shopManager = shopManager });

        var background = world.CreateObject(_StatusBar.BackgroundName, root);
        background.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0.5f, 1f),
            AnchorMax = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            AnchoredPosition = new Vector2(0f, -4f),
            SizeDelta = BarSize,
        });
        UiBuilder.Image(background, Picture(world, StatusBarPictures.Bar));

        // The bar's face sits a little above the middle of its picture (the shadow is below it).
        const float row = 4f;
        var level = UiBuilder.Rect(world, "Level", background, new Vector2(0f, 0.5f), new Vector2(64f, -8f), new Vector2(112f, 112f));
        UiBuilder.Image(level, Picture(world, StatusBarPictures.LevelBadge), raycast: false);
        var levelText = world.CreateObject("txtLevel", level);
        levelText.AddComponent(new RectTransform { AnchorMin = new Vector2(0.15f, 0.3f), AnchorMax = new Vector2(0.85f, 0.82f), SizeDelta = Vector2.Zero });
        bar.txtLevel = UiBuilder.Text(levelText, "01", 46f, Color.White);
        bar.txtLevel.OutlineColor = BadgeOutline;
        bar.txtLevel.OutlineWidth = 4f;

        (bar.Customer, bar.txtCustomers) = Value(world, background, "Customer", "txtCustomers", StatusBarPictures.IconCustomer, 248f, 220f, row, "0/0");
        (bar.CoinsPerDay, bar.txtCoinsPerDay) = Value(world, background, "CoinsPerDay", "txtCoinsPerDay", StatusBarPictures.IconCake, 480f, 220f, row, "0");
        var (coins, coinsText) = Value(world, background, "Coins", "txtCoins", StatusBarPictures.IconCoin, 752f, 304f, row, "0", rightInset: 74f);
        bar.txtCoins = coinsText;

        var plus = UiBuilder.Rect(world, "ButtonPlus", coins, new Vector2(1f, 0.5f), new Vector2(-30f, 1f), new Vector2(70f, 70f));
        UiBuilder.Image(plus, Picture(world, StatusBarPictures.ButtonPlus));
        coins.AddComponent<Button>().AddListener(bar.btnBuyCoinsClicked);
        return bar;
    }

    /// <summary>The frames-per-second display in the bottom-left corner; it switches itself off unless the build asks for it.</summary>
    public static Counter_FPS FpsCounter(World world, SceneObject canvas)
    {
        var obj = UiBuilder.Rect(world, "FPS", canvas, new Vector2(0f, 0f), new Vector2(130f, 30f), new Vector2(240f, 44f));
        var text = UiBuilder.Text(obj, "", 30f, Counter_FPS.Fast);
        text.OutlineColor = Color.FromHex("#3A2A20");
        text.OutlineWidth = 3f;
        return obj.AddComponent(new Counter_FPS { FPS_Text = text });
    }

    private static (SceneObject Group, UiText Text) Value(World world, SceneObject parent, string name, string textName, string icon, float centreX, float width, float row, string start, float rightInset = 10f)
    {
        var group = UiBuilder.Rect(world, name, parent, new Vector2(0f, 0.5f), new Vector2(centreX, row), new Vector2(width, 76f));
        UiBuilder.Image(group, Picture(world, StatusBarPictures.Pill));
        var iconObj = UiBuilder.Rect(world, "Icon", group, new Vector2(0f, 0.5f), new Vector2(30f, 2f), new Vector2(88f, 88f));
        UiBuilder.Image(iconObj, Picture(world, icon), raycast: false);
        var textObj = world.CreateObject(textName, group);
        textObj.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            SizeDelta = new Vector2(-(74f + rightInset), 0f),
            AnchoredPosition = new Vector2((74f - rightInset) / 2f, 1f),
        });
        var text = UiBuilder.Text(textObj, start, NumberSize, Cocoa);
        return (group, text);
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(StatusBarPictures.Sheet, name);
}
