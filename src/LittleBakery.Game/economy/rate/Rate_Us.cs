using System.Globalization;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Economy.Rate;

/// <summary>
/// The rate prompt on "PopUps/PopUpRate" of the home scene: tapping a star lights the stars up to it,
/// opens the game's store page and closes the prompt; "No thanks" closes it for good.
/// </summary>
public sealed class Rate_Us : Component
{
    public const string PopUpName = "PopUpRate";
    public const string BackKeyEntry = "ClosePopUpRate";
    public const string OpenState = "Open";
    public const int StarCount = 5;

    /// <summary>Seconds of game time between the tap and the closing, and again before the rating is stored a last time.</summary>
    public const float CloseDelay = 0.5f;

    public sealed class ClassWide
    {
        /// <summary>The start counter as last read.</summary>
        public int appStartedNumber;

        /// <summary>1 once the player rated or declined.</summary>
        public int alreadyRated;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    /// <summary>The path of star <paramref name="number"/> (1 … 5) from the scene's "PopUps".</summary>
    public static string StarPath(int number)
    {
        var n = number.ToString(CultureInfo.InvariantCulture);
        return $"{PopUpName}/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG{n}/Star{n}";
    }

    // The store pages per platform, set in the scene.
    public string rateUrlAndroid = "";
    public string rateUrlIOS = "";
    public string rateUrlWinPhone = "";
    public string rateUrlWinStore = "";
    public string rateUrlMAC = "";

    /// <summary>The store page in use.</summary>
    public string rateURL = "";

    /// <summary>A star has been tapped in this showing.</summary>
    public bool rateClicked;

    private ClassWide Shared => Of(World);

    /// <summary>A star button, 1 … 5. Only the first tap of a showing counts.</summary>
    public void RateClicked(int number)
    {
        if (rateClicked)
        {
            return;
        }

        StoreRated();
        rateClicked = true;
        StartSequence(ActivateStars(number), nameof(ActivateStars));
    }

    public IEnumerator<Wait> ActivateStars(int number)
    {
        if (number is >= 1 and <= StarCount)
        {
            for (var n = 1; n <= number; n++)
            {
                if (Star(n) is { } star)
                {
                    star.SetActive(true);
                }
            }

            OpenStorePage();
            yield return Wait.ForSeconds(CloseDelay);
            HideRateMenu(PopUp());
            yield return Wait.ForSeconds(CloseDelay);
            yield return Wait.NextFrame;
        }

        StoreRated();
    }

    /// <summary>Plays the pop-up's "Open" state, keeping "IsOpen" set so its controller stays there.</summary>
    public void ShowRateMenu()
    {
        var popUp = PopUp();
        popUp.SetActive(true);
        if (popUp.GetComponent<GameMenu>() is { } menu)
        {
            menu.IsOpen = true;
        }

        if (popUp.GetComponent<Animator>() is { } animator)
        {
            animator.Play(OpenState);
        }
        else
        {
            Log.Warning($"Rate_Us: \"{popUp.Path}\" has no animator to play \"{OpenState}\"");
        }
    }

    /// <summary>Closes the prompt through the scene's pop-up manager and takes its back-key entry off the top.</summary>
    public void HideRateMenu(SceneObject? menu)
    {
        var manager = MenuManager.Find(World);
        if (manager is null)
        {
            Log.Warning("Rate_Us: no pop-up manager on \"Canvas\"; the prompt is switched off");
            menu?.SetActive(false);
            return;
        }

        manager.ClosePopUpMenu(menu);
        var stack = manager.EscapeButonFunctionStack;
        if (stack.Count > 0 && stack.Peek() == BackKeyEntry)
        {
            stack.Pop();
        }
    }

    /// <summary>The decline button: never asked again.</summary>
    public void NoThanks()
    {
        StoreRated();
        HideRateMenu(PopUp());
    }

    protected override void OnEnable()
    {
        // Every showing starts with no star lit and no tap counted.
        rateClicked = false;
        for (var n = 1; n <= StarCount; n++)
        {
            Star(n)?.SetActive(false);
        }
    }

    protected override void Start() => rateURL = rateUrlAndroid;

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(RateClicked):
                RateClicked(argument switch
                {
                    int i => i,
                    string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
                    _ => 0,
                });
                return true;
            case nameof(NoThanks):
                NoThanks();
                return true;
            case nameof(ShowRateMenu):
                ShowRateMenu();
                return true;
            case nameof(HideRateMenu):
                HideRateMenu(argument as SceneObject ?? PopUp());
                return true;
            default:
                return false;
        }
    }

    private void StoreRated()
    {
        Shared.alreadyRated = 1;
        World.Store.SetInt(SaveKeys.AlreadyRated, 1);
        World.Store.Save();
    }

    private void OpenStorePage()
    {
        // Tapped before the first frame set it.
        var address = rateURL.Length > 0 ? rateURL : rateUrlAndroid;
        if (address.Length == 0)
        {
            Ads.AdsMessages.ThankYou(World);
            return;
        }

        // The store is an outside address: a grown-up opens it.
        Ads.LinkOpener.OpenChecked(World, address, nameof(Rate_Us));
    }

    /// <summary>The prompt "PopUpRate": the object this controller sits on, unless the scene has another by that name.</summary>
    private SceneObject PopUp() => Object.Name == PopUpName ? Object : World.FindIncludingInactive(PopUpName) ?? Object;

    private SceneObject? Star(int number)
    {
        // The path starts at the prompt itself, which sits below "PopUps".
        var below = StarPath(number)[(PopUpName.Length + 1)..];
        return PopUp().Find(below);
    }
}
