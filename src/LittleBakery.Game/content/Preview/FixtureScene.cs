/*
 * Lays out world sprites, a label and a canvas, and adds two small components that show input as
 * text. FixtureWheelTarget sits on the star and turns wheel events into scale or rotation, while
 * FixtureController sits on the camera and counts button taps and back key presses. The star's
 * transform and the two counters hold the real state, and the texts merely mirror it. Build
 * assigns those texts once they exist, and both components check for null, so they go on working
 * without them.
 */
using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Content;

/// <summary>
/// A scene of the engine's own pieces — rotated, mirrored, tinted and layered pictures, text, a
/// button and a scroll view — for checking that a window draws and takes input as it should.
/// </summary>
public static class FixtureScene
{
    public static void Register(World world) => world.RegisterScene(SceneNames.Fixture, scene => Build(scene.World));

    private static void Build(World world)
    {
        var pics = world.Pictures;
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = Color.FromHex("#8EC5FF") });
        var controller = cam.AddComponent<FixtureController>();

        // Layered squares: the later drawing order is on top.
        Sprite(world, "Back", pics.Get(FixturePictures.Sheet, FixturePictures.Square), new Vector3(-6f, 1.5f, 0), 0f, new Vector2(2.5f, 2.5f), Color.FromHex("#9FE2BF"), 1);
        // The squares are 2.5 wide and their positions differ by 1 on both axes, so they overlap
        // by 1.5 by 1.5. That shared area shows whether order 2 is drawn over order 1.
        Sprite(world, "Front", pics.Get(FixturePictures.Sheet, FixturePictures.Square), new Vector3(-5f, 0.5f, 0), 0f, new Vector2(2.5f, 2.5f), Color.FromHex("#FF8FAB"), 2);

        // A rotated star, an arrow and its mirror image.
        var star = Sprite(world, "Star", pics.Get(FixturePictures.Sheet, FixturePictures.Star), new Vector3(-1f, 1f, 0), 30f, new Vector2(3f, 3f), Color.White, 3);

        // The wheel over the star grows and shrinks it, Shift + wheel turns it, as over a placed decoration.
        star.AddComponent(new CircleCollider2D { Radius = 1.3f });
        // The collider's radius of 1.3 spans 2.6 of the star's 3 units, so the outermost tips lie
        // outside it.
        var wheelTarget = star.AddComponent<FixtureWheelTarget>();
        Sprite(world, "Arrow", pics.Get(FixturePictures.Sheet, FixturePictures.Arrow), new Vector3(3f, 2f, 0), 0f, new Vector2(3f, 1.6f), Color.White, 3);
        var mirrored = Sprite(world, "ArrowMirrored", pics.Get(FixturePictures.Sheet, FixturePictures.Arrow), new Vector3(3f, 0f, 0), 0f, new Vector2(3f, 1.6f), Color.FromHex("#FFE08A"), 3);
        // A negative X scale flips the picture left to right while its size stays that of the
        // plain arrow above, so the two can be compared.
        mirrored.LocalScale = new Vector3(-1f, 1f, 1f);

        var label = world.CreateObject("WorldLabel");
        label.LocalPosition = new Vector3(-1f, -1.4f, 0);
        label.AddComponent(new TextRenderer { Text = "Little Bakery", FontSize = 0.6f, BoxSize = new Vector2(6f, 1f), Color = Color.FromHex("#8B5A3C"), SortingOrder = 4 });

        var canvas = UiBuilder.Canvas(world);
        var title = UiBuilder.Rect(world, "Title", canvas, new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(900, 80));
        UiBuilder.Text(title, "Engine fixture", 56f, Color.FromHex("#8B5A3C"));

        // The button and the three lines of text share the bottom-left anchor and x = 180. Their y
        // offsets of 250, 160, 100 and 45 stack them downwards.
        var button = UiBuilder.Button(world, "TapButton", canvas, new Vector2(0f, 0f), new Vector2(180, 250), new Vector2(280, 110), pics.Get(FixturePictures.Sheet, FixturePictures.Button), "Tap me");
        var count = UiBuilder.Rect(world, "TapCount", canvas, new Vector2(0f, 0f), new Vector2(180, 160), new Vector2(320, 60));
        controller.TapText = UiBuilder.Text(count, "Taps: 0", 36f, Color.FromHex("#8B5A3C"));
        controller.TapButton = button;
        button.AddListener(controller.OnTap);

        var back = UiBuilder.Rect(world, "BackCount", canvas, new Vector2(0f, 0f), new Vector2(180, 100), new Vector2(320, 60));
        controller.BackText = UiBuilder.Text(back, "Back: 0", 36f, Color.FromHex("#8B5A3C"));

        var starState = UiBuilder.Rect(world, "StarState", canvas, new Vector2(0f, 0f), new Vector2(180, 45), new Vector2(320, 50));
        // The values 1 and 30 repeat the star's starting scale and rotation. Change them together,
        // because the text is not refreshed until the first wheel event.
        wheelTarget.StateText = UiBuilder.Text(starState, FixtureWheelTarget.Describe(1f, 30f), 30f, Color.FromHex("#8B5A3C"));

        // A horizontal scroll view of numbered tiles.
        var view = UiBuilder.Rect(world, "ScrollView", canvas, new Vector2(1f, 0f), new Vector2(-330, 160), new Vector2(600, 200));
        UiBuilder.Image(view, pics.Get(FixturePictures.Sheet, FixturePictures.Panel));
        view.AddComponent<RectMask>();
        var content = world.CreateObject("Content", view);
        // Anchor and pivot both lie on the left edge, so the row begins at the view's left side.
        // Its 1800 units against the view's 600 leave 1200 to scroll.
        var contentRect = content.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 0.5f),
            AnchorMax = new Vector2(0f, 0.5f),
            Pivot = new Vector2(0f, 0.5f),
            SizeDelta = new Vector2(1800, 180),
        });
        for (var i = 0; i < 12; i++)
        {
            // Offsets run from 80 to 80 + 11 × 150 = 1730, leaving 20 between tiles 130 wide. The
            // content's width of 1800 is 12 × 150, so the count, the step and that width belong
            // together.
            var tile = UiBuilder.Rect(world, "Tile" + (i + 1).ToString(CultureInfo.InvariantCulture), content, new Vector2(0f, 0.5f), new Vector2(80 + (i * 150), 0), new Vector2(130, 150));
            UiBuilder.Image(tile, pics.Get(FixturePictures.Sheet, FixturePictures.Square), i % 2 == 0 ? Color.FromHex("#FFE08A") : Color.FromHex("#9FE2BF"));
            var n = UiBuilder.Stretch(world, "Number", tile);
            UiBuilder.Text(n, (i + 1).ToString(CultureInfo.InvariantCulture), 60f, Color.FromHex("#8B5A3C"));
        }

        // Vertical scrolling has no use here, as the content is 180 high in a view of 200.
        view.AddComponent(new ScrollRect { Content = contentRect, Horizontal = true, Vertical = false });
    }

    private static SceneObject Sprite(World world, string name, Sprite sprite, Vector3 pos, float rotation, Vector2 size, Color tint, int order)
    {
        var obj = world.CreateObject(name);
        obj.LocalPosition = pos;
        obj.LocalRotation = rotation;
        obj.AddComponent(new SpriteRenderer { Sprite = sprite, Size = size, Color = tint, SortingOrder = order });
        return obj;
    }
}

/// <summary>The fixture's star under the wheel: grows or shrinks a tenth a notch within half and twice its size, or turns 15° a notch with Shift.</summary>
public sealed class FixtureWheelTarget : Component, Engine.Input.IWheelHandler
{
    public const float StepDegrees = 15f;
    public const float MinScale = 0.5f;
    public const float MaxScale = 2f;

    public UiText? StateText { get; set; }

    /// <summary>
    /// Rounds both values to whole numbers and formats them the same way in every culture: a scale
    /// of 1.21 and 45 degrees give "Star: 121% 45°".
    /// </summary>
    public static string Describe(float scale, float degrees) =>
        string.Create(CultureInfo.InvariantCulture, $"Star: {MathF.Round(scale * 100f):0}% {MathF.Round(degrees):0}°");

    /// <summary>
    /// A wheel event changes either the rotation or the scale, never both. With Shift, a Delta of 2
    /// adds 30 degrees.
    /// </summary>
    public void OnWheel(Engine.Input.WheelEvent e)
    {
        if (e.Shift)
        {
            Object.LocalRotation += e.Delta * StepDegrees;
        }
        else
        {
            // Scaling by a power lets one event carry several notches: a Delta of 2 multiplies by
            // 1.21. Eight notches up from 1 would give about 2.14 and are held at 2, and the next
            // notch down starts from 2, giving about 1.82.
            var scale = Math.Clamp(Object.LocalScale.X * MathF.Pow(1.1f, e.Delta), MinScale, MaxScale);
            Object.LocalScale = new Vector3(scale, scale, 1f);
        }

        if (StateText is not null)
        {
            // Reads the values back from the object, so the text shows the scale after clamping.
            StateText.Text = Describe(Object.LocalScale.X, Object.LocalRotation);
        }
    }
}

/// <summary>Counts taps on the fixture's button and presses of the back key, and shows them.</summary>
public sealed class FixtureController : Component
{
    public UiText? TapText { get; set; }

    public UiText? BackText { get; set; }

    public Button? TapButton { get; set; }

    public int Taps { get; private set; }

    public int BackPresses { get; private set; }

    /// <summary>
    /// The count rises even when no text is attached.
    /// </summary>
    public void OnTap()
    {
        Taps++;
        if (TapText is not null)
        {
            TapText.Text = "Taps: " + Taps.ToString(CultureInfo.InvariantCulture);
            // The colour alternates so that a single tap is easy to see: the first turns the text
            // pink, the second returns it to its starting brown.
            TapText.Color = Taps % 2 == 1 ? Color.FromHex("#D6336C") : Color.FromHex("#8B5A3C");
        }
    }

    /// <summary>
    /// Adds one for every frame in which BackKeyDown is true, so a correct count relies on a press
    /// being reported for a single frame.
    /// </summary>
    protected override void Update()
    {
        if (World.Input.BackKeyDown)
        {
            BackPresses++;
            if (BackText is not null)
            {
                BackText.Text = "Back: " + BackPresses.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
