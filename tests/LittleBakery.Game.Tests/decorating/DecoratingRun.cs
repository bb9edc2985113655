using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Content;
using LittleBakery.Game.Decorating;
using LittleBakery.Game.Economy;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Decorating;

/// <summary>
/// A headless game started straight in the decorating scene, as the baking scene would leave it: the
/// progress loaded, a level selected and a customer waiting with an order.
/// </summary>
internal sealed class DecoratingRun
{
    private DecoratingRun(HeadlessHost host, MemorySettingsStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public World World => Host.World;

    public GameDataManager Data => GameDataManager.Of(World).Instance!;

    public MyGameplay04 Scene => World.MainCamera!.GetComponent<MyGameplay04>()!;

    public TransformDecoration Manipulator => Scene.decTransform!;

    public int Coins => GameShop.Of(World).Coins;

    /// <summary>A game that came to the decorating scene its own way, for the same helpers.</summary>
    public static DecoratingRun Attach(HeadlessHost host, MemorySettingsStore store) => new(host, store);

    /// <summary>A player on <paramref name="level"/> whose customer waits with <paramref name="order"/>; the scene loaded and started, the base menu built.</summary>
    public static DecoratingRun Started(string order = "m1_03;m2_01;m4_10;", int level = 3, int tutorial = 4, int coins = 0, int customerIndex = 1, (string Key, object Value)[]? records = null, int width = 1280, int height = 720, Action<World>? beforeStart = null)
    {
        var saved = new Dictionary<string, object>
        {
            [SaveKeys.TUT] = tutorial.ToString(CultureInfo.InvariantCulture) + "11",
            [SaveKeys.LevelProgress] = string.Join(";", Enumerable.Repeat("1", level)),
            [SaveKeys.Data2] = string.Create(CultureInfo.InvariantCulture, $"{level};0;0;{coins}"),
        };
        foreach (var (key, value) in records ?? [])
        {
            saved[key] = value;
        }

        var store = new MemorySettingsStore(saved);
        var host = new HeadlessHost(new HeadlessOptions { Store = store, ScreenWidth = width, ScreenHeight = height });
        GameSetup.Install(host.World);
        var run = new DecoratingRun(host, store);
        SceneLoading.Run(host.World, LoadingScene.Map)!.SelectLevel(level);
        run.Data.LastCustomerIndex = customerIndex;
        run.Data.CustomerOrder = order;
        run.Data.CustomerServed = false;
        run.Data.SaveCustomerAndOrder();
        host.World.LoadSceneNow(SceneNames.Gameplay4);
        beforeStart?.Invoke(host.World);
        host.Step();
        Assert.True(host.RunUntil(() => run.Scene.bStartGame && run.MenuShows(1), 4f), "the base menu was not built");
        host.RunFor(0.6f);
        return run;
    }

    /// <summary>The menu on show is category <paramref name="menu"/> and its buttons are in place.</summary>
    public bool MenuShows(int menu) => Scene.SelectedMenu == menu && Scene.ItemButton(Scene.menuItemsDict.GetValueOrDefault(1)?.Name ?? "?") is not null;

    public void OpenMenu(int menu)
    {
        Host.Tap(DecoratingMenu.Name + "/" + DecoratingMenu.CategoryButtonName(menu));
        Assert.True(Host.RunUntil(() => MenuShows(menu), 2f), $"menu {menu} did not show");
        Host.RunFor(0.5f);
    }

    /// <summary>Scrolls the menu until the item's button is in view, then taps it.</summary>
    public void TapItem(string id)
    {
        var button = Scene.ItemButton(id) ?? throw new InvalidOperationException($"no button {id} in menu {Scene.SelectedMenu}");
        // The screen rectangle is measured from the top; touches from the bottom.
        var rect = ScreenPoints.ScreenRect(World, Host.Get(DecoratingMenu.ContentPath).Parent!)!.Value;
        var bottom = World.Screen.Height - (rect.Y + rect.Height);
        var top = World.Screen.Height - rect.Y;
        for (var i = 0; i < 40; i++)
        {
            var at = ScreenPoints.Center(World, button)!.Value;
            if (at.Y > bottom + 60f && at.Y < top - 60f)
            {
                Host.TapAt(at);
                Host.RunFor(0.6f);
                return;
            }

            // Drag the content up (to see lower items) or down, from the view's middle.
            var mid = new Vector2(rect.X + (rect.Width / 2f), (bottom + top) / 2f);
            // Slowly, as the menu glides on after a quick flick.
            var needed = Math.Clamp((mid.Y - at.Y) * 0.5f, -220f, 220f);
            Host.Drag(mid, mid + new Vector2(0f, needed), 30);
            Host.RunFor(1f);
        }

        throw new InvalidOperationException($"could not scroll {id} into view");
    }

    /// <summary>The screen point of a placed decoration's centre.</summary>
    public Vector2 ScreenOf(SceneObject decoration) => World.MainCamera!.WorldToScreenPoint(new Vector2(decoration.Position.X, decoration.Position.Y));

    public Vector2 ScreenOfWorld(Vector2 world) => World.MainCamera!.WorldToScreenPoint(world);

    public IEnumerable<string> UnexpectedErrors(params string[] allowed) => Host.UnexpectedErrors([.. allowed]);
}
