using System.Collections.Immutable;

namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Decorating", the decorating scene's own (painted in the art library under these names).</summary>
public static class DecoratingPictures
{
    public const string Sheet = "Decorating";

    /// <summary>The bright decorating table and the kitchen wall behind it, wide enough for 21:9.</summary>
    public const string Table = "Table";

    /// <summary>The turntable the cake stands on.</summary>
    public const string CakeStand = "CakeStand";

    /// <summary>Category button 1: a little cake.</summary>
    public const string MenuBases = "MenuBases";

    /// <summary>Category button 2: a piping bag with cream.</summary>
    public const string MenuCreams = "MenuCreams";

    /// <summary>Category button 3: coloured sugar pearls.</summary>
    public const string MenuPearls = "MenuPearls";

    /// <summary>Category button 4: a strawberry.</summary>
    public const string MenuFruit = "MenuFruit";

    /// <summary>Category button 5: a star sticker.</summary>
    public const string MenuStickers = "MenuStickers";

    /// <summary>The rounded frame of the scrolling item menu.</summary>
    public const string MenuFrame = "MenuFrame";

    /// <summary>One item's tile in the menu.</summary>
    public const string ItemButton = "ItemButton";

    /// <summary>The padlock badge on a locked item.</summary>
    public const string LockBadge = "LockBadge";

    /// <summary>The bin decorations are thrown into.</summary>
    public const string Bin = "Bin";

    /// <summary>The green finish button with a tick.</summary>
    public const string ButtonFinish = "ButtonFinish";

    /// <summary>The photo button (a camera) for the cake's photo.</summary>
    public const string ButtonPhoto = "ButtonPhoto";

    /// <summary>The green tick the order window puts on an ordered item that is already on the cake.</summary>
    public const string OrderTick = "OrderTick";

    /// <summary>The tutorial's speech box: a cream bubble with a soft brown rim.</summary>
    public const string SpeechBox = "SpeechBox";

    /// <summary>The frame the cake's photo is shown in: a white photo border with a little tape strip.</summary>
    public const string PhotoFrame = "PhotoFrame";

    /// <summary>The category buttons' pictures, menu 1 … 5.</summary>
    public static ImmutableArray<string> MenuButtons { get; } = [MenuBases, MenuCreams, MenuPearls, MenuFruit, MenuStickers];
}
