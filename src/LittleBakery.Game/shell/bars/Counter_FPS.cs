/*
 * Averages the frame rate over short intervals and writes it, coloured by speed, into a text.
 * Start either arms the countdown or hides the text and disables the component. Update then adds
 * each frame's rate to a running sum until the countdown ends, shows the mean and starts over.
 */
using System.Globalization;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Shell.Bars;

/// <summary>
/// A frames-per-second display for developers, shown only with the build setting <see cref="BuildSettings.ShowFps"/>.
/// It counts real frame time, so pop-ups speeding the game up do not change what it shows.
/// </summary>
public sealed class Counter_FPS : Component
{
    public static readonly Color Slow = Color.FromHex("#F24B4B");
    public static readonly Color Middling = Color.FromHex("#FFD43B");
    public static readonly Color Fast = Color.FromHex("#2ECC71");

    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
    public UiText? FPS_Text;

    /// <summary>
    /// Each bound belongs to the faster band: 15 gives Middling and 25 gives Fast.
    /// </summary>
    public static Color ColourFor(float fps) => fps < 15f ? Slow : fps < 25f ? Middling : Fast;

    protected override void Start()
    {
        FPS_Text ??= GetComponent<UiText>();
        if (!GameSetup.Settings(World).ShowFps)
        {
            if (FPS_Text is not null)
            {
                FPS_Text.Enabled = false;
            }

            Enabled = false;
            return;
        }

        timeleft = updateInterval;
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        // A zero step would make 1 / dt infinite and spoil the sum.
        if (dt <= 0f)
        {
            return;
        }

        timeleft -= dt;
        accum += 1f / dt;
        frames++;
        if (timeleft > 0f)
        {
            return;
        }

        // This is the mean of the per-frame rates: frames of 0.01 s and 0.1 s give (100 + 10) / 2
        // = 55.
        var fps = accum / frames;
        if (FPS_Text is not null)
        {
            FPS_Text.Text = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", fps);
            FPS_Text.Color = ColourFor(fps);
        }

        timeleft = updateInterval;
        accum = 0f;
        frames = 0;
    }
}
