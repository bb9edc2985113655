using System.Collections.Immutable;
using System.Globalization;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>
/// One customer's pictures, "Characters/Character0" … "Characters/Character7", named like the fields of the
/// figure's picture set so the game can dress the figure by name.
/// </summary>
public sealed class CharacterSheet : IPictureSheet
{
    public const string Prefix = "Characters/Character";

    /// <summary>The 25 picture names every character sheet holds.</summary>
    public static ImmutableArray<string> PictureNames { get; } =
    [
        "head", "body", "upperArm", "lowerArm", "neck", "fist1", "fist2", "leg", "eyeOutlineNormal", "eyeWhiteNormal",
        "eyeOutlineMad", "eyeWhiteMad", "eyeLidOpen", "eyeLidClosed", "mouthSad", "mouthNormal", "mouthMad", "mouthHappy",
        "eyeBall", "eyeBag", "eyeBrown", "nose", "whiteCircle", "downAccessory", "upAccessory",
    ];

    /// <summary>The sheets of all eight characters, by character number.</summary>
    public static ImmutableArray<CharacterSheet> All { get; } = [.. CharacterLooks.All.Select(look => new CharacterSheet(look))];

    private readonly CharacterLook _look;

    private CharacterSheet(CharacterLook look) => _look = look;

    public int Number => _look.Number;

    public string Sheet => Prefix + _look.Number.ToString(CultureInfo.InvariantCulture);

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures
    {
        get
        {
            var look = _look;
            return
            [
                ("head", HeadPainter.Recipe(look)),
                ("body", BodyPainter.Body(look)),
                ("upperArm", LimbPainter.UpperArm(look)),
                ("lowerArm", LimbPainter.LowerArm(look)),
                ("neck", BodyPainter.Neck(look)),
                ("fist1", HandPainter.Fist(look)),
                ("fist2", HandPainter.Open(look)),
                ("leg", LimbPainter.Leg(look)),
                ("eyeOutlineNormal", EyePainter.Outline(look, cross: false)),
                ("eyeWhiteNormal", EyePainter.White(cross: false)),
                ("eyeOutlineMad", EyePainter.Outline(look, cross: true)),
                ("eyeWhiteMad", EyePainter.White(cross: true)),
                ("eyeLidOpen", EyePainter.LidOpen(look)),
                ("eyeLidClosed", EyePainter.LidClosed(look)),
                ("mouthSad", MouthPainter.Sad(look)),
                ("mouthNormal", MouthPainter.Normal(look)),
                ("mouthMad", MouthPainter.Mad(look)),
                ("mouthHappy", MouthPainter.Happy(look)),
                ("eyeBall", EyePainter.Ball(look)),
                ("eyeBag", EyePainter.Bag(look)),
                ("eyeBrown", EyePainter.CrossBrow(look)),
                ("nose", MouthPainter.Nose(look)),
                ("whiteCircle", ShadowPainter.Recipe),
                ("downAccessory", NeckwearPainter.Recipe(look)),
                ("upAccessory", HeadwearPainter.Recipe(look)),
            ];
        }
    }
}
