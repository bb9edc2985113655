using System.Diagnostics;
using System.Globalization;
using LittleBakery.Engine.Graphics;

using static LittleBakery.Desktop.Tests.Window.KitchenPaths;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// The pouring and baking scenes in the real window with the mouse: the bowl held tipped over the tin until
/// the oven scene comes, the tray dragged into the oven, the switch pressed on and, with the needle in the
/// green, off again, which asks for the decorating scene.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PourAndBakeTests(DisplayServer display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private const string LostPopUp = "Canvas/PopUps/PopUpLostGame/AnimationHolder/Body";

    [Fact]
    public void A_person_pours_the_batter_and_bakes_a_good_cake_with_the_mouse()
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--scene", "Gameplay2a", "--data-dir", temp["data"], "--dump-tree", dumpPath);

        var tray = ObjectDump.WaitFor(dumpPath, d => d.Scene == "Gameplay2a" && d.Has(Bowl) && d.Has(Mold), Patience, game);

        // The bowl can be taken 2 s after the start.
        Thread.Sleep(3000);

        // Hold the bowl 5 units left of the tin, 1.3 up: fully tipped, so it pours without a break.
        var mold = tray[Mold].Bounds;
        var unit = mold.Width / 4f;
        var (bowlX, bowlY) = Centre(tray[Bowl].Bounds);
        var targetX = mold.X + (mold.Width / 2f) - (5f * unit);
        var targetY = mold.Bottom - ((1.3f + 2.45f) * unit);
        Move(xdotool, tray, bowlX, bowlY);
        Run(xdotool, "mousedown", "1");
        for (var step = 1; step <= 12; step++)
        {
            Thread.Sleep(30);
            Move(xdotool, tray, bowlX + ((targetX - bowlX) * step / 12f), bowlY + ((targetY - bowlY) * step / 12f));
        }

        var oven = ObjectDump.WaitFor(dumpPath, d => d.Scene == "Gameplay3" && d.Has(Tray) && d.Has(OvenInside), Patience, game);
        Run(xdotool, "mouseup", "1");

        // The curtain opens, then the tray goes into the oven.
        Thread.Sleep(1500);
        oven = ObjectDump.WaitFor(dumpPath, d => d.Has(Tray) && d[Tray].Touch, Patience, game);
        var (trayX, trayY) = Centre(oven[Tray].Bounds);
        var (insideX, insideY) = Centre(oven[OvenInside].Bounds);
        Move(xdotool, oven, trayX, trayY);
        Run(xdotool, "mousedown", "1");
        for (var step = 1; step <= 15; step++)
        {
            Thread.Sleep(30);
            Move(xdotool, oven, trayX + ((insideX - trayX) * step / 15f), trayY + ((insideY - trayY) * step / 15f));
        }

        Thread.Sleep(50);
        Run(xdotool, "mouseup", "1");
        Thread.Sleep(800);

        // On: the switch lights up and the needle climbs.
        Click(xdotool, oven, Centre(oven[OvenSwitch].Bounds));
        var on = ObjectDump.WaitFor(dumpPath, d => d.Has(SwitchOn), Patience, game);

        // Off again with the needle well inside the green.
        ObjectDump.WaitFor(dumpPath, d => d.Has(Needle) && BakingSeconds(d) is > 4f and < 6f, Patience, game);
        Click(xdotool, on, Centre(on[OvenSwitch].Bounds));

        // A good bake goes on to decorating; a bad one would show the lost pop-up instead.
        var after = ObjectDump.WaitFor(dumpPath, d => d.Scene == "Gameplay4" || d.Has(LostPopUp), Patience, game);
        Assert.Equal("Gameplay4", after.Scene);
        Assert.False(game.HasExited);
    }

    /// <summary>The baking time the needle shows: it sits at (0, t × 55.5 − 270) from the gauge's centre, on a gauge 680 units tall.</summary>
    private static float BakingSeconds(ObjectDump dump)
    {
        var gauge = dump[Gauge].Bounds;
        var needle = dump[Needle].Bounds;
        var fromCentre = (gauge.Y + (gauge.Height / 2f) - (needle.Y + (needle.Height / 2f))) * 680f / gauge.Height;
        return (fromCentre + 270f) / 55.5f;
    }

    private static (float X, float Y) Centre(RectangleF r) => (r.X + (r.Width / 2f), r.Y + (r.Height / 2f));

    private void Click(string xdotool, ObjectDump dump, (float X, float Y) at)
    {
        Move(xdotool, dump, at.X, at.Y);
        Thread.Sleep(100);
        Run(xdotool, "mousedown", "1");
        Thread.Sleep(50);
        Run(xdotool, "mouseup", "1");
    }

    private void Move(string xdotool, ObjectDump dump, float x, float y) =>
        Run(xdotool, "mousemove", ((int)MathF.Round(dump.Window.X + x)).ToString(CultureInfo.InvariantCulture), ((int)MathF.Round(dump.Window.Y + y)).ToString(CultureInfo.InvariantCulture));

    private void Run(string xdotool, params string[] args) => new XTool(display.Display).Run(xdotool, args);
}
