using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Shell.PopUps;

/// <summary>
/// The mixing scene's pop-ups: opened and closed by the triggers "tOpen" and "tClose"; their animations
/// report the end of opening and closing, which is passed on to the scene's controller.
/// </summary>
public sealed class EventsPopUp : Component
{
    public sealed class ClassWide
    {
        /// <summary>One of these pop-ups is open (or opening).</summary>
        public bool bMenuVisible;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public Animator? anim;

    public RectTransform? rect;

    private ClassWide Shared => Of(World);

    public void Open()
    {
        if (Shared.bMenuVisible)
        {
            return;
        }

        TakeParts();
        rect?.StretchToParent();

        // Over a pop-up still closing (the shop that sent the player back here), which would take the first taps.
        Object.SetAsLastSibling();
        Shared.bMenuVisible = true;
        anim?.SetTrigger("tOpen");
        anim?.ResetTrigger("tClose");
    }

    /// <summary>Plays the close animation and takes the pop-up's back-key entries away, so the back key cannot close it twice.</summary>
    public void Close()
    {
        TakeParts();
        anim?.ResetTrigger("tOpen");
        anim?.SetTrigger("tClose");
        MenuManager.Find(World)?.ForgetBackKeyEntriesOf(Object);
    }

    /// <summary>Run by the open animation when it ends.</summary>
    public void PopUpOpened()
    {
        Shared.bMenuVisible = true;
        World.SendToMainCamera("PopUpOpened", Object, requireReceiver: false);
    }

    /// <summary>Run by the close animation when it ends.</summary>
    public void PopUpClosed()
    {
        World.SendToMainCamera("PopUpClosed", Object, requireReceiver: false);
        Shared.bMenuVisible = false;
    }

    protected override void Start()
    {
        Shared.bMenuVisible = false;
        TakeParts();
        if (anim is null)
        {
            Log.Warning($"EventsPopUp on '{Object.Path}' has no animator");
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(Open):
                Open();
                return true;
            case nameof(Close):
                Close();
                return true;
            case nameof(PopUpOpened):
                PopUpOpened();
                return true;
            case nameof(PopUpClosed):
                PopUpClosed();
                return true;
            default:
                return false;
        }
    }

    private void TakeParts()
    {
        anim ??= GetComponent<Animator>();
        rect ??= Object.Rect;
    }
}
