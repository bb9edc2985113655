using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Mixing;

/// <summary>
/// The mixing scene "Gameplay1": seven ingredients go into the bowl in a fixed order, then the spoon stirs
/// seven circuits. It owns the step counter both raise, the bowl's layers, the hint hand, the bowl's wear,
/// the buy pop-ups for a bowl, a spoon and a refill, and the scene's pause, home, replay and end.
/// </summary>
public sealed partial class MyGameplay01 : PlaySceneController, _DisplayCustomerOrder.IMenuVisibleFlag
{
    /// <summary>All seven ingredients are in; stirring may begin.</summary>
    public const int StirStep = 7;

    /// <summary>The batter is ready; the scene ends.</summary>
    public const int DoneStep = 14;

    public const int IngredientCount = 7;

    public const float DoughTurnDegrees = 45f;

    /// <summary>The step counter: 0 … 6 the ingredient expected, 7 stirring may begin, 8 … 13 circuits done, 14 ready.</summary>
    public int NextIngerdientNo;

    /// <summary>Where the hand points for each step (entry n for step n).</summary>
    public SceneObject?[] handPointerPositions = [];

    public SceneObject? dishPointerPosition;

    /// <summary>The hand's controller, with the bool "circle" for the stirring gesture.</summary>
    public Animator? animHandPointer;

    public SpriteRenderer? bowlF1;
    public SceneObject? bowlF2;
    public SpriteRenderer? bowlF3;
    public SpriteRenderer? bowlF3b;
    public SpriteRenderer? bowlF4;
    public SceneObject? bowlF5;

    /// <summary>The batter being stirred.</summary>
    public SceneObject? bowlF6;

    public Animator? AnimBowl6;

    public SpriteRenderer? BrokenBowlSpriteRenderer;
    public SpriteRenderer? NewBowlSpriteRenderer;

    /// <summary>Over the cracked bowl while it is broken: opens the buy-bowl pop-up.</summary>
    public Button? btnBowl;

    /// <summary>Where on the cracked bowl <see cref="btnBowl"/> sits; the cracked bowl's own place when unset.</summary>
    public SceneObject? bowlButtonSpot;

    public WoodSpoon? spoon;

    /// <summary>The spoon may be picked up.</summary>
    public bool bSpoonEneabled;

    public bool bMenuVisible { get; set; }

    public ParticleEmitter? MilkParticleSysytem;
    public ParticleEmitter? SugarParticleSysytem;
    public ParticleEmitter? BalingPowderParticleSysytem;
    public ParticleEmitter? FlourParticleSysytem;
    public ParticleEmitter? SaltParticleSysytem;
    public ParticleEmitter? OilParticleSysytem;

    public SceneObject? PopUpBuySpoon;
    public SceneObject? PopUpBuyBowl;
    public SceneObject? PopUpBuyIngredients;

    public UiText? txtBowlPrice;
    public UiText? txtSpoonPrice;
    public UiText? txtIngredientPrice;

    /// <summary>The picture of each ingredient, by its number.</summary>
    public Sprite?[] IngredientsSprites = [];

    /// <summary>The ingredient shown in the refill pop-up.</summary>
    public UiImage? ImageIngredient;

    public Button?[] WatchVideoButtons = [];

    /// <summary>Where the batter is turning to (degrees about z).</summary>
    public float NextRotatrion;

    /// <summary>The slot whose refill pop-up is open.</summary>
    public BarIngredient? ingBar;

    /// <summary>What a running rewarded video is for: "ingredient", "bowl" or "spoon"; empty when none.</summary>
    public string watchVideoPopupName = "";

    private _Ingredient.ClassWide Ingredients => _Ingredient.Of(World);

    // ---- movement permissions ------------------------------------------------------------------

    /// <summary>Ingredients before the stirring (while the bowl is whole), the spoon after it (while the spoon is whole).</summary>
    public void SetMoveElements()
    {
        var data = GameData;
        if (NextIngerdientNo < StirStep)
        {
            bSpoonEneabled = false;
            Ingredients.bEnableMove = data.PolomljenaCinija > 0;
        }
        else
        {
            bSpoonEneabled = data.PolomljenaVarjaca > 0;
            Ingredients.bEnableMove = false;
        }
    }

    public IEnumerator<Wait> WaitToSetMoveElements(float timeToWait)
    {
        yield return Wait.ForSeconds(timeToWait);
        SetMoveElements();
    }

    // ---- life ------------------------------------------------------------------------------------

    protected override void Awake()
    {
        // The scene's loading (game state, supplies, prices, wallet, the waiting customer) runs here.
        base.Awake();
        BlockInput();
        HandCoinsToWallet();
        _ShopManager.Of(World).bShowShop = false;

        // A scene left with its pause pop-up open (home or replay) leaves the flag set, and none of this
        // scene's pop-ups clears it before it is first opened: the new visit would refuse every touch.
        EventsPopUp.Of(World).bMenuVisible = false;
        GameData.ApplyIngredientPriceRise();

        HideBowlButton();
        spoon?.Init();
        SetBowl();
        SetIngredients();
        MenuManager.Of(World).bPopUpVisible = false;
    }

    protected override void FirstFrame()
    {
        SetMultiTouch();
        if (GameData.Tutorial >= 1)
        {
            StartHelpTimer();
            HidePointer();
        }

        foreach (var layer in Layers())
        {
            layer?.SetActive(false);
        }

        SetParticleOrder(9, MilkParticleSysytem, SugarParticleSysytem, BalingPowderParticleSysytem, FlourParticleSysytem);
        SetParticleOrder(11, SaltParticleSysytem, OilParticleSysytem);
        InitStatusBar();
        btnStartClick();
        SwitchToGameplayMusic();
        PushBackKeyEntry();
    }

    public override IEnumerator<Wait> StartGame()
    {
        var data = GameData;
        if (data.PolomljenaCinija == 0)
        {
            yield return Wait.ForSeconds(0.1f);
            BuyBowl();
        }
        else if (data.PolomljenaVarjaca == 0)
        {
            yield return Wait.ForSeconds(0.1f);
            BuySpoon();
        }
        else
        {
            ReleaseInput();
            yield return Wait.ForSeconds(Profile.StartWait);
        }

        ShowPointer();
        Ingredients.bEnableMove = true;
        bStartGame = true;
        PlaceBowlButton();
    }

    public override IEnumerator<Wait> ShowEndMenu()
    {
        Ingredients.bEnableMove = false;
        HidePointer();
        var common = base.ShowEndMenu();
        while (common.MoveNext())
        {
            yield return common.Current;
        }
    }

    protected override void Update()
    {
        // The batter follows the spoon smoothly.
        if (NextIngerdientNo is >= StirStep and < DoneStep && bowlF6 is { } batter)
        {
            var turn = DeltaAngle(batter.LocalRotation, NextRotatrion);
            batter.LocalRotation += turn * Math.Clamp(Time.DeltaTime, 0f, 1f);
        }
    }

    protected override void LateUpdate()
    {
        if (btnBowl is { } button && button.Object.ActiveSelf)
        {
            PlaceBowlButton();
        }
    }

    protected override void OnGameStarted()
    {
    }

    protected override void ShowHelp() => NextPointer();

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(SetIngredient):
                SetIngredient();
                return true;
            case nameof(NextPointer):
                NextPointer();
                return true;
            case nameof(ShowPointer):
                ShowPointer();
                return true;
            case nameof(HidePointer):
                HidePointer();
                return true;
            case nameof(GoalPointer):
                GoalPointer();
                return true;
            case GameShop.VideoNotAvailableMessage:
                VideoNotAvailable();
                return true;
            case WoodSpoon.BuySpoonMessage:
                BuySpoon();
                return true;
            case nameof(BuyBowl):
                BuyBowl();
                return true;
            case BarIngredient.ShowBuyIngredientsMenuMessage:
                ShowBuyIngredientsMenu(argument as BarIngredient);
                return true;
            case nameof(PopUpOpened):
                PopUpOpened(argument as SceneObject);
                return true;
            case nameof(PopUpClosed):
                PopUpClosed(argument as SceneObject);
                return true;
            case nameof(btnBuySpoonClicked):
                btnBuySpoonClicked();
                return true;
            case nameof(btnBuyNewBowlClicked):
                btnBuyNewBowlClicked();
                return true;
            case nameof(btnBuyIngredientClicked):
                btnBuyIngredientClicked();
                return true;
            case nameof(ClosePopUpSpoon):
                ClosePopUpSpoon();
                return true;
            case nameof(ClosePopUpBowl):
                ClosePopUpBowl();
                return true;
            case nameof(ClosePopUpIngredients):
                ClosePopUpIngredients();
                return true;
            case nameof(btnWatchVideo):
                btnWatchVideo(argument as string ?? "");
                return true;
            default:
                return base.OnMessage(method, argument);
        }
    }

    private void SetIngredients()
    {
        for (var i = 0; i < IngredientCount; i++)
        {
            World.FindIncludingInactive(BarIngredient.NamePrefix + i)?.GetComponent<BarIngredient>()?.SetData();
        }
    }

    private IEnumerable<SceneObject?> Layers()
    {
        yield return bowlF1?.Object;
        yield return bowlF2;
        yield return bowlF3?.Object;
        yield return bowlF3b?.Object;
        yield return bowlF4?.Object;
        yield return bowlF5;
        yield return bowlF6;
    }

    private static void SetParticleOrder(int order, params ParticleEmitter?[] effects)
    {
        foreach (var effect in effects)
        {
            if (effect is not null)
            {
                effect.SortingOrder = order;
            }
        }
    }

    /// <summary>The shortest turn from one angle to another, in degrees (−180 … 180).</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

    private void ReleaseInput()
    {
        if (BlockAll is { IsDestroyed: false } blocker)
        {
            blocker.BlocksRaycasts = false;
        }
    }
}
