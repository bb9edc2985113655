/*
 * Runs game scenes without a window, writes their object tree with TreeDump and reads it back with
 * ObjectDump, so writer and parser are tested against each other. DumpOf does that round trip in
 * memory; each call shows the world as it is at that moment, so a test dumps again after changing
 * something.
 */
using LittleBakery.Desktop.Diagnostics;
using LittleBakery.Desktop.Tests.Window;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Game;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>The object dump of a headless fixture scene: what outside tools and the window tests read.</summary>
public sealed class TreeDumpTests
{
    private static ObjectDump DumpOf(HeadlessHost host)
    {
        using var stream = new MemoryStream();
        TreeDump.Write(host.World, stream, new RectangleF(10, 20, 1280, 720));
        return ObjectDump.Parse(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    /// <summary>
    /// The game is installed into the world before the scene starts; tests that need another scene
    /// repeat the same order.
    /// </summary>
    private static HeadlessHost Fixture()
    {
        var host = new HeadlessHost();
        GameSetup.Install(host.World);
        host.Start(SceneNames.Fixture);
        return host;
    }

    [Fact]
    public void Every_active_object_is_listed_with_its_place_and_whether_it_takes_touches()
    {
        var dump = DumpOf(Fixture());

        Assert.Equal("Fixture", dump.Scene);
        Assert.Equal(new RectangleF(10, 20, 1280, 720), dump.Window);
        var button = dump["Canvas/TapButton"];
        Assert.True(button.Touch);

        // The button sits 180 x 250 canvas units from the bottom-left, 280 x 110 large, at scale 1.
        Assert.Equal(new RectangleF(40, 415, 280, 110), button.Bounds);
        Assert.False(dump["Canvas/TapButton/Text"].Touch);
        Assert.Equal("Tap me", dump["Canvas/TapButton/Text"].Text);
        Assert.Null(dump["Main Camera"].Rect);
        Assert.NotNull(dump["ArrowMirrored"].Rect);
        Assert.Equal("Little Bakery", dump["WorldLabel"].Text);
    }

    [Fact]
    public void A_drawn_object_names_its_picture_so_a_tool_can_tell_the_plugs_apart()
    {
        var host = new HeadlessHost();
        GameSetup.Install(host.World);
        host.Start(SceneNames.MiniGame1);
        host.Step();
        var dump = DumpOf(host);

        // The shared prefix alone would also pass if all four plugs had one picture; the count of
        // distinct names proves they differ.
        var plugs = Enumerable.Range(1, 4).Select(i => dump[$"Left{i}/ColliderWireStart{i}"].Picture).ToArray();
        Assert.All(plugs, p => Assert.StartsWith("MiniGame1/Plug", p, StringComparison.Ordinal));
        Assert.Equal(4, plugs.Distinct().Count());
        Assert.Null(dump["Main Camera"].Picture);
    }

    [Fact]
    public void The_dump_follows_the_game()
    {
        var host = Fixture();
        host.Tap("Canvas/TapButton");

        Assert.Equal("Taps: 1", DumpOf(host)["Canvas/TapCount"].Text);

        // Only the button is switched off, but its text must leave the dump with it, as a child of
        // an inactive object is not active either.
        host.Get("Canvas/TapButton").SetActive(false);
        host.Step();
        var dump = DumpOf(host);
        Assert.False(dump.Has("Canvas/TapButton"));
        Assert.False(dump.Has("Canvas/TapButton/Text"));
    }
}
