/*
 * Turns one character's look into the named list of picture recipes that dress a customer figure.
 * The static All list makes one sheet per entry of CharacterLooks.All, in that order, and a sheet
 * holds nothing but its look. Reading Pictures hands that look to the painters and pairs each
 * recipe with the name of the figure field it fills.
 */
using System.Collections.Immutable;
using LittleBakery.Game.Content;
using Parts = LittleBakery.Game.Customers.ChangerCharacter.CharacterStruct;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>
/// One customer's pictures, "Characters/Character0" … "Characters/Character7", named like the fields of the
/// figure's picture set so the game can dress the figure by name.
/// </summary>
public sealed class CharacterSheet : IPictureSheet
{
    /// <summary>The picture names every character sheet holds: the fields of the game's picture set.</summary>
    public static ImmutableArray<string> PictureNames => Parts.PictureNames;

    /// <summary>The sheets of all eight characters, by character number.</summary>
    public static ImmutableArray<CharacterSheet> All { get; } = [.. CharacterLooks.All.Select(look => new CharacterSheet(look))];

    private readonly CharacterLook _look;

    /// <summary>
    /// Private, so sheets come from All and there is one for each look.
    /// </summary>
    private CharacterSheet(CharacterLook look) => _look = look;

    public int Number => _look.Number;

    /// <summary>
    /// The sheet's path comes from CustomerFigure, so the number-to-name rule is kept in one place
    /// and not spelled out again here.
    /// </summary>
    public string Sheet => CustomerFigure.SheetOf(_look.Number);

    /// <summary>
    /// Built anew on each read. The names come from nameof, so renaming a field of the struct
    /// breaks the build here instead of leaving a picture unmatched. A field added to the struct
    /// needs its own line in this list. The eye whites and the white circle take no look, so their
    /// recipes do not depend on the character.
    /// </summary>
    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures
    {
        get
        {
            var look = _look;
            return
            [
                (nameof(Parts.head), HeadPainter.Recipe(look)),
                (nameof(Parts.body), BodyPainter.Body(look)),
                (nameof(Parts.upperArm), LimbPainter.UpperArm(look)),
                (nameof(Parts.lowerArm), LimbPainter.LowerArm(look)),
                (nameof(Parts.neck), BodyPainter.Neck(look)),
                (nameof(Parts.fist1), HandPainter.Fist(look)),
                (nameof(Parts.fist2), HandPainter.Open(look)),
                (nameof(Parts.leg), LimbPainter.Leg(look)),
                (nameof(Parts.eyeOutlineNormal), EyePainter.Outline(look, cross: false)),
                (nameof(Parts.eyeWhiteNormal), EyePainter.White(cross: false)),
                (nameof(Parts.eyeOutlineMad), EyePainter.Outline(look, cross: true)),
                (nameof(Parts.eyeWhiteMad), EyePainter.White(cross: true)),
                (nameof(Parts.eyeLidOpen), EyePainter.LidOpen(look)),
                (nameof(Parts.eyeLidClosed), EyePainter.LidClosed(look)),
                (nameof(Parts.mouthSad), MouthPainter.Sad(look)),
                (nameof(Parts.mouthNormal), MouthPainter.Normal(look)),
                (nameof(Parts.mouthMad), MouthPainter.Mad(look)),
                (nameof(Parts.mouthHappy), MouthPainter.Happy(look)),
                (nameof(Parts.eyeBall), EyePainter.Ball(look)),
                (nameof(Parts.eyeBag), EyePainter.Bag(look)),
                (nameof(Parts.eyeBrown), EyePainter.CrossBrow(look)),
                (nameof(Parts.nose), MouthPainter.Nose(look)),
                (nameof(Parts.whiteCircle), ShadowPainter.Recipe),
                (nameof(Parts.downAccessory), NeckwearPainter.Recipe(look)),
                (nameof(Parts.upAccessory), HeadwearPainter.Recipe(look)),
            ];
        }
    }
}
