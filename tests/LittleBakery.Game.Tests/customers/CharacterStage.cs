using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Tests.Customers;

/// <summary>A headless scene with a camera and one customer figure in it, as the customer scene has.</summary>
internal sealed class CharacterStage
{
    private CharacterStage(HeadlessHost host, ChangerCharacter figure)
    {
        Host = host;
        Changer = figure;
    }

    public HeadlessHost Host { get; }

    public ChangerCharacter Changer { get; }

    public World World => Host.World;

    /// <summary>The figure's first child, which the customer scene plays its states on.</summary>
    public Animator Animator => Changer.Object.GetChild(0).GetComponent<Animator>() ?? throw new InvalidOperationException("no animator on the first child");

    public SceneObject Walker => Changer.Object.GetChild(0);

    /// <summary>The stage after the scene is made, before its first frame ran.</summary>
    public static CharacterStage Built()
    {
        var host = new HeadlessHost();
        ChangerCharacter? figure = null;
        host.World.RegisterScene("Stage", scene =>
        {
            var cam = scene.World.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent(new Camera { OrthographicSize = 5f });
            figure = CustomerFigure.Create(scene.World);
            figure.Object.LocalPosition = new Vector3(0f, -4f, 0f);
        });
        host.World.LoadSceneNow("Stage");
        return new CharacterStage(host, figure!);
    }

    /// <summary>The stage after its first frame.</summary>
    public static CharacterStage Started()
    {
        var stage = Built();
        stage.Host.Step();
        return stage;
    }

    public SceneObject Part(string name) => Changer.Object.FindDeep(name) ?? throw new InvalidOperationException($"the figure has no part '{name}'");

    public SpriteRenderer Renderer(string name) => Part(name).GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"'{name}' has no picture");

    public Sprite Picture(int character, string name) => World.Pictures.Get("Characters/Character" + character.ToString(CultureInfo.InvariantCulture), name);

    public void Play(string state)
    {
        Animator.Play(state);
        Host.Step();
    }

    /// <summary>Runs frame by frame for a while, looking at the figure after each frame.</summary>
    public void Watch(float seconds, Action<float> look)
    {
        var start = World.Time.Time;
        var frames = (int)MathF.Ceiling(seconds / Host.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            look((float)(World.Time.Time - start));
        }
    }

    /// <summary>Everything ChangeCharacter may touch, to compare the figure before and after.</summary>
    public string Snapshot() =>
        string.Join(
            "\n",
            Changer.Object.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r =>
                $"{r.Object.Path} {r.Sprite?.Key} {r.Object.ActiveSelf} {r.Object.LocalPosition} {r.Object.LocalRotation} {r.Object.LocalScale} {r.SortingOrder} {r.Color}"));
}
