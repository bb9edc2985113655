using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Content;

/// <summary>A big labelled button along the bottom of a pop-up.</summary>
public sealed record PopUpButton(string Name, string Label);

/// <summary>What a pop-up frame shows: a title ribbon, a body of some size, an "X" and big buttons.</summary>
public sealed record PopUpFrameOptions
{
    public string Title { get; init; } = "";

    /// <summary>Size of the body panel in canvas units (the screen is 1280 x 720).</summary>
    public Vector2 BodySize { get; init; } = new(760f, 480f);

    public bool CloseButton { get; init; } = true;

    /// <summary>Big green buttons in a row along the bottom, left to right.</summary>
    public IReadOnlyList<PopUpButton> Buttons { get; init; } = [];

    /// <summary>Switched off until a manager shows it, as pop-ups are.</summary>
    public bool StartHidden { get; init; } = true;
}

/// <summary>The parts of a built pop-up frame, for filling its content and wiring its buttons.</summary>
public sealed class PopUpFrame
{
    public required SceneObject Root { get; init; }

    public required SceneObject Background { get; init; }

    public required SceneObject AnimationHolder { get; init; }

    public required SceneObject Body { get; init; }

    public required SceneObject HeaderHolder { get; init; }

    public required UiText TextHeader { get; init; }

    /// <summary>The free area of the body between the ribbon and the buttons; content goes here.</summary>
    public required SceneObject ContentHolder { get; init; }

    public Button? CloseButton { get; init; }

    public required IReadOnlyList<Button> Buttons { get; init; }

    public required GameMenu Menu { get; init; }

    public required Animator Animator { get; init; }

    public Button ButtonNamed(string name) =>
        Buttons.FirstOrDefault(b => b.Name == name) ?? throw new ArgumentException($"pop-up '{Root.Name}' has no button '{name}'", nameof(name));
}

/// <summary>
/// Builds pop-ups in the house look: "&lt;name&gt;/Background" (a dimmed screen that fades in) and
/// "&lt;name&gt;/AnimationHolder/Body" (a cream panel that springs in) holding "HeaderHolder/TextHeader",
/// "ContentHolder", "ButtonClose" and the big buttons. Opened and closed by <see cref="MenuManager"/>.
/// </summary>
public static class PopUpFrameBuilder
{
    public static readonly Color Cocoa = Color.FromHex("#8B5A3C");
    public static readonly Color TitleOutline = Color.FromHex("#C2456A");
    public static readonly Color ButtonOutline = Color.FromHex("#2F7D3A");
    public static readonly Color Dim = Color.FromHex("#2E1A10");

    private const float HeaderHeight = 128f;
    private const float ButtonRowHeight = 158f;
    private const float Margin = 44f;

    /// <summary>
    /// The middle of a pop-up's big buttons above its body's lower edge: high enough that a button's lip keeps a
    /// finger's breadth of cream between it and the panel's frame.
    /// </summary>
    public const float ButtonRowY = 100f;

    /// <summary>The least room between a row's outer buttons and the body's sides; narrow bodies get narrower buttons.</summary>
    public const float ButtonSideRoom = 64f;

    /// <summary>The container "PopUps" that every scene keeps its pop-ups in, filling the canvas.</summary>
    /// <summary>Canvas units the dimmed background reaches past its pop-up on each side.</summary>
    public const float BackgroundBleed = 80f;

    public static SceneObject Container(World world, SceneObject canvas) => UiBuilder.Stretch(world, MenuManager.PopUpsName, canvas);

    public static PopUpFrame Build(World world, SceneObject parent, string name, PopUpFrameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var root = UiBuilder.Stretch(world, name, parent);
        var animator = root.AddComponent(new Animator { Controller = PopUpAnimations.CreateController() });
        var menu = root.AddComponent<GameMenu>();

        // No picture: the renderer draws a plain rectangle, a warm dark brown rather than grey. It also keeps taps off the scene below.
        var background = UiBuilder.Stretch(world, PopUpAnimations.BackgroundPath, root);
        UiBuilder.Image(background, null, Dim with { A = 0f });

        // Reaches past its pop-up on every side: scenes move "PopUps" down a little, and the dim must still cover the top.
        var dim = background.Rect!;
        dim.OffsetMin = new Vector2(-BackgroundBleed, -BackgroundBleed);
        dim.OffsetMax = new Vector2(BackgroundBleed, BackgroundBleed);

        var holder = UiBuilder.Stretch(world, PopUpAnimations.HolderPath, root);
        holder.AddComponent(new CanvasGroup { Alpha = 0f });

        var size = options.BodySize;
        var body = UiBuilder.Rect(world, "Body", holder, new Vector2(0.5f, 0.5f), new Vector2(0f, -14f), size);
        UiBuilder.Image(body, Picture(world, PanelFor(size)));
        body.LocalScale = new Vector3(PopUpAnimations.ClosedScale, PopUpAnimations.ClosedScale, 1f);

        var header = UiBuilder.Rect(world, "HeaderHolder", body, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(MathF.Min(size.X * 0.82f, 620f), HeaderHeight));
        UiBuilder.Image(header, Picture(world, PopUpPictures.Ribbon), raycast: false);
        var headerText = world.CreateObject("TextHeader", header);
        headerText.AddComponent(Inset(0.16f, 0.1f, 0.16f, 0.3f));
        var title = UiBuilder.Text(headerText, options.Title, 54f, Color.White);
        title.OutlineColor = TitleOutline;
        title.OutlineWidth = 5f;

        var bottom = options.Buttons.Count > 0 ? ButtonRowHeight : Margin;
        var content = world.CreateObject("ContentHolder", body);
        content.AddComponent(Padded(Margin, HeaderHeight * 0.62f, Margin, bottom));

        Button? close = null;
        if (options.CloseButton)
        {
            close = Icon(world, "ButtonClose", body, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(104f, 104f), PopUpPictures.ButtonClose);
        }

        var buttons = new List<Button>();
        var count = options.Buttons.Count;
        const float gap = 40f;
        var width = count == 0 ? 290f : MathF.Min(290f, (size.X - (2f * ButtonSideRoom) - (gap * (count - 1))) / count);
        for (var i = 0; i < count; i++)
        {
            var x = ((i - ((count - 1) / 2f)) * (width + gap));
            buttons.Add(BigButton(world, options.Buttons[i].Name, body, new Vector2(0.5f, 0f), new Vector2(x, ButtonRowY), options.Buttons[i].Label, new Vector2(width, 112f)));
        }

        if (options.StartHidden)
        {
            root.SetActive(false);
        }

        return new PopUpFrame
        {
            Root = root,
            Background = background,
            AnimationHolder = holder,
            Body = body,
            HeaderHolder = header,
            TextHeader = title,
            ContentHolder = content,
            CloseButton = close,
            Buttons = buttons,
            Menu = menu,
            Animator = animator,
        };
    }

    /// <summary>A big green button with a white label, for the main choice of a pop-up.</summary>
    public static Button BigButton(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, string label, Vector2? size = null)
    {
        var s = size ?? new Vector2(290f, 112f);
        var obj = UiBuilder.Rect(world, name, parent, anchor, position, s);
        UiBuilder.Image(obj, Picture(world, PopUpPictures.ButtonGreen));
        var button = obj.AddComponent<Button>();

        // The face sits above the button's lip, so the label does too.
        var text = world.CreateObject("Text", obj);
        text.AddComponent(Inset(0.06f, 0.08f, 0.06f, 0.2f));
        var t = UiBuilder.Text(text, label, MathF.Min(48f, s.Y * 0.42f), Color.White);
        t.OutlineColor = ButtonOutline;
        t.OutlineWidth = 4f;
        return button;
    }

    /// <summary>A button that is only a picture (the "X", round switches).</summary>
    public static Button Icon(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string picture)
    {
        var obj = UiBuilder.Rect(world, name, parent, anchor, position, size);
        UiBuilder.Image(obj, Picture(world, picture));
        return obj.AddComponent<Button>();
    }

    /// <summary>A text in the house brown, filling its parent.</summary>
    public static UiText Label(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize)
    {
        var obj = UiBuilder.Rect(world, name, parent, anchor, position, size);
        return UiBuilder.Text(obj, text, fontSize, Cocoa);
    }

    public static Sprite Picture(World world, string name) => world.Pictures.Get(PopUpPictures.Sheet, name);

    /// <summary>The panel picture whose shape is closest to the body's, so its corners stay round.</summary>
    public static string PanelFor(Vector2 size)
    {
        var aspect = MathF.Log(MathF.Max(size.X, 1f) / MathF.Max(size.Y, 1f));
        (string Name, float Aspect)[] panels = [(PopUpPictures.PanelSquare, 1f), (PopUpPictures.Panel, 1.5f), (PopUpPictures.PanelWide, 2f)];
        return panels.MinBy(p => MathF.Abs(MathF.Log(p.Aspect) - aspect)).Name;
    }

    /// <summary>A rectangle filling its parent less fractions of its size at each side.</summary>
    private static RectTransform Inset(float left, float top, float right, float bottom) => new()
    {
        AnchorMin = new Vector2(left, bottom),
        AnchorMax = new Vector2(1f - right, 1f - top),
        SizeDelta = Vector2.Zero,
    };

    /// <summary>A rectangle filling its parent less fixed margins (canvas units) at each side.</summary>
    private static RectTransform Padded(float left, float top, float right, float bottom) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        SizeDelta = new Vector2(-(left + right), -(top + bottom)),
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f),
    };
}
