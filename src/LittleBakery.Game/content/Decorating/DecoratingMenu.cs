/*
 * Builds the left side of the decorating screen and wires it to the controller. Build hangs five
 * category buttons and a vertical scroll view under one stretched root, gets the switched-off item
 * tile from ItemButtonTemplate, and finally hands the content, scroll view, tile and parking place
 * to the controller. A category button reports its number, 1 to 5, to ClickMenuButton. The content
 * starts without item buttons, and the name constants let other code, such as the tutorial, find
 * the pieces by path.
 */
using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Decorating;
using L = LittleBakery.Game.Content.DecoratingLayout;

namespace LittleBakery.Game.Content;

/// <summary>
/// The left side of the decorating scene: "Menu" with the five category buttons and the scroll view
/// "MenuItemsHolder", whose content holds the item buttons; the switched-off template "btnMenuItem" and the
/// parking place "HiddenButtons" for buttons not in use.
/// </summary>
public static class DecoratingMenu
{
    public const string Name = "Menu";
    public const string ScrollName = "MenuItemsHolder";
    public const string ViewportName = "Viewport";
    public const string ContentName = "Content";
    public const string HiddenName = "HiddenButtons";
    public const string TemplateName = "btnMenuItem";

    /// <summary>Path of the menu's content area, whose children are the item buttons by id.</summary>
    public const string ContentPath = Name + "/" + ScrollName + "/" + ViewportName + "/" + ContentName;

    /// <summary>
    /// Invariant formatting keeps the name the same under any system language: 2 gives "btnMenu2",
    /// which the tutorial looks up.
    /// </summary>
    public static string CategoryButtonName(int menu) => "btnMenu" + menu.ToString(CultureInfo.InvariantCulture);

    public static SceneObject Build(World world, SceneObject canvas, MyGameplay04 controller)
    {
        var root = UiBuilder.Stretch(world, Name, canvas);

        for (var m = 1; m <= 5; m++)
        {
            // Counted from the left edge's middle and stepping down: menu 1 stands at y 114, menu
            // 3 at 114 − 184 = −70, menu 5 at −254.
            var at = L.CategoryColumnAt - new Vector2(0f, (m - 1) * L.CategoryStep);
            var obj = UiBuilder.Rect(world, CategoryButtonName(m), root, new Vector2(0f, 0.5f), at, L.CategoryButtonSize);
            UiBuilder.Image(obj, DecoratingScene.Picture(world, DecoratingPictures.MenuButtons[m - 1]));
            // The closures would all share the loop variable and report 6 after the loop, so each
            // button captures its own copy.
            var menu = m;
            obj.AddComponent<Button>().AddListener(() => controller.ClickMenuButton(menu));
        }

        var scroll = world.CreateObject(ScrollName, root);
        // Both anchors lie on the left edge and span its height, so the width is fixed (x 114 to
        // 254) while the height follows the screen, leaving 160 above and 12 below.
        scroll.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 0f),
            AnchorMax = new Vector2(0f, 1f),
            Pivot = new Vector2(0f, 0.5f),
            OffsetMin = new Vector2(L.MenuLeft, L.MenuBottom),
            OffsetMax = new Vector2(L.MenuLeft + L.MenuFrameWidth, -L.MenuTop),
        });
        UiBuilder.Image(scroll, DecoratingScene.Picture(world, DecoratingPictures.MenuFrame));

        var viewport = world.CreateObject(ViewportName, scroll);
        viewport.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(6f, 10f), OffsetMax = new Vector2(-6f, -10f) });
        viewport.AddComponent<RectMask>();

        // Anchor and pivot are both at the viewport's top middle, so added height extends
        // downwards and the first entries keep their place.
        var content = world.CreateObject(ContentName, viewport);
        var contentRect = content.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0.5f, 1f),
            AnchorMax = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(MyGameplay04.MenuWidth, MyGameplay04.MenuMargin),
        });

        var scrollRect = scroll.AddComponent(new ScrollRect { Content = contentRect, Viewport = viewport.Rect, Horizontal = false, Vertical = true });

        // Being switched off, this holder also hides whatever is parked under it.
        var hidden = UiBuilder.Rect(world, HiddenName, root, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        hidden.SetActive(false);

        // Placed under the root and not under the content, whose children are the item buttons.
        var template = ItemButtonTemplate(world, root);

        controller.ScrollContent = contentRect;
        controller.HiddenButtons = hidden.Rect;
        controller.scrollRect = scrollRect;
        controller.btnMenuItem = template;
        return root;
    }

    /// <summary>A tile with the item's picture and a padlock badge in its corner; a tap goes through <see cref="MenuButtonDecoration"/>.</summary>
    private static SceneObject ItemButtonTemplate(World world, SceneObject parent)
    {
        var obj = world.CreateObject(TemplateName, parent);
        obj.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0.5f, 1f),
            AnchorMax = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = L.ItemButtonSize,
        });
        UiBuilder.Image(obj, DecoratingScene.Picture(world, DecoratingPictures.ItemButton));
        obj.AddComponent<Button>();
        obj.AddComponent<MenuButtonDecoration>();

        var picture = UiBuilder.Rect(world, MyGameplay04.ItemPictureName, obj, new Vector2(0.5f, 0.5f), Vector2.Zero, L.ItemPictureSize);
        // Takes no raycasts, nor does the badge, so a tap on either reaches the tile's own Button.
        // The picture is still empty here.
        UiBuilder.Image(picture, null, raycast: false).PreserveAspect = true;

        var badge = UiBuilder.Rect(world, MyGameplay04.ImageLockName, obj, new Vector2(1f, 0f), new Vector2(-20f, 20f), L.LockBadgeSize);
        UiBuilder.Image(badge, DecoratingScene.Picture(world, DecoratingPictures.LockBadge), raycast: false);

        obj.SetActive(false);
        return obj;
    }
}
