namespace LittleBakery.Desktop.Input;

/// <summary>
/// Finds the left clicks the window's own input missed. raylib keeps one state per button per frame, so a
/// press and its release inside one frame (a quick click while a frame runs long) leave no trace there;
/// the X server's raw button presses still count them. A raw press may show in the window's input one frame
/// after it was counted here, so it is only given up as lost when the next frame has not shown it either.
/// </summary>
public sealed class QuickClicks
{
    private int _pending;

    /// <summary>
    /// One frame: the raw presses counted since the last frame and whether the window saw a press of its own.
    /// True when a click was lost and should be given to the game as a tap now.
    /// </summary>
    public bool Frame(int rawPresses, bool windowSawPress, bool buttonDown)
    {
        var fromBefore = _pending;
        var fresh = Math.Max(0, rawPresses);
        if (windowSawPress)
        {
            // The window's press is the oldest raw press still unaccounted for.
            if (fromBefore > 0)
            {
                fromBefore--;
            }
            else if (fresh > 0)
            {
                fresh--;
            }
        }

        _pending = fresh;

        // Never while the button is held: that press is the window's own and under way.
        return fromBefore > 0 && !buttonDown && !windowSawPress;
    }
}
