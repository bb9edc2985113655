using LittleBakery.Game;

namespace LittleBakery.Desktop.Hosting;

/// <summary>
/// The environment variables that make a preview scene open something by itself, for screenshots. The
/// desktop reads them here and hands them to the game, which reads nothing of the machine itself.
/// </summary>
public static class PreviewVariables
{
    /// <summary>"1": "DecoratingPreview" opens the order window with its ticks once the cake is done.</summary>
    public const string DecoratingOrder = "LITTLE_BAKERY_PREVIEW_ORDER";

    /// <summary>"1": "DecoratingPreview" opens the buy pop-up of a locked sticker once the cake is done.</summary>
    public const string DecoratingBuy = "LITTLE_BAKERY_PREVIEW_BUY";

    /// <summary>"PopUpSettings" or "PopUpMessage": "ShellPreview" opens that pop-up half a second after start.</summary>
    public const string ShellPopUp = "LITTLE_BAKERY_PREVIEW_POPUP";

    /// <summary>"1": "PlayKitPreview" opens the pause pop-up shortly after start.</summary>
    public const string PlayKitPause = "LITTLE_BAKERY_PREVIEW_PAUSE";

    public static PreviewOpens Read(Func<string, string?> variable) => new()
    {
        DecoratingOrder = variable(DecoratingOrder) == "1",
        DecoratingBuy = variable(DecoratingBuy) == "1",
        ShellPopUp = variable(ShellPopUp) is { Length: > 0 } popUp ? popUp : null,
        PlayKitPause = variable(PlayKitPause) == "1",
    };
}
