using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Input;

namespace LittleBakery.Game.Decorating;

/// <summary>
/// Tells a tap on an item button from a scroll of the menu under it: a press and release less than
/// <see cref="TapTravel"/> of the screen apart vertically sends "ClickItem" (or "ShowBuyDecorationMenu" for
/// a locked item) with the button's name to the main camera.
/// </summary>
public sealed class MenuButtonDecoration : Component, IPointerDownHandler
{
    /// <summary>How far, in screen heights, a finger may travel and still tap.</summary>
    public const float TapTravel = 0.08f;

    public bool bDecorationUnlocked = true;

    /// <summary>The item the button stands for; the button's own name when empty.</summary>
    public string name = "";

    public Vector2 downPos;
    public Vector2 upPos;
    public bool bDown;

    public void OnPointerDown(PointerEvent e)
    {
        downPos = Fraction(e.Position);
        bDown = true;
    }

    protected override void Update()
    {
        if (!bDown || !World.Input.PointerUp)
        {
            return;
        }

        bDown = false;
        upPos = Fraction(World.Input.PointerPosition);
        if (MathF.Abs(upPos.Y - downPos.Y) < TapTravel)
        {
            var item = name.Length > 0 ? name : Object.Name;
            World.SendToMainCamera(bDecorationUnlocked ? nameof(MyGameplay04.ClickItem) : nameof(MyGameplay04.ShowBuyDecorationMenu), item);
        }
    }

    private Vector2 Fraction(Vector2 screen)
    {
        var w = Math.Max(1f, World.Screen.Width);
        var h = Math.Max(1f, World.Screen.Height);
        return new Vector2(screen.X / w, screen.Y / h);
    }
}
