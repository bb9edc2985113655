using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Content;

/// <summary>The eight customers side by side, idling, for looking at them in a window.</summary>
public static class CharacterPreviewScene
{
    public const string Name = "CharacterPreview";

    public static void Register(World world) => world.RegisterScene(Name, scene => Build(scene.World));

    private static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = Color.FromHex("#FFE9D6") });
        var controller = cam.AddComponent<CharacterPreviewController>();

        var row = world.CreateObject("Customers");
        controller.Row = row;
        for (var i = 0; i < CustomerFigure.CharacterCount; i++)
        {
            var number = i.ToString(CultureInfo.InvariantCulture);
            var figure = CustomerFigure.Create(world, row, "Customer" + number);
            controller.Figures.Add(figure);

            var label = world.CreateObject("Label", figure.Object);
            label.LocalPosition = new Vector3(0f, -0.55f, 0f);
            label.AddComponent(new TextRenderer { Text = number, FontSize = 0.7f, BoxSize = new Vector2(2f, 0.9f), Color = Color.FromHex("#8B5A3C"), SortingOrder = 30 });
        }
    }
}

/// <summary>Dresses figure n as character n once every figure has started, and keeps the row fitted to the window.</summary>
public sealed class CharacterPreviewController : Component
{
    /// <summary>Room each figure takes in the row, in figure units.</summary>
    private const float Spacing = CustomerFigure.Width + 0.3f;

    private bool _dressed;

    public SceneObject? Row { get; set; }

    public List<ChangerCharacter> Figures { get; } = [];

    // Update, not Start: each figure dresses itself as character 7 in its own first frame.
    protected override void Update()
    {
        if (!_dressed)
        {
            _dressed = true;
            for (var i = 0; i < Figures.Count; i++)
            {
                Figures[i].ChangeCharacter(i);

                // Each starts at another point of the loop, so they do not breathe and blink in step.
                Figures[i].Object.GetChild(0).GetComponent<Animator>()?.Play(CustomerFigure.Idle, i * 0.37f % 1f);
            }
        }

        Fit();
    }

    private void Fit()
    {
        if (Row is null || GetComponent<Camera>() is not { } camera || Figures.Count == 0)
        {
            return;
        }

        // Scale to the window's width (and never past the height), feet a little above the bottom.
        var widthScale = camera.HalfWidth * 2f * 0.96f / (Figures.Count * Spacing);
        var heightScale = camera.OrthographicSize * 2f * 0.8f / (CustomerFigure.Height + 0.6f);
        var scale = Math.Min(widthScale, heightScale);
        Row.LocalScale = new Vector3(scale, scale, 1f);
        Row.LocalPosition = new Vector3(0f, -(CustomerFigure.Height + 0.6f) * scale / 2f, 0f);
        for (var i = 0; i < Figures.Count; i++)
        {
            Figures[i].Object.LocalPosition = new Vector3((i - ((Figures.Count - 1) / 2f)) * Spacing, 0f, 0f);
        }
    }
}
