using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Shell.PopUps;

/// <summary>
/// The pop-up manager of a scene, on the scene object "Canvas": opens and closes menus and pop-ups
/// through their "IsOpen" bool, speeds the game up while a pop-up animates, runs the back-key stack
/// and fills the message pop-up.
/// </summary>
public sealed partial class MenuManager : Component
{
    public const string CanvasName = "Canvas";
    public const string PopUpsName = "PopUps";
    public const string MessagePath = "PopUps/PopUpMessage";
    public const string MessageTitlePath = "PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string MessageTextPath = "PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

    /// <summary>Time scale while a pop-up opens or closes, and for how many seconds of game time.</summary>
    public const float SpeedUpScale = 1.5f;
    public const float SpeedUpSeconds = 1.2f;

    /// <summary>Seconds of game time after an accepted back press before the next one counts.</summary>
    public const float BackKeyLockSeconds = 2f;

    private const string DisableEscSequence = "DisableEsc";

    public sealed class ClassWide
    {
        /// <summary>Some pop-up is open; scenes test it before reacting to touches.</summary>
        public bool bPopUpVisible;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    /// <summary>The manager on the current scene's "Canvas", if there is one.</summary>
    public static MenuManager? Find(World world) =>
        (world.CurrentScene.Find(CanvasName) ?? world.Find(CanvasName))?.GetComponent<MenuManager>();

    /// <summary>The menu or pop-up opened last (set in the scene to its main menu).</summary>
    public GameMenu? currentMenu;

    /// <summary>Objects switched off on the first frame (set in the scene).</summary>
    public SceneObject[] disabledObjects = [];

    /// <summary>The input blocker; taken from "ForegroundBlockAll" when unset.</summary>
    public CanvasGroup? BlockAll;

    /// <summary>The back key is ignored while set.</summary>
    public bool bDisableEsc;

    private BackKeyStack _escapeStack = new();

    /// <summary>Back-key handlers, newest on top; empty with every new manager.</summary>
    public BackKeyStack EscapeButonFunctionStack => _escapeStack;

    private ClassWide Shared => Of(World);

    // ---- menus and pop-ups ---------------------------------------------------------------------

    public void ShowMenu(SceneObject? menu)
    {
        if (menu is null)
        {
            Log.Warning("MenuManager.ShowMenu: no menu given");
            return;
        }

        if (currentMenu is not null && !currentMenu.IsDestroyed)
        {
            currentMenu.IsOpen = false;
        }

        menu.SetActive(true);
        currentMenu = MenuOf(menu);
        if (currentMenu is not null)
        {
            currentMenu.IsOpen = true;
        }

        if (menu.Name != "MainMenu")
        {
            Shared.bPopUpVisible = true;
        }
    }

    public void CloseMenu(SceneObject? menu)
    {
        if (menu is not null)
        {
            if (MenuOf(menu) is { } gameMenu)
            {
                gameMenu.IsOpen = false;
            }

            menu.SetActive(false);
            ForgetBackKeyEntriesOf(menu);
        }

        Shared.bPopUpVisible = false;
    }

    public void ShowPopUpMenu(SceneObject? menu)
    {
        if (menu is null)
        {
            Log.Warning("MenuManager.ShowPopUpMenu: no pop-up given");
            return;
        }

        // Over its siblings: the pop-up that led here may still be shrinking away, and on top it would take
        // the first taps meant for this one once the blocker lifts.
        menu.SetAsLastSibling();
        menu.SetActive(true);
        currentMenu = MenuOf(menu);
        if (currentMenu is not null)
        {
            currentMenu.IsOpen = true;
        }

        Shared.bPopUpVisible = true;
        if (BackKeyEntryOnOpen(World.CurrentSceneName, menu.Name) is { } entry)
        {
            EscapeButonFunctionStack.Push(entry, menu.Name);
        }

        StartSequence(ShowPopUpSpeedUp(), nameof(ShowPopUpSpeedUp));
    }

    /// <summary>
    /// Closes a pop-up with its animation and switches it off 1.2 s of game time later. Every back-key
    /// entry that closes this pop-up goes at once, wherever it is in the stack, so a pop-up closed by its
    /// own buttons leaves nothing behind for the back key to close again.
    /// </summary>
    public void ClosePopUpMenu(SceneObject? menu)
    {
        if (menu is null)
        {
            Log.Warning("MenuManager.ClosePopUpMenu: no pop-up given");
        }
        else
        {
            ForgetBackKeyEntriesOf(menu);
            StartSequence(HidePopUp(menu), nameof(HidePopUp));
        }

        Shared.bPopUpVisible = false;
    }

    /// <summary>For closers that close a pop-up without this manager: takes away the pop-up's back-key entries.</summary>
    public int ForgetBackKeyEntriesOf(SceneObject popUp) => EscapeButonFunctionStack.RemoveEntriesOf(popUp.Name);

    /// <summary>The entry <see cref="ShowPopUpMenu"/> pushes for a pop-up in a scene, if any.</summary>
    public static string? BackKeyEntryOnOpen(string sceneName, string popUpName) => (sceneName, popUpName) switch
    {
        (SceneNames.MainScene, "PopUpSettings" or "PopUpCrossPromotionOfferWall" or "PopUpInterstitial") => BackKeyStack.ByNamePrefix + popUpName,
        (SceneNames.MainScene, "PopUpRate") => "ClosePopUpRate",
        (SceneNames.MapScene, "PopUpSettings") => BackKeyStack.ByNamePrefix + popUpName,
        _ => null,
    };

    public IEnumerator<Wait> ShowPopUpSpeedUp()
    {
        var done = false;
        try
        {
            Time.TimeScale = SpeedUpScale;
            yield return Wait.ForSeconds(SpeedUpSeconds);
            Time.TimeScale = 1f;
            done = true;
        }
        finally
        {
            // Cut short with its scene: the next scene must not start at 1.5x.
            if (!done)
            {
                Time.TimeScale = 1f;
            }
        }
    }

    public IEnumerator<Wait> HidePopUp(SceneObject menu)
    {
        var done = false;
        try
        {
            Time.TimeScale = SpeedUpScale;
            var gameMenu = MenuOf(menu);
            if (gameMenu is not null)
            {
                gameMenu.IsOpen = false;
            }

            yield return Wait.ForSeconds(SpeedUpSeconds);

            // Opened again meanwhile: switching it off now would hide an open pop-up.
            if (gameMenu is null || !gameMenu.IsOpen)
            {
                menu.SetActive(false);
            }

            Time.TimeScale = 1f;
            done = true;
        }
        finally
        {
            if (!done)
            {
                Time.TimeScale = 1f;
            }
        }
    }

    // ---- the message pop-up --------------------------------------------------------------------

    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        SetMessageText(MessageTitlePath, messageTitleText);
        SetMessageText(MessageTextPath, messageText);
        ShowPopUpMenu(MessagePopUp());
    }

    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        SetMessageText(MessageTextPath, messageText);
        ShowPopUpMenu(MessagePopUp());
    }

    public void ShowPopUpMessageTitleText(string messageTitleText) => SetMessageText(MessageTitlePath, messageTitleText);

    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => ShowPopUpMessage(dialogTitleText, dialogMessageText);

    public void ShowPopUpDialogCustomMessageText(string dialogMessageText) => ShowPopUpMessageCustomMessageText(dialogMessageText);

    public void ShowPopUpDialogTitleText(string dialogTitleText) => ShowPopUpMessageTitleText(dialogTitleText);

    /// <summary>Writes the message to the diagnostic log only.</summary>
    public void ShowMessage(string message) => Log.Info(message);

    // ---- scenes and objects --------------------------------------------------------------------

    public void LoadScene(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Log.Error("Can't load scene: Level name to set");
            return;
        }

        if (!World.TryLoadScene(levelName, out var error))
        {
            Log.Error("Can't load scene: " + error);
        }
    }

    public void LoadSceneAsync(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Log.Error("Can't load scene: Level name to set");
            return;
        }

        if (World.LoadSceneAsync(levelName, out var error) is null)
        {
            Log.Error("Can't load scene: " + error);
        }
    }

    public void EnableObject(SceneObject? gameObject)
    {
        if (gameObject is { ActiveSelf: false })
        {
            gameObject.SetActive(true);
        }
    }

    public void DisableObject(SceneObject? gameObject)
    {
        if (gameObject is { ActiveSelf: true })
        {
            gameObject.SetActive(false);
        }
    }

    public void btnClicked_PlaySound() => MySoundManager.ButtonClickIn(World);

    public IEnumerator<Wait> DisableEsc()
    {
        yield return Wait.ForSeconds(BackKeyLockSeconds);
        bDisableEsc = false;
    }

    public void ActivateMainSceneNativeAdd()
    {
    }

    public void OpenPrivacyPolicyLink()
    {
    }

    // ---- life ----------------------------------------------------------------------------------

    protected override void Awake()
    {
        foreach (var child in Object.Children)
        {
            if (child.Name == "TransitionHolder")
            {
                child.SetActive(true);
            }
        }

        BlockAll ??= World.Find(InputBlocker.Name)?.GetComponent<CanvasGroup>();
    }

    protected override void Start()
    {
        PlacePopUps();
        Shared.bPopUpVisible = false;
        if (World.CurrentSceneName == SceneNames.MainScene)
        {
            TakeHomeScenePopUps();
        }

        foreach (var obj in disabledObjects)
        {
            obj?.SetActive(false);
        }

        if (World.CurrentSceneName != SceneNames.MapScene && currentMenu is not null)
        {
            ShowMenu(currentMenu.Object);
        }

        if (World.CurrentSceneName == SceneNames.MainScene)
        {
            StartHomeSceneDelayedStart();
        }
    }

    protected override void Update()
    {
        if (bDisableEsc || !World.Input.BackKeyDown)
        {
            return;
        }

        var stack = EscapeButonFunctionStack;
        if (stack.Count == 0)
        {
            StartDisableEsc();
            return;
        }

        bDisableEsc = true;
        var top = stack.Peek();
        var star = top.IndexOf('*', StringComparison.Ordinal);
        if (star >= 0)
        {
            // The scene's ClosePopUpByName pops the entry.
            World.SendToMainCamera("ClosePopUpByName", top[(star + 1)..], requireReceiver: false);
        }
        else if (stack.Count == 1 && top == "btnPauseClicked")
        {
            // Kept, so the play scene's pause stays reachable.
            World.SendToMainCamera(top, null, requireReceiver: false);
        }
        else
        {
            stack.Pop();
            World.SendToMainCamera(top, null, requireReceiver: false);
        }

        StartDisableEsc();
    }

    protected override void OnCloned(CloneMap map) => _escapeStack = new BackKeyStack();

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(ShowMenu):
                ShowMenu(argument as SceneObject);
                return true;
            case nameof(CloseMenu):
                CloseMenu(argument as SceneObject);
                return true;
            case nameof(ShowPopUpMenu):
                ShowPopUpMenu(argument as SceneObject);
                return true;
            case nameof(ClosePopUpMenu):
                ClosePopUpMenu(argument as SceneObject);
                return true;
            case nameof(ShowMessage):
                ShowMessage(argument as string ?? "");
                return true;
            case nameof(LoadScene):
                LoadScene(argument as string ?? "");
                return true;
            case nameof(LoadSceneAsync):
                LoadSceneAsync(argument as string ?? "");
                return true;
            case nameof(EnableObject):
                EnableObject(argument as SceneObject);
                return true;
            case nameof(DisableObject):
                DisableObject(argument as SceneObject);
                return true;
            case nameof(btnClicked_PlaySound):
                btnClicked_PlaySound();
                return true;
            case nameof(ActivateMainSceneNativeAdd):
            case nameof(OpenPrivacyPolicyLink):
                return true;
            default:
                return false;
        }
    }

    /// <summary>In the home scene: takes the rate prompt, the shop and the daily reward (the daily-reward work fills it in).</summary>
    partial void TakeHomeScenePopUps();

    /// <summary>In the home scene: the delayed start that offers the rate prompt or the daily reward, as the first frame's last step.</summary>
    partial void StartHomeSceneDelayedStart();

    private void StartDisableEsc()
    {
        // One lock at a time: an older wait must not end a newer lock early.
        StopSequence(DisableEscSequence);
        StartSequence(DisableEsc(), DisableEscSequence);
    }

    private void PlacePopUps()
    {
        var popUps = World.Find(PopUpsName) ?? World.FindIncludingInactive(PopUpsName);
        if (popUps?.Rect is not { } rect)
        {
            Log.Info("MenuManager: this scene has no \"PopUps\" to place");
            return;
        }

        var tutorial = GameDataManager.Of(World).Instance?.Tutorial ?? 0;
        if (tutorial >= 4)
        {
            rect.AnchoredPosition = new Vector2(0f, -30f);
        }
        else if (World.CurrentSceneName == SceneNames.MainScene)
        {
            rect.AnchoredPosition = new Vector2(0f, 10f);
        }
    }

    private void SetMessageText(string path, string text)
    {
        if (Object.Find(path)?.GetComponent<UiText>() is { } label)
        {
            label.Text = text;
        }
        else
        {
            Log.Warning($"MenuManager: no text at \"{path}\"");
        }
    }

    private SceneObject? MessagePopUp()
    {
        var popUp = Object.Find(MessagePath);
        if (popUp is null)
        {
            Log.Warning($"MenuManager: no message pop-up at \"{MessagePath}\"");
        }

        return popUp;
    }

    private GameMenu? MenuOf(SceneObject menu)
    {
        var gameMenu = menu.GetComponent<GameMenu>();
        if (gameMenu is null)
        {
            Log.Warning($"MenuManager: '{menu.Path}' has no GameMenu");
        }

        return gameMenu;
    }
}
