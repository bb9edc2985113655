using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Shell.Startup;

/// <summary>
/// The splash scene's controller: it counts the start, loads what the game needs, fills the bar
/// "ProgressBar" in 20 steps of 0.05 s and then loads the home scene directly.
/// </summary>
public sealed class NewSplashScene : Component
{
    public const string ProgressBarName = "ProgressBar";

    /// <summary>Part of the screen height the banner advert takes at the top.</summary>
    public const float BannerHeightRatio = 0.084f;

    public const float Step = 0.05f;
    public const float StepSeconds = 0.05f;

    /// <summary>While the bar is below this, each step also asks for the app-open advert.</summary>
    public const float AdvertUntil = 0.4f;

    public int appStartedNumber;

    public UiImage? progressBar;

    public float myProgress;

    public string sceneToLoad = SceneNames.MainScene;

    protected override void Start()
    {
        _StatusBar.Of(World).BannerPixelOffset = World.Screen.Height * BannerHeightRatio;
        sceneToLoad = SceneNames.MainScene;
        progressBar = World.Find(ProgressBarName)?.GetComponent<UiImage>();
        if (progressBar is null)
        {
            Log.Warning($"NewSplashScene: no image \"{ProgressBarName}\"; the bar is not shown");
        }

        CountStart();
        SceneLoading.Run(World, LoadingScene.Splash);
        StartSequence(LoadScene(), nameof(LoadScene));
    }

    private void CountStart()
    {
        var store = World.Store;
        // Saturates: a count at the top of the range stays there instead of turning negative.
        var stored = StoredRecords.Number(World, SaveKeys.AppStartedNumber, 0);
        appStartedNumber = store.HasKey(SaveKeys.AppStartedNumber) ? (stored == int.MaxValue ? stored : stored + 1) : 1;
        store.SetInt(SaveKeys.AppStartedNumber, appStartedNumber);
    }

    private IEnumerator<Wait> LoadScene()
    {
        while (myProgress < AdvertUntil)
        {
            myProgress += Step;
            ShowProgress();
            ShowAppOpenAdvert();
            yield return Wait.ForSeconds(StepSeconds);
        }

        while (myProgress < 1f)
        {
            myProgress += Step;
            ShowProgress();
            yield return Wait.ForSeconds(StepSeconds);
        }

        if (!World.TryLoadScene(sceneToLoad, out var error))
        {
            Log.Error("Can't load scene: " + error);
        }
    }

    private void ShowProgress()
    {
        if (progressBar is not null)
        {
            progressBar.FillAmount = myProgress;
        }
    }

    /// <summary>Where the advert work asks for the app-open advert (GoogleAdmobManager.Instance.ShowAppOpenAd), once per early step.</summary>
    /// <summary>Each pass below 40 % asks for the app-open card; it shows only when one is loaded and still fresh.</summary>
    private void ShowAppOpenAdvert() => Ads.GoogleAdmobManager.Instance(World)?.ShowAppOpenAd();
}
