using System.Collections.Immutable;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Game.Decorating;

namespace LittleBakery.Game.Content;

/// <summary>
/// Decorates a cake by itself in "DecoratingPreview": a chocolate base, pink cream and ten decorations
/// spread over the top, some turned, scaled and mirrored, so a window shows a finished cake.
/// </summary>
public sealed class DecoratingPreviewDriver : Component
{
    /// <summary>The order the window shows when no customer is waiting: the base, the cream and four of the decorations.</summary>
    public const string PreviewOrder = "m1_01;m2_03;m4_01;m4_02;m5_01;m5_05;";

    private static readonly ImmutableArray<(int Menu, string Item)> Steps =
    [
        (1, "m1_01"), (2, "m2_03"), (3, "m3_05"), (4, "m4_01"), (4, "m4_02"), (4, "m4_03"), (4, "m4_07"),
        (5, "m5_01"), (5, "m5_05"), (5, "m5_09"), (5, "m5_12"), (5, "m5_18"),
    ];

    /// <summary>Where the ten decorations go on the top (world units), with a turn and a size.</summary>
    private static readonly ImmutableArray<(Vector2 At, float Turn, float Scale)> Places =
    [
        (new(1.83f, -0.45f), 0f, 1f), (new(0.3f, -0.6f), -12f, 1f), (new(3.4f, -0.55f), 15f, 1.1f),
        (new(1.0f, -1.1f), 0f, 0.9f), (new(2.7f, -1.15f), 20f, 0.9f), (new(1.83f, 0.35f), 0f, 1f),
        (new(0.7f, 0.1f), -18f, 0.85f), (new(3.0f, 0.1f), 10f, -0.85f), (new(1.2f, -0.35f), 0f, 0.8f),
        (new(2.5f, -0.3f), -8f, 0.9f),
    ];

    protected override void Start() => StartSequence(Decorate(), nameof(Decorate));

    private IEnumerator<Wait> Decorate()
    {
        var scene = Object.GetComponent<MyGameplay04>()!;
        yield return Wait.Until(() => scene.bStartGame && scene.SelectedMenu == 1 && scene.ItemButton("m1_01") is not null);
        var menu = 1;
        foreach (var (m, item) in Steps)
        {
            if (m != menu)
            {
                menu = m;
                scene.ClickMenuButton(m);
                yield return Wait.Until(() => scene.SelectedMenu == m && scene.ItemButton(item) is not null);
            }

            scene.ClickItem(item);
            yield return Wait.ForSeconds(0.1f);
        }

        for (var i = 0; i < scene.decorationsList.Count && i < Places.Length; i++)
        {
            var (at, turn, size) = Places[i];
            var d = scene.decorationsList[i];
            d.Position = new Vector3(at.X, at.Y, TransformDecoration.DecorationZ);
            d.LocalRotation = turn;
            d.LocalScale = new Vector3(size, MathF.Abs(size), 1f);
        }

        // The pearls lie over the whole top.
        if (scene.decorationsList.Count > 0)
        {
            var top = DecoratingLayout.CakeAt + new Vector3(DecorationTemplates.CakeTopOffset, 0f);
            scene.decorationsList[0].Position = top with { Z = TransformDecoration.DecorationZ };
            scene.decorationsList[0].LocalRotation = 0f;
            scene.decorationsList[0].LocalScale = Vector3.One;
        }

        var opens = GameSetup.Settings(World).PreviewOpens;
        if (opens.DecoratingOrder)
        {
            // A preview started on its own has no customer waiting: show an order of what is on the cake.
            if (State.GameDataManager.Of(World).Instance is { CustomerOrder.Length: 0 } data)
            {
                data.CustomerOrder = PreviewOrder;
            }

            World.FindIncludingInactive(OrderWindow.Name)?.GetComponent<Customers._DisplayCustomerOrder>()?.btnCustomerOrderClicked();
        }

        if (opens.DecoratingBuy)
        {
            scene.ShowBuyDecorationMenu("m5_30");
        }
    }
}
