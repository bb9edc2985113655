/*
 * Drives one oven bake as a small state machine kept in NextPositionNo, which Update reads every
 * frame. Phase 0 waits for the tray, NextPointer moves to 1, a passed oven test at the switch
 * gives 2, and the end of the TimeHelp tour gives 3. Bake advances bakingTime in phases 2 and 3,
 * and that one number drives the needle, the smoke and the verdict. Switching off starts WinGame
 * or LostGame, while a gauge that runs out starts LostGame and sets phase 4. A paid or video
 * repair returns everything to phase 0; bPause freezes the baking time.
 */
using System.Numerics;
using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Baking;

/// <summary>
/// "Gameplay3": the tray goes into the oven, the switch starts the gauge, and switching off while the needle
/// is in the good zone bakes the cake. The oven wears out; a worn oven opens the repair pop-up.
/// </summary>
public sealed partial class MyGameplay03 : PlaySceneController, _DisplayCustomerOrder.IEnableMoveFlag
{
    /// <summary>The object whose collider is the oven's switch.</summary>
    public const string SwitchName = "btnOn";

    /// <summary>Switching off is ignored until the oven has been on this long.</summary>
    public const float SwitchOffAfter = 0.4f;

    /// <summary>
    /// Limits in seconds of bakingTime. The good zone is tested first, so a bake of 7.85 s wins
    /// although it is above BurntAbove; in LostGame that limit only separates overdone bakes from
    /// those stopped too early.
    /// </summary>
    public const float GoodFrom = 2.6f;
    public const float GoodUntil = 7.9f;
    public const float BurntAbove = 7.8f;
    public const float SmokeAbove = 7.9f;
    public const float RunsOutAbove = 9.9f;

    public const string LostMessage = "Oh, no! You\nmust be faster!";

    public SceneObject? Cake;
    /// <summary>
    /// Hint stops by index: 0 the tray, 1 the switch, 2 and 3 along the gauge. PointerTarget logs a
    /// warning and gives null for a missing one, and that hand movement is skipped.
    /// </summary>
    public SceneObject?[] handPointerPositions = [];
    public SceneObject? OvenPointerPosition;
    public bool bEnableCake;
    public Sprite? CakeBaked;
    public Sprite? CakeBurned;
    /// <summary>
    /// The phase, 0 to 4. TimeHelp also raises it when its tour ends, so 3 can mean either "tour
    /// over, still baking" or "switched off during the tour"; bEnableMove tells the two apart.
    /// </summary>
    public int NextPositionNo;
    public float bakingTime;
    public _Tepsija? tepsija;

    /// <summary>The gauge's needle; its anchored height follows the baking time.</summary>
    public RectTransform? Needle;

    public SceneObject? OvenOpen;
    public SceneObject? OvenClosed;
    public SceneObject? BtnOn;
    public SceneObject? BtnOff;
    public ParticleEmitter? psSmoke;
    public AudioSource? OnOffSound;
    public SceneObject? PopUpOvenRepair;
    public SceneObject? PopUpLostGame;
    public UiText? txtOvenPrice;
    public UiText? txtGameOver;

    /// <summary>
    /// Lets the customer's order display hold or release the same flag that Update needs before the
    /// switch responds.
    /// </summary>
    bool _DisplayCustomerOrder.IEnableMoveFlag.bEnableMove
    {
        get => bEnableMove;
        set => bEnableMove = value;
    }

    /// <summary>The needle's anchored height for a baking time: −270 at 0 s, 55.5 higher every second.</summary>
    public static float NeedleHeight(float t) => (t * 555f / 10f) - 270f;

    /// <summary>
    /// Both ends are excluded: exactly 2.6 s is still a lost bake, 2.7 s is a good one.
    /// </summary>
    public static bool IsGoodBake(float t) => t > GoodFrom && t < GoodUntil;

    private MySoundManager? Sounds => MySoundManager.Instance(World);

    private AudioSource? TimerSound => Sounds?.Timer;

    // ---- creation and first frame -----------------------------------------------------------------

    protected override void Awake()
    {
        base.Awake();
        // The shop gets a copy of the coin texts as they stand now; btnRepairYesClicked hands over
        // a new copy before the price is animated.
        GameShop.InitShop(World).txtDispalyCoins = [.. txtCoins];
        RaiseRepairPrice();
    }

    protected override void FirstFrame()
    {
        PushBackKeyEntry();
        SetMultiTouch();
        if (psSmoke is not null)
        {
            psSmoke.Stop(clear: true);
            psSmoke.SortingOrder = 7;
        }

        StartStartSequence();
        OvenOpen?.SetActive(false);
        OvenClosed?.SetActive(true);
        if (GameData.Tutorial > 2)
        {
            StartHelpTimer();
            HidePointer();
        }

        BtnOn?.SetActive(false);
        BtnOff?.SetActive(true);
        InitStatusBar();
        SwitchToGameplayMusic();
        if (handPointerPositions.Length > 0 && handPointerPositions[0] is { } first)
        {
            Hand?.Place(first.Position);
        }
    }

    protected override void OnGameStarted()
    {
        // Must come before TestOven, which clears the flag again when the oven is worn.
        bEnableCake = true;
        TestOven();
        ShowPointer();
        // Counted whatever the test returned.
        GameData.CountOvenUse();
    }

    // ---- every frame --------------------------------------------------------------------------------

    protected override void Update()
    {
        var input = World.Input;
        // A held pointer counts too, which matters for switching off; switching on also asks for a
        // fresh press.
        var onSwitch = (input.PointerDown || input.PointerHeld) && PointerOnSwitch(input.PointerPosition);

        if (NextPositionNo == 1 && bEnableMove)
        {
            if (input.PointerDown && onSwitch && BtnOn is not { ActiveSelf: true })
            {
                // The click comes before the test because a failed test sets bPause, and
                // SwitchClick is silent while paused.
                SwitchClick();
                if (TestOven())
                {
                    BtnOff?.SetActive(false);
                    BtnOn?.SetActive(true);
                    // Only a passed test gets here; a worn oven stays in phase 1 behind the repair
                    // pop-up.
                    NextPositionNo = 2;
                    StartSequence(TimeHelp(0f), nameof(TimeHelp));
                    Sounds?.Play_Sound(TimerSound);
                }
            }
        }
        else if (NextPositionNo <= 3 && bakingTime > SwitchOffAfter && bEnableMove && onSwitch)
        {
            SwitchClick();
            BtnOff?.SetActive(true);
            BtnOn?.SetActive(false);
            NextPositionNo++;
            if (IsGoodBake(bakingTime))
            {
                StartSequence(WinGame(), nameof(WinGame));
            }
            else
            {
                StartSequence(LostGame(), nameof(LostGame));
            }

            Sounds?.Stop_Sound(TimerSound);
        }

        // Phase 3 bakes only while bEnableMove holds. WinGame and LostGame clear it, so a cake
        // switched off during the tour stops baking.
        if (NextPositionNo <= 3 && (NextPositionNo == 2 || (NextPositionNo == 3 && bEnableMove)))
        {
            Bake();
        }

        // Checked outside Bake, so the smoke is started again after the bake has ended if the
        // emitter has stopped playing.
        if (bakingTime > SmokeAbove && psSmoke is { IsPlaying: false } smoke)
        {
            smoke.Play();
        }
    }

    private void Bake()
    {
        if (!bPause)
        {
            bakingTime += Time.DeltaTime;
            Sounds?.Play_Sound(TimerSound);
        }
        else if (TimerSound is { IsPlaying: true } timer)
        {
            timer.Pause();
        }

        if (Needle is not null)
        {
            // At 2.6 s the needle stands at -125.7, at 7.9 s at 168.45.
            Needle.AnchoredPosition = new Vector2(0f, NeedleHeight(bakingTime));
        }

        if (bakingTime > RunsOutAbove)
        {
            StartSequence(LostGame(), nameof(LostGame));
            // Phase 4 is outside both the switch-off and the baking conditions, so the loss is
            // started once.
            NextPositionNo = 4;

            // Nothing bakes any more: the ticking stops here as it does when the oven is switched off.
            Sounds?.Stop_Sound(TimerSound);
        }
    }

    private void SwitchClick()
    {
        if (!bPause && OnOffSound is not null)
        {
            Sounds?.Play_Sound(OnOffSound);
        }
    }

    /// <summary>Whether the collider under a screen point belongs to the switch.</summary>
    public bool PointerOnSwitch(Vector2 screen)
    {
        var hit = World.Physics.PointerHit(World.ScreenToWorld(screen));
        // The match is by name: renaming the switch object in the scene would leave the oven
        // without a working switch.
        return hit is not null && hit.Object.Name == SwitchName;
    }

    // ---- the end of a bake --------------------------------------------------------------------------

    public IEnumerator<Wait> WinGame()
    {
        BlockInput();
        StopHelpTimer();
        RaiseTutorial();
        bEnableMove = false;
        HidePointer();
        OpenOven();
        SetCakePicture(CakeBaked);

        // A good bake deserves its fanfare; the gameplay music goes on under it.
        Sounds?.Play_Sound(Sounds.Win);
        yield return Wait.ForSeconds(Profile.EndWait);
        btnLoadNextClicked();
    }

    /// <summary>
    /// Reached by a badly timed switch-off or by the gauge running out. A bake stopped at 2 s keeps
    /// its raw picture and gets no losing sound or message, only the pop-up one second later.
    /// </summary>
    public IEnumerator<Wait> LostGame()
    {
        BlockInputFor(1.5f);
        StopHelpTimer();
        bEnableMove = false;
        HidePointer();
        OpenOven();
        if (bakingTime > BurntAbove)
        {
            SetCakePicture(CakeBurned);
            Sounds?.Play_Sound(Sounds.Lose);
            if (txtGameOver is not null)
            {
                txtGameOver.Text = LostMessage;
            }
        }

        yield return Wait.ForSeconds(1f);
        ShowPopUp(PopUpLostGame, "PopUpLostGame");
    }

    /// <summary>
    /// WinGame calls this as well, so the ticking is silenced on either way out before the base
    /// class moves on.
    /// </summary>
    public override void btnLoadNextClicked()
    {
        if (TimerSound is { } timer)
        {
            timer.Pause();
            timer.Stop();
        }

        base.btnLoadNextClicked();
    }

    private void SetCakePicture(Sprite? picture)
    {
        if (Cake?.GetComponent<SpriteRenderer>() is { } renderer && picture is not null)
        {
            renderer.Sprite = picture;
        }
    }

    private void ShowPopUp(SceneObject? popUp, string name)
    {
        if (popUp is null)
        {
            Log.Warning($"MyGameplay03: this scene has no \"{name}\"");
            return;
        }

        // Without a menu manager the pop-up is simply activated; CloseRepairPopUp has the matching
        // fallback.
        if (menuManager is null)
        {
            popUp.SetActive(true);
            return;
        }

        menuManager.ShowPopUpMenu(popUp);
    }

    // ---- the oven -----------------------------------------------------------------------------------

    public void OpenOven()
    {
        OvenOpen?.SetActive(true);
        OvenClosed?.SetActive(false);
    }

    /// <summary>The tray landed in the oven.</summary>
    public void CloseOven()
    {
        OvenClosed?.SetActive(true);
        OvenOpen?.SetActive(false);
    }
}
