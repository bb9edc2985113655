/*
 * Copies object trees with World.Instantiate and checks that a copy has its own objects,
 * components and references, wakes at the right moment, and keeps its UI layout. Wiring stands in
 * for a game component: it holds references inside and outside its tree and redirects them in
 * OnCloned. The tests build a template in a headless scene, copy it after frame 1 has run, and
 * then compare copy and template.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tests.Support;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Tests.Core;

/// <summary>A component holding references into its own tree and outside it, as game prefabs do.</summary>
internal sealed class Wiring : Component
{
    public SceneObject? Part { get; set; }

    public Probe? PartProbe { get; set; }

    public SceneObject? Outside { get; set; }

    /// <summary>
    /// Records each Awake, so a test can tell whether the template or the copy woke.
    /// </summary>
    public List<string> Notes { get; set; } = new();

    protected internal override void Awake() => Notes.Add("Awake " + Object.Name);

    /// <summary>
    /// Called on the copy. Remap turns a reference into the copied tree into its counterpart there
    /// and returns one to an outside object unchanged. It has to run before Awake, because the new
    /// list would otherwise throw away the copy's Awake note.
    /// </summary>
    protected internal override void OnCloned(CloneMap map)
    {
        Part = map.Remap(Part);
        PartProbe = map.Remap(PartProbe);
        Outside = map.Remap(Outside);
        // A list of its own keeps the copy's notes out of the template's.
        Notes = new List<string>();
    }
}

public class InstantiateTests
{
    [Fact]
    public void A_copy_is_deep_with_its_own_components_and_references_into_the_copied_tree()
    {
        var trace = new Trace();
        SceneObject? template = null, outside = null;
        var host = Scenery.Host(w =>
        {
            outside = w.CreateObject("Outside");
            template = w.CreateObject("Cake");
            template.Tag = "Cake";
            template.LocalPosition = new Vector3(1f, 2f, 3f);
            // A negative scale checks that mirroring survives the copy.
            template.LocalScale = new Vector3(-1f, 2f, 1f);
            template.LocalRotation = 30f;
            var cherry = w.CreateObject("Cherry", template);
            var probe = cherry.AddComponent(new Probe { Trace = trace });
            probe.Quiet.UnionWith(["Update", "LateUpdate"]);
            var hidden = w.CreateObject("Hidden", cherry);
            // The inactive child shows that a copy keeps each object's own switch, not just the
            // root's.
            hidden.SetActive(false);
            template.AddComponent(new Wiring { Part = cherry, PartProbe = probe, Outside = outside });
        });
        // The template woke while the host was built; clearing leaves only what the copy does.
        trace.Clear();

        var copy = host.World.Instantiate(template!);

        Assert.Equal("Cake(Clone)", copy.Name);
        Assert.Equal("Cake", copy.Tag);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.LocalPosition);
        Assert.Equal(new Vector3(-1f, 2f, 1f), copy.LocalScale);
        Assert.Equal(30f, copy.LocalRotation);
        var cherryCopy = copy.Find("Cherry")!;
        Assert.NotSame(template!.Find("Cherry"), cherryCopy);
        Assert.False(copy.Find("Cherry/Hidden")!.ActiveSelf);

        var wiring = copy.GetComponent<Wiring>()!;
        Assert.NotSame(template.GetComponent<Wiring>(), wiring);
        Assert.Same(cherryCopy, wiring.Part);
        Assert.Same(cherryCopy.GetComponent<Probe>(), wiring.PartProbe);
        // The outside object is not part of the copied tree, so copy and template share it.
        Assert.Same(outside, wiring.Outside);

        // The copy wakes at once and starts with the next frame; the template is left alone.
        Assert.Equal(["Awake Cake(Clone)"], wiring.Notes);
        Assert.Equal(["1 Cherry.Awake", "1 Cherry.OnEnable"], trace.Lines);
        host.Step();
        Assert.Equal(["1 Cherry.Awake", "1 Cherry.OnEnable", "2 Cherry.Start"], trace.Lines);
        Assert.Equal(["Awake Cake"], template.GetComponent<Wiring>()!.Notes);
        // Counts the template and one copy as scene roots, so a copy made without a parent lands
        // at the top level.
        Assert.Equal(2, host.World.CurrentScene.Roots.Count(r => r.Name.StartsWith("Cake", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_copy_of_an_inactive_template_sleeps_until_switched_on()
    {
        var trace = new Trace();
        SceneObject? template = null;
        var host = Scenery.Host(w =>
        {
            template = w.CreateObject("Template");
            template.AddComponent(new Probe { Trace = trace }).Quiet.UnionWith(["Update", "LateUpdate"]);
            // Switched off before the scene wakes, so the template's own probe writes nothing and
            // each traced line belongs to the copy.
            template.SetActive(false);
        });

        var copy = host.World.Instantiate(template!, name: "Copy");
        host.Step();
        Assert.Empty(trace.Lines);

        // Waking happens inside this call, after frame 2, and Start waits for frame 3.
        copy.SetActive(true);
        host.Step();
        Assert.Equal(["2 Copy.Awake", "2 Copy.OnEnable", "3 Copy.Start"], trace.Lines);
    }

    [Fact]
    public void A_UI_copy_under_another_parent_keeps_its_anchored_layout()
    {
        SceneObject? template = null, list = null;
        var host = Scenery.Host(w =>
        {
            var canvas = Scenery.Canvas(w);
            var shelf = Scenery.Rect(w, "Shelf", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
            list = Scenery.Rect(w, "List", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 400f));
            // Anchored to the top left of its parent, so its place on the canvas depends on which
            // parent it has.
            template = Scenery.Rect(w, "Item", shelf, new Vector2(0f, 1f), new Vector2(10f, -20f), new Vector2(50f, 50f));
        });

        var copy = host.World.Instantiate(template!, list);

        Assert.Equal(new Vector2(10f, -20f), copy.Rect!.AnchoredPosition);

        // Top-left of the list, 10 right and 20 down.
        Span<Vector2> corners = stackalloc Vector2[4];
        copy.Rect.GetCanvasCorners(corners);
        // The list is centred on (640, 360), so its left edge is 640 - 400 = 240 and its top 360 +
        // 200 = 560. Had the copy stayed where it was on the shelf, its corner would be at (550,
        // 390).
        Assert.Equal(new Vector2(240f + 10f, 560f - 20f), corners[1]);
    }

    [Fact]
    public void A_copied_scroll_view_scrolls_its_own_content()
    {
        SceneObject? template = null;
        var host = Scenery.Host(w =>
        {
            var canvas = Scenery.Canvas(w);
            template = Scenery.Rect(w, "Scroll", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
            // Content 600 wide in a view 200 wide leaves 400 to scroll; without that excess the
            // position could not change.
            var content = Scenery.Rect(w, "Content", template, Vector2.Zero, Vector2.Zero, new Vector2(600f, 100f));
            template.AddComponent(new ScrollRect { Content = content.Rect, Horizontal = true });
        });

        var copy = host.World.Instantiate(template!);
        var scroll = copy.GetComponent<ScrollRect>()!;

        // If the copy still pointed at the template's content, scrolling the copy would move the
        // template, which the check of its position below rules out.
        Assert.Same(copy.Find("Content")!.Rect, scroll.Content);
        scroll.HorizontalNormalizedPosition = 1f;
        Assert.Equal(0f, template!.GetComponent<ScrollRect>()!.HorizontalNormalizedPosition);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 1e-5f);
    }
}
