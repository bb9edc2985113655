using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Game.Customers;

/// <summary>One catalogue item. Shared by reference: a change made through one menu is seen by every scene.</summary>
public sealed class MenuItemData
{
    /// <summary>Picture sheets of the catalogue are loaded from this folder followed by <see cref="Atlas"/>.</summary>
    public const string ResourceFolder = "Decorations/";

    /// <summary>Name of the picture sheet holding the item's picture ("CakeShapes", "FruitsAndStickers" …).</summary>
    public string Atlas = "";

    /// <summary>The item's id, such as "m4_10"; also the name of its picture in the sheet.</summary>
    public string Name = "";

    public DecorationType decorationType;

    public bool Locked;

    /// <summary>Template copied when the item is placed on the cake; empty for bases and creams, which are not placed as objects.</summary>
    public string PrefabName = "";

    public string ResourcePath => ResourceFolder + Atlas;

    /// <summary>The item's picture: the sprite named after its id in its sheet.</summary>
    public Sprite Picture(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Pictures.Get(ResourcePath, Name);
    }

    public override string ToString() => Name;
}
