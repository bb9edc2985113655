using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Customers;

/// <summary>
/// The decoration catalogue: 126 items built once per run and shared by every scene. A handle is made
/// wherever a scene needs the catalogue; making one re-applies the saved unlocks.
/// </summary>
public sealed partial class _MenuItems
{
    private readonly World _world;

    public sealed class ClassWide
    {
        /// <summary>Id → item, in catalogue order (bases, creams, pearls, fruit, stickers, each by number).</summary>
        public readonly OrderedDictionary<string, MenuItemData> menuItemsDictionary = new(StringComparer.Ordinal);

        /// <summary>Items still locked after the saved unlocks were applied, in catalogue order.</summary>
        public readonly List<MenuItemData> lockedMenuItems = [];
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public _MenuItems(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        var shared = Of(world);
        if (shared.menuItemsDictionary.Count == 0)
        {
            foreach (var item in NewCatalogue())
            {
                shared.menuItemsDictionary.Add(item.Name, item);
            }
        }

        shared.lockedMenuItems.Clear();
        var data = GameDataManager.InitDataManager(world);
        data.PopulateUnlockedMenuItems();
        for (var category = 1; category <= CategoryCount; category++)
        {
            var unlocked = data.MeniOtkljucano[category - 1];
            for (var n = 1; shared.menuItemsDictionary.TryGetValue(ItemId(category, n), out var item); n++)
            {
                if (!item.Locked)
                {
                    continue;
                }

                // A plain text search, as the records are written: "04;14;" unlocks 04 and 14.
                if (unlocked.Contains(TwoDigits(n) + ";", StringComparison.Ordinal))
                {
                    item.Locked = false;
                }
                else
                {
                    shared.lockedMenuItems.Add(item);
                }
            }
        }
    }

    public IReadOnlyDictionary<string, MenuItemData> menuItemsDictionary => Of(_world).menuItemsDictionary;

    public List<MenuItemData> lockedMenuItems => Of(_world).lockedMenuItems;

    /// <summary>
    /// The items of menu 1 … 5 under positions 1, 2, 3 …, locked ones included. Creams are limited to the
    /// kind that fits <paramref name="decType"/> unless it is <see cref="DecorationType.Empty"/>; building
    /// the pearl menu points every pearl at the pearl template.
    /// </summary>
    public Dictionary<int, MenuItemData> ReturmMenu(int menu, DecorationType decType)
    {
        var menuItems = new Dictionary<int, MenuItemData>();
        var prefix = "m" + menu.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_";
        var onlyCream = decType != DecorationType.Empty && menu == 2;
        var fitting = CreamFor(decType);
        foreach (var item in Of(_world).menuItemsDictionary.Values)
        {
            if (!item.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }

            if (onlyCream)
            {
                if (fitting == DecorationType.Empty || item.decorationType != fitting)
                {
                    continue;
                }
            }
            else if (menu == 3)
            {
                item.PrefabName = PearlsPrefab;
            }

            menuItems.Add(menuItems.Count + 1, item);
        }

        return menuItems;
    }

    /// <summary>A bought item: usable at once, saved, and no longer among the locked ones.</summary>
    public void UnlockMenuItem(string id)
    {
        if (!Of(_world).menuItemsDictionary.TryGetValue(id, out var item))
        {
            _world.Log.Warning($"UnlockMenuItem: there is no catalogue item \"{id}\"");
            return;
        }

        item.Locked = false;
        SaveUnlock(item);
    }

    /// <summary>
    /// The daily reward's unlock: saved and taken off the locked list, while the item's own flag clears
    /// when the catalogue is next made.
    /// </summary>
    public void UnlockMenuItemAsReward(string id)
    {
        if (!Of(_world).menuItemsDictionary.TryGetValue(id, out var item))
        {
            _world.Log.Warning($"UnlockMenuItemAsReward: there is no catalogue item \"{id}\"");
            return;
        }

        SaveUnlock(item);
    }

    private void SaveUnlock(MenuItemData item)
    {
        GameDataManager.InitDataManager(_world).SetUnlockedMenuItems(item.Name);
        Of(_world).lockedMenuItems.Remove(item);
    }
}
