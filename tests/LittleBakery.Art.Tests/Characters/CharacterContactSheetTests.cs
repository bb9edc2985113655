/*
 * Renders the customers to PNG files in two ways: ContactSheet.Parts lays out the separate
 * pictures of each character, and Shot runs the game's figure in a headless host and paints the
 * resulting draw commands. The nested Figure class reaches the game's code by reflection, on the
 * assembly that GameAssembly finds on disk. One ContactSheet serves the whole run, so a picture
 * painted for the parts is reused in the shots.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures.Characters;
using LittleBakery.Art.Pictures;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Characters;

/// <summary>
/// Not a check: with LB_CONTACT_SHEETS=1 it paints each character's parts, and the game's own figure in a
/// line-up and in the poses of its animations, into little-bakery-contact in the temp folder, to be judged by eye.
/// </summary>
public sealed class CharacterContactSheetTests
{
    private const string Switch = "LB_CONTACT_SHEETS";

    [WhenAskedFact(Switch)]
    public void Paints_the_contact_sheets_when_asked()
    {
        var library = PictureLibrary.CreateStandard();
        using var fonts = new FontLibrary();
        using var sheet = new ContactSheet(new PicturePainter(fonts), library);
        foreach (var character in CharacterSheet.All)
        {
            sheet.Parts(character.Sheet, CharacterSheet.PictureNames, fonts.Bold, $"parts-{character.Number}.png");
        }

        // The figure is game content, which this project does not reference: take it from the game's build output.
        var game = GameAssembly();
        Assert.True(game is not null, "build LittleBakery.Game first: its assembly holds the figure");
        var figure = new Figure(game);
        // Each tuple is character, animation state and the point at which to start that state;
        // here all eight stand idle at the same point.
        Shot(sheet, figure, "lineup.png", Enumerable.Range(0, 8).Select(n => (n, figure.Idle, 0.05f)).ToArray());
        for (var n = 0; n < 8; n++)
        {
            Shot(sheet, figure, $"poses-{n}.png",
            [
                (n, figure.Arriving, 0.14f), (n, figure.Arriving, 0.26f), (n, figure.Idle, 0.34f), (n, figure.Idle, 0.6f),
                (n, figure.HappyDeparting, 0.04f), (n, figure.HappyDeparting, 0.14f), (n, figure.HappyDeparting, 0.2f), (n, figure.HappyDeparting, 0.5f),
            ]);
        }
    }

    /// <summary>
    /// Sets up one scene with a figure per tuple, poses them, and saves the frame under the given
    /// file name. Every call makes its own host, so nothing carries over from one shot to the next
    /// except the sheet's painted pictures.
    /// </summary>
    private static void Shot(ContactSheet sheet, Figure figure, string file, (int Character, string State, float At)[] figures)
    {
        const int width = 3000;
        const int height = 860;
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        var changers = new List<Component>();
        host.World.RegisterScene("ContactSheet", scene =>
        {
            var camera = scene.World.CreateObject("Main Camera");
            camera.Tag = "MainCamera";
            camera.LocalPosition = new Vector3(0f, 3.1f, 0f);
            camera.AddComponent(new Camera { OrthographicSize = 3.45f, BackgroundColor = Color.FromHex("#FFE9D6") });
            for (var i = 0; i < figures.Length; i++)
            {
                var changer = figure.Create(scene.World, "Customer" + i.ToString(CultureInfo.InvariantCulture));
                // Spreads the figures evenly about x = 0, 2.95 apart: eight figures run from
                // −10.325 to 10.325, and a single one would stand at 0.
                changer.Object.LocalPosition = new Vector3((i - ((figures.Length - 1) / 2f)) * 2.95f, 0f, 0f);
                changers.Add(changer);
            }
        });
        host.Start("ContactSheet");
        // Dressing and posing wait until the host has started, and changers keeps the same order
        // as figures, so index i means the same customer in both.
        for (var i = 0; i < figures.Length; i++)
        {
            figure.Dress(changers[i], figures[i].Character);
            changers[i].Object.GetChild(0).GetComponent<Animator>()!.Play(figures[i].State, figures[i].At);
        }

        // The step and the build have to follow Play in this order, since the frame is painted
        // from the commands that Build leaves in Draw.
        host.Step();
        host.World.Draw.Build();
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        sheet.Frame(host.World.Draw.Commands.ToArray(), host.World.Pictures.ById, host.World.Draw.Background, width, height, surface.Canvas);
        ContactSheet.Save(surface, file);
        // Checked after saving, so the picture is there to look at even when the log holds errors.
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Climbs from the test's output folder towards the root and loads the first game assembly
    /// found below a src folder, or returns null when there is none. Configuration and framework
    /// are taken from the test's own path, so a Release run looks only for a Release build of the
    /// game.
    /// </summary>
    private static Assembly? GameAssembly()
    {
        // tests/LittleBakery.Art.Tests/bin/<configuration>/<framework>/ → src/LittleBakery.Game/bin/<configuration>/<framework>/
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent?.Name ?? "Debug";
        for (var dir = here; dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "src", "LittleBakery.Game", "bin", configuration, framework, "LittleBakery.Game.dll");
            if (File.Exists(path))
            {
                return Assembly.LoadFrom(path);
            }
        }

        return null;
    }

    /// <summary>The figure's few entry points, reached by name.</summary>
    private sealed class Figure(Assembly game)
    {
        /// <summary>
        /// The names used in this class are plain strings the compiler can't check: renaming the
        /// type, a method or a constant in the game breaks this only when it runs.
        /// </summary>
        private readonly Type _figure = game.GetType("LittleBakery.Game.Content.CustomerFigure", throwOnError: true)!;

        public string Arriving => Constant("Arriving");

        public string Idle => Constant("Idle");

        public string HappyDeparting => Constant("HappyDeparting");

        /// <summary>A figure that walks no distance, so every pose is seen where the figure stands.</summary>
        public Component Create(World world, string name) =>
            (Component)_figure.GetMethod("Create")!.Invoke(null, [world, null, name, 0, 0f])!;

        public void Dress(Component changer, int character) =>
            changer.GetType().GetMethod("ChangeCharacter")!.Invoke(changer, [character]);

        private string Constant(string name) => (string)_figure.GetField(name)!.GetValue(null)!;
    }
}
