namespace LittleBakery.Game.Content;

/// <summary>
/// The pictures of the sheet "Baking", the oven scene (painted in the art library under the same names).
/// World sizes are the intended ones (orthographic size 5, so 10 units of height on screen); canvas sizes are
/// units of the 1280 x 720 reference canvas. Pivots are the sprite's 0 … 1 point from the bottom-left.
/// </summary>
/// <remarks>
/// The gauge is a straight, upright scale: the needle <c>Indikator</c> slides along it, its anchored position
/// being (0, t × 555 / 10 − 270) for t seconds of baking (−270 at 0 s, +285 at 10 s). It is not turned: the
/// engine's rotation is degrees counter-clockwise about z, and 555 degrees would pass every angle twice, so no
/// band could mark the good bake. Make the needle a child of the gauge, both anchored at the gauge's centre,
/// at the gauge's own size; then the needle's y is measured from the gauge's centre and the bands line up
/// (scale the gauge, not the needle, to make it smaller).
/// </remarks>
public static class BakingPictures
{
    public const string Sheet = "Baking";

    /// <summary>The kitchen: tiled wall with a window and shelves, a kitchen counter across the whole width and the floor; 1920 x 800 (2.4 : 1), shown 24.8 x 10.34 units centred on the camera, so it fills 4:3 to 21:9. The counter top is 37 % up (world y −1.34), its front reaches the floor at 20 % (world y −3.10). Pivot centre.</summary>
    public const string Background = "BakingBackground";

    /// <summary>The big oven: body, control panel and the dark inside behind the door; 800 x 960 (5 : 6), meant 6 x 7.2 units. Pivot (0.5, 0.03): where its feet stand on the floor. Inside (for <c>CakePosition</c>): x 0.15 … 0.85, y 0.26 … 0.70 of the frame, the rack at y 0.33. The switch's bezel is at (0.74, 0.87), 0.21 of the width across.</summary>
    public const string Oven = "Oven";

    /// <summary>The closed door with a glass window through which the cake shows; the same frame, size and pivot as <see cref="Oven"/>, drawn above the tray and cake.</summary>
    public const string OvenDoorClosed = "OvenDoorClosed";

    /// <summary>The door folded down under the opening; the same frame, size and pivot as <see cref="Oven"/>, drawn above the oven and below the tray and cake.</summary>
    public const string OvenDoorOpened = "OvenDoorOpened";

    /// <summary>Warm orange light inside the oven while it is on (optional, shown with <see cref="BtnOn"/>); the same frame, size and pivot as <see cref="Oven"/>, drawn above the cake and below the closed door. Mostly transparent.</summary>
    public const string OvenGlow = "OvenGlow";

    /// <summary>The oven switch when on: a big glowing orange button with a bright flame (<c>BtnOn</c>); 256 x 256, round, pivot centre. Its object is named "btnOn" and sits on the oven's bezel, about 1.26 units across.</summary>
    public const string BtnOn = "BtnOn";

    /// <summary>The oven switch when off: a big strawberry-red button with a white flame, lamp dark (<c>BtnOff</c>); the same size and pivot as <see cref="BtnOn"/>.</summary>
    public const string BtnOff = "BtnOff";

    /// <summary>The baking gauge, an upright scale coloured red, amber, green, amber, red from the bottom; a canvas picture of 160 x 680 units (shown at that size), pivot centre. Measured from its centre, y = −270 is t = 0 s and y = +285 is t = 10 s (y = t × 55.5 − 270); green covers exactly 2.6 &lt; t &lt; 7.9 (y −125.7 … +168.45), amber 1.6 … 2.6 and 7.9 … 8.6, red beyond.</summary>
    public const string Gauge = "Gauge";

    /// <summary>The gauge's needle (<c>Indikator</c>): a chunky slider mark that grips the scale from both sides; 176 x 64 canvas units, pivot centre: its middle line marks the baking time. Moved by its anchored y, never turned.</summary>
    public const string Indikator = "Indikator";

    /// <summary>The tin with raw, pale batter (the cake before baking, <c>Cake</c>'s first picture); 560 x 400 (1.4 : 1), meant 3.5 x 2.5 units. Pivot bottom centre (0.5, 0.04), where the tin stands.</summary>
    public const string CakeRaw = "CakeRaw";

    /// <summary>The tin with a golden, risen cake (<c>CakeBaked</c>); the same frame, size and pivot as <see cref="CakeRaw"/>.</summary>
    public const string CakeBaked = "CakeBaked";

    /// <summary>The tin with a black, cracked, burnt cake (<c>CakeBurned</c>); the same frame, size and pivot as <see cref="CakeRaw"/>.</summary>
    public const string CakeBurned = "CakeBurned";

    /// <summary>The oven tray the tin stands on (<c>_Tepsija</c>'s picture), with two handles; 720 x 160 (4.5 : 1), meant 4.5 x 1 units. Pivot centre; the tin's pivot goes at (0.5, 0.62) of it, on its top face.</summary>
    public const string Tray = "Tray";

    /// <summary>One soft grey puff of smoke for the smoke particles (<c>psSmoke</c>); 256 x 256, round, pivot centre; light grey, so a particle tint can darken it.</summary>
    public const string Smoke = "Smoke";

    /// <summary>A chunky friendly wrench for the repair pop-up's "fix it yourself" button (the repair mini-games); 256 x 256, pivot centre, shown about 78 x 78 canvas units on a green button, so a bold outline and a bright steel-blue head.</summary>
    public const string RepairWrench = "RepairWrench";
}
