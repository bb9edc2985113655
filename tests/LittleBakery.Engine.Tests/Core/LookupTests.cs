/*
 * Tests how objects, components and message receivers are found in a world, and how being inactive
 * or being kept across scenes changes the result. Most tests start from PopUpScene, whose shop
 * pop-up is switched off, and compare lookups that skip inactive objects with those that include
 * them. Message tests read both the return value and the host's log, since a missed receiver is an
 * error only when one was required. Probes write what they receive to a shared Trace, each line
 * starting with the frame number.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Tests.Support;

namespace LittleBakery.Engine.Tests.Core;

public class LookupTests
{
    // Canvas/PopUps/PopUpShop/Buy with the pop-up switched off, and a camera carrying the scene's controller.
    private static HeadlessHost PopUpScene(Trace trace)
    {
        var host = new HeadlessHost();
        host.World.RegisterScene("Other", s => s.World.CreateObject("Elsewhere"));
        host.World.RegisterScene("Shop", s =>
        {
            var w = s.World;
            var cam = Scenery.Camera(w);
            // Messages decides by name which messages this probe handles; for other names the send
            // finds no receiver.
            cam.AddComponent(new Probe { Trace = trace, Label = "Controller", Messages = (m, _) => m == "OnShopClosed" });
            var canvas = w.CreateObject("Canvas");
            var popUps = w.CreateObject("PopUps", canvas);
            var shop = w.CreateObject("PopUpShop", popUps);
            w.CreateObject("Buy", shop).AddComponent(new Probe { Trace = trace, Label = "Buy", Messages = (m, _) => m == "Press" });
            // Only the shop itself is switched off. Buy becomes unreachable for active-only
            // lookups through its parent.
            shop.SetActive(false);
            w.CreateObject("Title", canvas);
        });
        host.Start("Shop");
        return host;
    }

    [Fact]
    public void A_path_below_an_object_finds_inactive_objects_and_stops_at_a_missing_step()
    {
        var host = PopUpScene(new Trace());
        var canvas = host.World.Find("Canvas")!;

        Assert.Equal("Canvas/PopUps/PopUpShop/Buy", canvas.Find("PopUps/PopUpShop/Buy")?.Path);
        Assert.False(canvas.Find("PopUps/PopUpShop")!.ActiveSelf);
        Assert.Null(canvas.Find("PopUps/Missing/Buy"));
        // Find takes each step as a direct child, and Buy lies three levels down, so only FindDeep
        // reaches it.
        Assert.Null(canvas.Find("Buy"));
        Assert.Equal("Buy", canvas.FindDeep("Buy")?.Name);
    }

    /// <summary>
    /// Title shows that a bare name matches below a root. Buy was not switched off itself, yet it
    /// is missed because an object above it was.
    /// </summary>
    [Theory]
    [InlineData("Canvas/PopUps", true)]
    [InlineData("Title", true)]
    [InlineData("PopUps/PopUpShop", false)]
    [InlineData("Canvas/PopUps/PopUpShop", false)]
    [InlineData("PopUpShop", false)]
    [InlineData("Buy", false)]
    [InlineData("Nothing", false)]
    public void The_world_finds_only_active_objects_by_name_or_path(string path, bool found)
    {
        var host = PopUpScene(new Trace());

        Assert.Equal(found, host.World.Find(path) is not null);
    }

    [Fact]
    public void A_scene_root_path_finds_inactive_objects_and_turns_up_once_switched_on()
    {
        var host = PopUpScene(new Trace());
        var shop = host.World.CurrentScene.Find("Canvas/PopUps/PopUpShop");
        Assert.NotNull(shop);
        Assert.Same(shop, host.World.FindIncludingInactive("Canvas/PopUps/PopUpShop"));
        Assert.Same(shop, host.World.FindIncludingInactive("PopUpShop"));
        Assert.Same(shop, host.World.FindIncludingInactive("PopUps/PopUpShop"));
        // A path may begin below the root: PopUpShop/Buy matches the end of
        // Canvas/PopUps/PopUpShop/Buy.
        Assert.Equal("Canvas/PopUps/PopUpShop/Buy", host.World.FindIncludingInactive("PopUpShop/Buy")?.Path);
        // Steps match whole names. Comparing only the end of the path text would wrongly take
        // "Shop/Buy" for part of "PopUpShop/Buy".
        Assert.Null(host.World.FindIncludingInactive("Shop/Buy"));

        shop!.SetActive(true);

        Assert.Same(shop, host.World.Find("Canvas/PopUps/PopUpShop"));
        Assert.Same(shop, host.World.Find("PopUps/PopUpShop"));
        // Switching on the shop is enough to bring back Buy as well.
        Assert.Equal("Canvas/PopUps/PopUpShop/Buy", host.World.Find("Buy")?.Path);
    }

    [Fact]
    public void Objects_kept_across_a_scene_change_are_found_by_name_and_path_and_the_old_scene_is_gone()
    {
        var host = PopUpScene(new Trace());
        var keeper = host.World.CreateObject("DATA_MANAGER");
        host.World.CreateObject("Wallet", keeper);
        // Only the root is marked as kept; Wallet survives as its child.
        host.World.DontDestroyOnLoad(keeper);

        host.World.LoadScene("Other");
        // The lookups wait for a frame after LoadScene, so they see the world with the change
        // done.
        host.Step();

        Assert.Same(keeper, host.World.Find("DATA_MANAGER"));
        Assert.Equal("DATA_MANAGER/Wallet", host.World.Find("DATA_MANAGER/Wallet")?.Path);
        Assert.Equal("DATA_MANAGER/Wallet", host.World.Find("Wallet")?.Path);
        Assert.NotNull(host.World.Find("Elsewhere"));
        Assert.Null(host.World.Find("Canvas"));
        // Asked with inactive objects included, since the shop was switched off anyway and a plain
        // Find would return null even in the old scene.
        Assert.Null(host.World.FindIncludingInactive("PopUpShop"));
    }

    [Fact]
    public void Messages_reach_handlers_and_a_missing_receiver_is_logged_only_when_one_is_required()
    {
        var trace = new Trace();
        var host = PopUpScene(trace);
        // A plain Find would give null here, because the shop above Buy is off.
        var buy = host.World.FindIncludingInactive("Buy")!;

        // Switched off: nothing arrives, and a required receiver is missed.
        Assert.False(buy.SendMessage("Press", 1));
        Assert.False(buy.SendMessage("Press", 2, requireReceiver: true));
        // The first send failed silently; only the one with requireReceiver wrote an error.
        Assert.Single(host.Log.Errors);

        buy.Parent!.SetActive(true);
        Assert.True(buy.SendMessage("Press", 3, requireReceiver: true));
        Assert.False(buy.SendMessage("Unknown"));
        // Still one error: the unknown message was sent without asking for a receiver.
        Assert.Single(host.Log.Errors);
        Assert.False(buy.SendMessage("Unknown", requireReceiver: true));

        Assert.Equal(2, host.Log.Errors.Count());
        Assert.Contains("Unknown", host.Log.Errors.Last(), StringComparison.Ordinal);
        // Only the third send got through. The leading 1 is the frame, as the host has not been
        // stepped since its start.
        Assert.Equal(["1 Buy.Press(3)"], trace.Lines.Where(l => l.Contains("Press", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_main_camera_carries_the_scene_controller_for_messages()
    {
        var trace = new Trace();
        var host = PopUpScene(trace);

        Assert.True(host.World.SendToMainCamera("OnShopClosed", "x", requireReceiver: true));
        Assert.False(host.World.SendToMainCamera("OnNothing"));
        Assert.Empty(host.Log.Errors);
        Assert.Contains("1 Controller.OnShopClosed(x)", trace.Lines);

        // MainCamera is null while the camera's object is inactive, so the controller on it can't
        // be reached and the required send fails with an error.
        host.World.MainCamera!.Object.SetActive(false);
        Assert.Null(host.World.MainCamera);
        Assert.False(host.World.SendToMainCamera("OnShopClosed", requireReceiver: true));
        Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Broadcast_reaches_active_objects_below_and_skips_inactive_ones()
    {
        var trace = new Trace();
        var host = Scenery.Host(w =>
        {
            var root = w.CreateObject("Root");
            var on = w.CreateObject("On", root);
            var off = w.CreateObject("Off", root);
            on.AddComponent(new Probe { Trace = trace, Messages = (m, _) => m == "Ping" }).Quiet.UnionWith(["Update", "LateUpdate"]);
            // Off handles Ping too, so its absence from the trace comes from being inactive and
            // not from lacking a handler.
            off.AddComponent(new Probe { Trace = trace, Messages = (m, _) => m == "Ping" });
            off.SetActive(false);
        });
        // Drops the lines written during start-up, leaving only what the broadcast causes.
        trace.Clear();

        Assert.True(host.World.Find("Root")!.BroadcastMessage("Ping", requireReceiver: true));

        Assert.Equal(["1 On.Ping()"], trace.Lines);
    }

    [Fact]
    public void Components_are_found_by_type_in_active_objects_unless_inactive_ones_are_asked_for()
    {
        var host = PopUpScene(new Trace());

        Assert.NotNull(host.World.FindObjectOfType<Camera>());
        // The one active probe is the controller on the camera; Buy's probe, below the
        // switched-off shop, makes the second when inactive ones are included.
        Assert.Single(host.World.FindObjectsOfType<Probe>());
        Assert.Equal(2, host.World.FindObjectsOfType<Probe>(includeInactive: true).Count);
    }
}
