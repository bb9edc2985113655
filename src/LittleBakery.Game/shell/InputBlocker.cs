using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Shell;

/// <summary>
/// The scene's full-screen input blocker, which each controller caches in its own field and turns on
/// or off for a moment while it animates or leaves the scene.
/// </summary>
public static class InputBlocker
{
    public const string Name = "ForegroundBlockAll";

    /// <summary>The blocker <paramref name="cached"/>, looked up again once it is unset or gone; <paramref name="who"/> warns each time there is none.</summary>
    public static CanvasGroup? Take(World world, ref CanvasGroup? cached, string who)
    {
        if (!Find(world, ref cached))
        {
            world.Log.Warning(NoBlocker(who));
        }

        return cached;
    }

    /// <summary>As <see cref="Take(World, ref CanvasGroup?, string)"/>, but warns only while <paramref name="told"/> is false, then sets it.</summary>
    public static CanvasGroup? Take(World world, ref CanvasGroup? cached, string who, ref bool told)
    {
        if (!Find(world, ref cached) && !told)
        {
            told = true;
            world.Log.Warning(NoBlocker(who));
        }

        return cached;
    }

    /// <summary>
    /// Runs <paramref name="take"/> when the sequence starts, waits <paramref name="time"/> s of game time,
    /// then sets the touch blocking of the group taken, or of <paramref name="afterWait"/>'s when given.
    /// </summary>
    public static IEnumerator<Wait> SetBlockAll(Func<CanvasGroup?> take, float time, bool blockRays, Func<CanvasGroup?>? afterWait = null)
    {
        var blocker = take();
        yield return Wait.ForSeconds(time);
        if (afterWait is not null)
        {
            blocker = afterWait();
        }

        if (blocker is { IsDestroyed: false })
        {
            blocker.BlocksRaycasts = blockRays;
        }
    }

    // Keeps a live cached group; otherwise searches inactive objects too, as scenes may build the blocker hidden.
    private static bool Find(World world, ref CanvasGroup? cached)
    {
        if (cached is { IsDestroyed: false })
        {
            return true;
        }

        cached = (world.Find(Name) ?? world.FindIncludingInactive(Name))?.GetComponent<CanvasGroup>();
        return cached is not null;
    }

    private static string NoBlocker(string who) => $"{who}: this scene has no input blocker \"{Name}\"";
}
