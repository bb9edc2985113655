using LittleBakery.Engine.Core;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Ads;

/// <summary>The short messages of the advert layer, shown on its overlay above any scene.</summary>
public static class AdsMessages
{
    public const string NoVideoTitle = "No video";
    public const string NoVideoText = "There is no video just now.\nPlease try again in a little while!";
    public const string ThankYouTitle = "Thank you!";
    public const string ThankYouText = "Thank you for playing\nLittle Bakery!";
    public const string NetworkPanelName = "NetworkPanel";

    /// <summary>Shows a message with "OK" and "X", both of which close it; a message of the same name is replaced.</summary>
    public static SceneObject Show(World world, string name, string title, string text, string? picture = null)
    {
        if (AdvertCards.Overlay(world).Find(name) is { } old)
        {
            world.Destroy(old);
        }

        var (frame, ok) = AdsPopUps.Message(world, name, title, text, picture);
        var disabledEsc = false;
        if (MenuManager.Find(world) is { bDisableEsc: false } manager)
        {
            manager.bDisableEsc = true;
            disabledEsc = true;
        }

        var closer = frame.Root.AddComponent<OverlayCloser>();
        closer.Closing = () =>
        {
            if (disabledEsc && MenuManager.Find(world) is { IsDestroyed: false } m)
            {
                m.StartSequence(m.DisableEsc(), nameof(MenuManager.DisableEsc));
            }
        };
        ok.AddListener(closer.CloseWithClick);
        frame.Close.AddListener(closer.CloseWithClick);
        return frame.Root;
    }

    public static void NoVideo(World world) => Show(world, AdsPopUps.MessageName, NoVideoTitle, NoVideoText);

    public static void ThankYou(World world) => Show(world, AdsPopUps.ThankYouName, ThankYouTitle, ThankYouText, AdsPictures.ThankYouHeart);

    /// <summary>The no-connection panel; its buttons only hide it, so the checker can show it again.</summary>
    public static SceneObject NetworkPanel(World world, NetworkChecker checker)
    {
        var (frame, ok) = AdsPopUps.Message(world, NetworkPanelName, "No connection", "The game does not need the internet.\nJust keep playing!");
        checker.TurnOff = ok;
        ok.AddListener(() => frame.Root.SetActive(false));
        frame.Close.AddListener(() => frame.Root.SetActive(false));
        frame.Root.SetActive(false);
        return frame.Root;
    }
}

/// <summary>Closes an overlay pop-up on the back key or its buttons.</summary>
public sealed class OverlayCloser : Component
{
    public Action? Closing;

    public void CloseWithClick()
    {
        MySoundManager.ButtonClickIn(World);
        Close();
    }

    public void Close()
    {
        if (Object.IsDestroyed)
        {
            return;
        }

        Closing?.Invoke();
        Closing = null;
        World.Destroy(Object);
    }

    protected override void Update()
    {
        if (World.Input.BackKeyDown)
        {
            Close();
        }
    }
}
