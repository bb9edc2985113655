using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Map;

/// <summary>
/// What the two map controllers share: the scroll calibration and centring, the start of the scene, the level
/// buttons, the bands and map pieces, the far-end check and the blocker. The scene content sets the fields
/// marked "scene"; the rest starts with its default on every visit.
/// </summary>
public abstract class CakeShopMapController : SceneControls
{
    public const float EndCheckDelay = 2f;
    public const float EndCheckInterval = 0.5f;

    /// <summary>Checks in a row at the far end before the map glides back.</summary>
    public const int EndChecksBeforeGlide = 9;
    public const float FarEnd = 0.98f;
    public const float GlideTargetBelow = 0.82f;

    protected const string ScrollBackMapName = "ScrollBackMap";
    protected const string SetBlockAllName = "SetBlockAll";
    private const string TestEndOfMapName = "TestEndOfMap";

    /// <summary>Scene: the map's horizontal scroll view; 0 shows the level-1 side, 1 the far end.</summary>
    public ScrollRect? mapScrollRect;

    /// <summary>Scene: calibration markers riding on the scrolled content.</summary>
    public SceneObject? FirstMap;
    public SceneObject? LastMap;

    /// <summary>Scene: the map pieces in order along the map, one per band.</summary>
    public SceneObject?[] mape = [];

    public int SelectedLevel = 1;
    public int PrevSelectedLevel = 1;

    /// <summary>Where the map should be: the centring position of the selected level or of the truck.</summary>
    public float scrollPosition;
    public int scrollMap = 1;
    public int scrollMapLast;
    public int EndOfMapInterval;
    public float prevScrollPosition;
    public bool bFirst = true;

    /// <summary>Entry n − 1 is the button of level n.</summary>
    public SceneObject?[] LevelsPositions = [];

    /// <summary>One choice of level per visit of the scene.</summary>
    public bool bEnabelMapClick = true;

    /// <summary>Scene: the delivery truck.</summary>
    public SceneObject? Truck;

    /// <summary>Scene: the coin displays handed to the wallet.</summary>
    public UiText?[] txtCoins = [];

    private (int Width, int Height) _calibratedFor;

    /// <summary>The map's scroll position, 0 … 1.</summary>
    public float Position
    {
        get => mapScrollRect?.HorizontalNormalizedPosition ?? 0f;
        set
        {
            if (mapScrollRect is not null)
            {
                mapScrollRect.HorizontalNormalizedPosition = value;
            }
        }
    }

    protected GameDataManager Data => GameDataManager.InitDataManager(World);

    /// <summary>Levels in the level table.</summary>
    protected int LevelCount => Math.Max(1, Data.LevelsList.Count);

    // ---- the level buttons ------------------------------------------------------------------

    /// <summary>Whether a level is unlocked: it has an entry in the progress list.</summary>
    protected bool IsUnlocked(int level) => Data.LevelProgressList.ContainsKey(level);

    /// <summary>The button of a level, or null (logged) when the scene has none.</summary>
    protected SceneObject? LevelButton(int level)
    {
        var button = level >= 1 && level <= LevelsPositions.Length ? LevelsPositions[level - 1] : null;
        if (button is null or { IsDestroyed: true })
        {
            Log.Warning($"{GetType().Name}: there is no button for level {level}");
            return null;
        }

        return button;
    }

    /// <summary>Sets up every level button: its number, its stars, and what a tap on it does.</summary>
    public void SetSelectLevelButtons()
    {
        var count = LevelCount;
        if (bFirst)
        {
            LevelsPositions = new SceneObject?[count];
        }

        for (var n = 1; n <= count; n++)
        {
            var obj = World.Find(MapLevels.ButtonName(n));
            if (obj is null)
            {
                continue;
            }

            if (bFirst)
            {
                LevelsPositions[n - 1] = obj;
            }

            if (obj.Find(MapLevels.LevelTextName)?.GetComponent<UiText>() is { } number)
            {
                number.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            var unlocked = Data.LevelProgressList.TryGetValue(n, out var progress);
            LevelButtonLook.ShowStars(obj, unlocked ? progress?.Stars : null);

            var button = obj.GetComponent<Button>();
            if (button is null)
            {
                Log.Warning($"{GetType().Name}: '{obj.Name}' is not a button");
                continue;
            }

            button.RemoveAllListeners();
            var name = obj.Name;
            if (unlocked)
            {
                button.AddListener(() => btnSelectLevelClicked(name));
                button.Interactable = true;
            }
            else
            {
                SetUpLockedButton(obj, button, name);
            }
        }
    }

    protected abstract void SetUpLockedButton(SceneObject obj, Button button, string name);

    public abstract void btnSelectLevelClicked(string name);

    /// <summary>Places the truck and the map at a level; on the first frame with the current level's button.</summary>
    public void SetMapStart(string name)
    {
        if (bEnabelMapClick)
        {
            if (!MapLevels.TryLevelOf(name, out var level))
            {
                Log.Warning($"{GetType().Name}.SetMapStart: '{name}' names no level");
                return;
            }

            PrevSelectedLevel = SelectedLevel;
            SelectedLevel = level;
            PlaceTruckAtStart(name);
            if (bFirst)
            {
                bFirst = false;
            }
            else
            {
                bEnabelMapClick = false;
            }
        }

        if (LevelButton(SelectedLevel) is { } button)
        {
            scrollPosition = CentringPosition(button);
            Position = scrollPosition;
        }

        prevScrollPosition = Position;
    }

    protected abstract void PlaceTruckAtStart(string name);

    // ---- calibration --------------------------------------------------------------------------

    /// <summary>
    /// Brings each marker to the middle of the view at its end of the scroll, so that the scroll position
    /// bringing any map point to the middle is its distance from <see cref="FirstMap"/> over the markers' distance.
    /// </summary>
    public void Calibrate()
    {
        _calibratedFor = (World.Screen.Width, World.Screen.Height);
        if (FirstMap is null || LastMap is null || mapScrollRect is null)
        {
            Log.Warning($"{GetType().Name}: the scroll view or its markers FirstMap and LastMap are not set");
            return;
        }

        var middle = ViewMiddle();
        Position = 1f;
        MoveToMiddle(LastMap, middle);
        Position = 0f;
        MoveToMiddle(FirstMap, middle);
    }

    /// <summary>The scroll position that brings the object to the middle of the view, clamped to 0 … 1.</summary>
    public float CentringPosition(SceneObject? obj)
    {
        if (obj is null || FirstMap is null || LastMap is null)
        {
            return 0f;
        }

        var first = FirstMap.Position.X;
        var span = LastMap.Position.X - first;
        if (MathF.Abs(span) < 1e-3f)
        {
            return 0f;
        }

        return Math.Clamp((obj.Position.X - first) / span, 0f, 1f);
    }

    /// <summary>The middle of the scroll view in its canvas's space: where the map centres what it follows.</summary>
    protected Vector2 ViewMiddle()
    {
        var view = mapScrollRect?.Viewport ?? mapScrollRect?.Object.Rect;
        if (view is null)
        {
            return Vector2.Zero;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        view.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    private static void MoveToMiddle(SceneObject marker, Vector2 middle)
    {
        var p = marker.Position;
        marker.Position = new Vector3(middle.X, p.Y, p.Z);
    }

    // A resized window changes how far the content can scroll: the markers are placed again where the map stands.
    private void RecalibrateIfResized()
    {
        if (_calibratedFor == (World.Screen.Width, World.Screen.Height))
        {
            return;
        }

        var position = Position;
        Calibrate();
        Position = position;
        prevScrollPosition = Position;
    }

    // ---- bands and pieces --------------------------------------------------------------------

    /// <summary>Shows the piece under the view and its two neighbours whenever the band changes.</summary>
    public void TestHideMaps()
    {
        var band = MapLevels.BandOf(Position);
        scrollMap = band;
        if (band != scrollMapLast)
        {
            for (var j = 0; j < mape.Length; j++)
            {
                mape[j]?.SetActive(MapLevels.PieceShown(j, band));
            }
        }

        scrollMapLast = band;
    }

    // ---- the far end --------------------------------------------------------------------------

    /// <summary>Every 0.5 s: a map left at its far end for nine checks while its target lies before 0.82 glides back.</summary>
    public void TestEndOfMap()
    {
        if (Position > FarEnd && scrollPosition < GlideTargetBelow)
        {
            EndOfMapInterval++;
            if (EndOfMapInterval >= EndChecksBeforeGlide)
            {
                StartSequence(ScrollBackMap(), ScrollBackMapName);
            }
        }
        else
        {
            EndOfMapInterval = 0;
        }
    }

    public abstract IEnumerator<Wait> ScrollBackMap();

    // ---- blocker, sound, scenes -------------------------------------------------------------

    protected void BlockFor(float seconds)
    {
        SetBlocker(true);
        StartSequence(SetBlockAll(seconds, false), SetBlockAllName);
    }

    /// <summary>Takes the tapped level as the chosen one, once a visit; false while taps are off or for a name that is no level's.</summary>
    protected bool TryChooseLevel(string name)
    {
        if (!bEnabelMapClick)
        {
            return false;
        }

        if (!MapLevels.TryLevelOf(name, out var level))
        {
            Log.Warning($"{GetType().Name}: '{name}' names no level");
            return false;
        }

        bEnabelMapClick = false;
        PrevSelectedLevel = SelectedLevel;
        SelectedLevel = level;
        Data.SelectLevel(level);
        return true;
    }

    /// <summary>Level 1 chosen again while on it: there is nowhere to drive, so the customer scene follows.</summary>
    protected void EnterIfLevelOneAgain()
    {
        if (SelectedLevel == 1 && PrevSelectedLevel == 1)
        {
            Data.SelectLevel(1);
            HideScene(SceneNames.CustomerScene);
        }
    }

    /// <summary>Leaves the map through the curtain; without one the scene is loaded straight away.</summary>
    protected void HideScene(string sceneName) => _LevelTransition.Leave(World, sceneName, GetType().Name);

    protected MenuManager? Manager()
    {
        if (menuManager is { IsDestroyed: false })
        {
            return menuManager;
        }

        menuManager = MenuManager.Find(World);
        if (menuManager is null)
        {
            Log.Warning($"{GetType().Name}: no MenuManager on \"Canvas\"");
        }

        return menuManager;
    }

    /// <summary>The map has no replay or next: home, the shop and (on the full map) the banner.</summary>
    protected override SceneControl Answered => SceneControl.Home | SceneControl.CloseShop;

    // ---- life ----------------------------------------------------------------------------------

    protected override void Awake()
    {
        var data = SceneLoading.Run(World, LoadingScene.Map) ?? Data;
        if (data.SelectedLevel == 1 && data.LastLevel >= 2)
        {
            PrevSelectedLevel = SelectedLevel = data.LastLevel;
        }
        else if (data.SelectedLevel >= 2)
        {
            PrevSelectedLevel = SelectedLevel = data.SelectedLevel;
        }

        GameShop.InitShop(World).txtDispalyCoins = txtCoins;
    }

    protected override void Start()
    {
        Calibrate();
        TakeTruckAnimator();
        SetSelectLevelButtons();
        InvokeRepeating(TestEndOfMapName, TestEndOfMap, EndCheckDelay, EndCheckInterval);
        SetMapStart(MapLevels.ButtonName(SelectedLevel));

        statusBar = World.Find(MapLevels.StatusBarName)?.GetComponent<_StatusBar>();
        if (statusBar is not null)
        {
            statusBar.Init(Data.LastLevel, 0, 0, 0, GameShop.Of(World).Coins);
            PlaceStatusBar(statusBar);
        }
        else
        {
            Log.Warning($"{GetType().Name}: this scene has no status bar \"{MapLevels.StatusBarName}\"");
        }

        if (MySoundManager.Instance(World) is { } sound && sound.menuMusic is not { IsPlaying: true })
        {
            sound.Stop_GameplayMusic();
            sound.Play_MenuMusic();
        }

        AfterFirstFrame();
    }

    protected override void Update()
    {
        RecalibrateIfResized();
        TestHideMaps();
    }

    protected virtual void TakeTruckAnimator()
    {
    }

    protected virtual void PlaceStatusBar(_StatusBar bar)
    {
    }

    protected virtual void AfterFirstFrame()
    {
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(btnSelectLevelClicked) when argument is string name:
                btnSelectLevelClicked(name);
                return true;
            case nameof(SetMapStart) when argument is string name:
                SetMapStart(name);
                return true;
            case nameof(TestEndOfMap):
                TestEndOfMap();
                return true;
            default:
                return base.OnMessage(method, argument);
        }
    }
}
