/*
 * A category tap runs PodesiMeni, which lays out a button for each catalogue entry that has a
 * picture, and SetItemButton decides whether a tap on it leads to ClickItem or to the buy pop-up.
 * ClickItem acts by SelectedMenu: 1 sets the base, 2 the cream, 3 to 5 place a decoration, and all
 * but the first need a base already chosen. Buttons are kept in itemButtons and moved between
 * HiddenButtons and ScrollContent, so their parent tells whether they are on show. In the
 * tutorial, only the tap that fits the current phase gets through.
 */
using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Decorating;

/// <summary>The five category buttons, the item menu they build and a tap on one of its items.</summary>
public sealed partial class MyGameplay04
{
    /// <summary>The frames the menu waits before it is rebuilt, so the press on the category button shows first.</summary>
    public const int MenuBuildFrames = 8;

    public const float MenuBlockSeconds = 0.5f;

    public static readonly Color LockedTint = Color.FromHex("#B9B1C4");

    public void ClickMenuButton(int type)
    {
        BlockInputFor(MenuBlockSeconds);
        if (bTutorial)
        {
            var phase = TutorialPhase;
            // The tutorial's taps are spread over three methods and must stay in step: phase 4
            // takes item m1_01, 6 category 2, 8 item m2_02, 10 category 4, 12 item m4_04 and 14
            // the finish button.
            if (!((type == 2 && phase == 6) || (type == 4 && phase == 10)))
            {
                return;
            }

            NextPhase();
        }

        PlayClick();
        StartSequence(PodesiMeni(type), nameof(PodesiMeni));
    }

    /// <summary>Builds the menu of a category, reusing the item buttons made for earlier menus.</summary>
    public IEnumerator<Wait> PodesiMeni(int menu)
    {
        SelectedMenu = menu;
        for (var i = 0; i < MenuBuildFrames; i++)
        {
            yield return Wait.EndOfFrame;
        }

        // Every button is parked first and only the needed ones are fetched back below. Going from
        // 12 entries to 7 leaves 5 parked, where ItemButton does not find them.
        foreach (var button in itemButtons)
        {
            if (HiddenButtons is not null)
            {
                button.SetParent(HiddenButtons.Object);
            }

            if (button.Rect is { } rect)
            {
                rect.AnchoredPosition = Vector2.Zero;
            }
        }

        menuItemsDict.Clear();
        menuItems ??= new _MenuItems(World);
        menuItemsDict = menuItems.ReturmMenu(SelectedMenu, CakeBaseShape);
        // Entry 1 names the picture sheet for the whole menu, so all entries of a menu must have
        // their pictures in that one sheet.
        var atlas = menuItemsDict.TryGetValue(1, out var first) ? first.Atlas : "";
        ItemiSprites = World.Pictures.LoadSheet(MenuItemData.ResourceFolder + atlas);
        btnMenuCount = menuItemsDict.Count;
        if (ScrollContent is not null)
        {
            // Seven entries give a height of 7 × 120 + 10 = 850.
            ScrollContent.SizeDelta = new Vector2(MenuWidth, (btnMenuCount * EntryHeight) + MenuMargin);
        }

        if (scrollRect is not null)
        {
            scrollRect.StopMovement();
            scrollRect.VerticalNormalizedPosition = 1f;
        }

        // Counts the entries that get a button, while a counts catalogue positions. If entry 3 has
        // no picture, entry 4 becomes the third button, at -10 - 2 × 120 = -250, and no gap shows.
        var made = 0;
        for (var a = 1; a <= btnMenuCount; a++)
        {
            // The catalogue must number a menu's entries 1 to n without holes, since a missing key
            // throws here.
            var item = menuItemsDict[a];
            var picture = PictureNamed(item.Name);
            if (picture is null)
            {
                Log.Error(string.Create(CultureInfo.InvariantCulture, $"GRESKA: no picture for menu {SelectedMenu} position {a} (\"{item.Name}\")"));
                continue;
            }

            made++;
            SceneObject button;
            // A new button is made only when this menu needs more than any menu before it;
            // otherwise the button at index made - 1 is reused.
            if (itemButtons.Count < made)
            {
                if (btnMenuItem is null || ScrollContent is null)
                {
                    Log.Warning("MyGameplay04: the menu has no item button template or content area");
                    yield break;
                }

                button = World.Instantiate(btnMenuItem, ScrollContent.Object);
                button.LocalScale = Vector3.One;
                button.SetActive(true);
                itemButtons.Add(button);
            }
            else
            {
                button = itemButtons[made - 1];
                if (ScrollContent is not null)
                {
                    button.SetParent(ScrollContent.Object);
                }
            }

            if (button.Rect is { } rect)
            {
                rect.AnchoredPosition = EntryPosition(made);
            }

            // The name is the id ItemButton searches by, so a reused button has to be renamed for
            // its new item.
            button.Name = item.Name;
            if (ItemPicture(button) is { } image)
            {
                image.Sprite = picture;
            }

            var usable = !item.Locked || temporaryUnlockedDecorations.Contains(item.Name + ";", StringComparison.Ordinal);
            SetItemButton(button, item.Name, usable);
        }
    }

    /// <summary>Where entry <paramref name="position"/> (from 1) sits in the content area, from its top.</summary>
    public static Vector2 EntryPosition(int position) => new(0f, -MenuMargin - ((position - 1) * EntryHeight));

    public void ClickItem(string item)
    {
        BlockInputFor(MenuBlockSeconds);
        PlayClick();
        if (bTutorial)
        {
            var phase = TutorialPhase;
            if (!((item == "m1_01" && phase == 4) || (item == "m2_02" && phase == 8) || (item == "m4_04" && phase == 12)))
            {
                return;
            }

            NextPhase();
        }

        // CreateDecoration reads SelectedItem instead of taking a parameter, so it must be set
        // before the switch.
        SelectedItem = item;
        var button = ItemButton(item);
        var oneUse = item + ";";
        // A one-use unlock is spent by this tap: the id leaves the list and the button is locked
        // again. Locking changes the picture's tint but not its sprite, so the sprite can still be
        // read below.
        if (temporaryUnlockedDecorations.Contains(oneUse, StringComparison.Ordinal))
        {
            temporaryUnlockedDecorations = temporaryUnlockedDecorations.Replace(oneUse, "", StringComparison.Ordinal);
            if (button is not null)
            {
                SetItemButton(button, item, usable: false);
            }
        }

        var picture = button is null ? null : ItemPicture(button)?.Sprite;
        switch (SelectedMenu)
        {
            case 1:
                ChooseBase(item, picture);
                break;
            case 2:
                if (CakeBaseShape != DecorationType.Empty && CakeFill is not null)
                {
                    CakeFill.Sprite = picture;
                    CakeChanged();
                }

                break;
            case 3 or 4 or 5:
                if (CakeBaseShape != DecorationType.Empty)
                {
                    CreateDecoration();
                }

                break;
        }
    }

    /// <summary>
    /// Any choice of base starts the cake afresh, even the base already in use: DeleteAllDecoration
    /// clears the cream and the decorations.
    /// </summary>
    private void ChooseBase(string item, Sprite? picture)
    {
        if (CakeBase is not null)
        {
            CakeBase.Sprite = picture;
        }

        // An id the catalogue does not know gives Empty, which keeps cream and decorations off
        // until another base is chosen.
        CakeBaseShape = menuItems is not null && menuItems.menuItemsDictionary.TryGetValue(item, out var data) ? data.decorationType : DecorationType.Empty;
        DeleteAllDecoration();
        CakeChanged();
        var correction = CakeBaseShape == DecorationType.CakeShapeCylinder ? Vector3.Zero : BaseCorrection;
        if (CakeBase is not null)
        {
            // Worked out from the stored start position, not the current one, so choosing bases
            // repeatedly does not add up corrections.
            CakeBase.Object.Position = BaseStartPos + correction;
        }

        if (CakeFill is not null)
        {
            CakeFill.Object.Position = FillStartPos + correction;
        }
    }

    /// <summary>Locks or frees an item button: what a tap on it does, its lock badge, and its colour back to opaque white.</summary>
    public void SetItemButton(SceneObject button, string id, bool usable)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Find(ImageLockName)?.SetActive(!usable);
        if (button.GetComponent<UiImage>() is { } frame)
        {
            frame.Color = Color.White;
        }

        // A locked item looks locked: greyed under its padlock.
        if (ItemPicture(button) is { } picture)
        {
            picture.Color = usable ? Color.White : LockedTint;
        }

        var tap = button.GetComponent<MenuButtonDecoration>();
        var click = button.GetComponent<Button>();
        if (tap is not null)
        {
            tap.name = id;
            tap.bDecorationUnlocked = usable;
            // MenuButtonDecoration carries the id and the lock state itself; the plain click
            // listeners are removed so that they do not answer the same tap as well.
            click?.RemoveAllListeners();
            return;
        }

        if (click is not null)
        {
            // The listener holds on to this id, so a button reused for another item or changed in
            // lock state must pass through here again.
            click.SetListener(usable ? () => ClickItem(id) : () => ShowBuyDecorationMenu(id));
        }
    }

    /// <summary>The item button of the menu on show with this id, if any.</summary>
    public SceneObject? ItemButton(string id)
    {
        foreach (var b in itemButtons)
        {
            // Parked buttons keep their old names, so the name alone could match one from an
            // earlier menu; the parent check rules those out.
            if (b.Name == id && !b.IsDestroyed && ScrollContent is not null && b.Parent == ScrollContent.Object)
            {
                return b;
            }
        }

        return null;
    }

    public static UiImage? ItemPicture(SceneObject button) => button.Find(ItemPictureName)?.GetComponent<UiImage>();

    private Sprite? PictureNamed(string id)
    {
        var wanted = id.Trim();
        foreach (var s in ItemiSprites)
        {
            // Both names are trimmed, so stray spaces in the catalogue or the sheet do not lose a
            // picture; case still counts, and the first match wins.
            if (s.Name.Trim() == wanted)
            {
                return s;
            }
        }

        return null;
    }
}
