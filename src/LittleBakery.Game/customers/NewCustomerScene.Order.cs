namespace LittleBakery.Game.Customers;

/// <summary>Making a customer's order from the catalogue.</summary>
public sealed partial class NewCustomerScene
{
    /// <summary>Draws for one entry of an order; an entry that finds nothing is left out.</summary>
    public const int EntryDraws = 100000;

    /// <summary>Below this tutorial progress every customer gives the tutorial order.</summary>
    public const int TutorialDone = 4;

    /// <summary>From this level on, every second order asks for something the player does not own yet.</summary>
    public const int LockedWishLevel = 6;

    /// <summary>
    /// A base, a cream in one order of four (fitting the base's shape), decorations from fruit and stickers,
    /// and from level 6 on every second order a last decoration the player has still to unlock. Only usable
    /// (unlocked) items are drawn, except for that last one.
    /// </summary>
    public void CreateCakeOrder()
    {
        var data = Data;
        if (data.Tutorial < TutorialDone)
        {
            data.CustomerOrder = OrderString.TutorialOrder;
            return;
        }

        var shared = Shared;
        shared.OrderCounter++;
        menuItems ??= new _MenuItems(World);
        var random = World.Random;

        var shape = DecorationType.Empty;
        var baseNumber = 0;
        for (var i = 0; i < EntryDraws; i++)
        {
            baseNumber = random.Range(1, 16);
            if (Usable(OrderString.Id(1, baseNumber)) is { } cakeBase)
            {
                data.CustomerOrder = cakeBase.Name + OrderString.Separator;
                shape = cakeBase.decorationType;
                break;
            }
        }

        var withCream = random.Range(1, 5) == 4;
        if (withCream)
        {
            for (var i = 0; i < EntryDraws; i++)
            {
                var number = shape switch
                {
                    DecorationType.CakeShapeHeart => random.Range(11, 16),
                    DecorationType.CakeShapeStar => random.Range(6, 11),
                    DecorationType.CakeShapeCylinder => random.Range(1, 6),
                    _ => baseNumber,
                };
                if (Usable(OrderString.Id(2, number)) is { } cream)
                {
                    data.CustomerOrder += cream.Name + OrderString.Separator;
                    break;
                }
            }
        }

        var entries = Level.MaxIngredientsPerCustomer;
        for (var k = withCream ? 2 : 1; k < entries; k++)
        {
            AddDecoration();
        }

        if (data.SelectedLevel < LockedWishLevel || shared.OrderCounter % 2 == 0)
        {
            AddDecoration();
            return;
        }

        var id = LockedWish();
        if (menuItems.menuItemsDictionary.ContainsKey(id))
        {
            data.CustomerOrder += id + OrderString.Separator;
        }
    }

    /// <summary>One fruit (never the last one, m4_16) or sticker the player owns.</summary>
    private void AddDecoration()
    {
        var random = World.Random;
        var category = random.Range(4, 6);
        for (var i = 0; i < EntryDraws; i++)
        {
            if (Usable(DrawDecorationId(category)) is { } decoration)
            {
                Data.CustomerOrder += decoration.Name + OrderString.Separator;
                return;
            }
        }
    }

    /// <summary>A fruit or sticker still locked, or any fruit or sticker when everything is unlocked.</summary>
    private string LockedWish()
    {
        var random = World.Random;
        var category = random.Range(4, 6);
        var candidates = LockedOf(category);
        if (candidates.Count == 0)
        {
            candidates = LockedOf(category == 4 ? 5 : 4);
        }

        if (candidates.Count > 0)
        {
            return candidates[random.Range(0, candidates.Count)].Name;
        }

        return DrawDecorationId(random.Range(4, 6));
    }

    private List<MenuItemData> LockedOf(int category)
    {
        var prefix = "m" + category.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_";
        return menuItems!.lockedMenuItems.FindAll(item => item.Name.StartsWith(prefix, StringComparison.Ordinal));
    }

    private string DrawDecorationId(int category) =>
        OrderString.Id(category, World.Random.Range(1, category == 4 ? 16 : 49));

    private MenuItemData? Usable(string id) =>
        menuItems!.menuItemsDictionary.TryGetValue(id, out var item) && !item.Locked ? item : null;
}
