using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.Startup;

namespace LittleBakery.Game.Content;

/// <summary>
/// The first scene, "Intro": the curtain opens on the bakery's logo card, which bounces in, then the
/// curtain closes again and the card's animation asks <see cref="_IntroLoading"/> for the splash, which
/// opens on the same curtain.
/// </summary>
public static class IntroScene
{
    public const string IntroName = "Intro";
    public const string CardName = "Card";
    public const string IntroState = "Intro";

    /// <summary>When the card's animation closes the curtain, and when it loads the splash (the curtain is then shut).</summary>
    public const float CloseCurtainAt = 1.35f;
    public const float LoadSplashAt = CloseCurtainAt + TransitionCurtain.CloseSeconds;

    public static readonly Color Cream = Color.FromHex("#FFF4E6");

    public static void Register(World world) => world.RegisterScene(SceneNames.Intro, scene => Build(scene.World));

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { BackgroundColor = Cream });

        SoundManagerContent.Create(world);
        var canvas = UiBuilder.Canvas(world);
        var background = UiBuilder.Rect(world, "Background", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, MainSceneLayout.CoverSize);
        UiBuilder.Image(background, Picture(world, MainScenePictures.IntroBackground), raycast: false);

        var intro = UiBuilder.Stretch(world, IntroName, canvas);
        intro.AddComponent(new Animator { Controller = CreateController() });
        intro.AddComponent<_IntroLoading>();
        intro.AddComponent<IntroCurtainCue>();

        var card = UiBuilder.Rect(world, CardName, intro, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(520f, 520f));
        UiBuilder.Image(card, Picture(world, MainScenePictures.IntroCard), raycast: false);
        card.LocalScale = new Vector3(0f, 0f, 1f);

        UiBuilder.InputBlocker(world, canvas);
        TransitionCurtain.Create(world, canvas);
    }

    /// <summary>The card pops in after the curtain has begun to open, settles, and the clip's events end the intro.</summary>
    public static AnimatorController CreateController()
    {
        var clip = new AnimationClip(IntroState, LoadSplashAt, false,
        [
            new AnimationCurve(CardName, AnimatedProperty.Scale, [new(0f, 0f), new(0.35f, 0f), new(0.75f, 1.12f), new(0.9f, 0.96f), new(1.02f, 1f)]),
            new AnimationCurve(CardName, AnimatedProperty.Alpha, [new(0f, 0f), new(0.35f, 0f), new(0.55f, 1f)]),
        ])
        {
            Events = [new AnimationEvent(CloseCurtainAt, IntroCurtainCue.CloseCurtain), new AnimationEvent(LoadSplashAt, nameof(_IntroLoading.LoadSpashScreen))],
        };

        return new AnimatorController("Intro", [new AnimatorState(IntroState, clip)], []) { DefaultState = IntroState };
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(MainScenePictures.Sheet, name);
}

/// <summary>The intro's animation event that draws the curtain before the splash, so the splash opens on it.</summary>
public sealed class IntroCurtainCue : Component
{
    public const string CloseCurtain = nameof(CloseCurtain);

    protected override bool OnMessage(string method, object? argument)
    {
        if (method != CloseCurtain)
        {
            return false;
        }

        _LevelTransition.Instance(World)?.GetComponent<Animator>()?.SetTrigger(_LevelTransition.TriggerClose);
        return true;
    }
}
