/*
 * Checks that `ChangeCharacter` puts the right picture on each image part of the customer figure,
 * and that bad input or missing parts do no harm. The `Dressing` table pairs each part with a
 * picture name, and `AssertDressedAs` compares the whole figure with it for one character.
 * `CharacterStage.Built` gives a figure without pictures, while `Started` has run the first frame,
 * which dresses it as character 7. Tests that expect no change compare two `Snapshot` texts.
 */
using System.Collections.Immutable;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Tests.Customers;

/// <summary>ChangeCharacter puts a character's pictures on the figure's 43 image parts.</summary>
public sealed class CharacterDressingTests
{
    // Image part → the picture of the character it shows.
    private static readonly ImmutableArray<(string Part, string Picture)> Dressing =
    [
        ("head", "head"), ("body", "body"), ("neck", "neck"), ("nose", "nose"),
        ("mouthSad", "mouthSad"), ("mouthNormal", "mouthNormal"), ("mouthMad", "mouthMad"), ("mouthHappy", "mouthHappy"),
        ("downAccessory", "downAccessory"), ("upAccessory", "upAccessory"),
        ("upperArmLeft", "upperArm"), ("upperArmRight", "upperArm"), ("lowerArmLeft", "lowerArm"), ("lowerArmRight", "lowerArm"),
        ("handLeft", "fist1"), ("handRight", "fist1"), ("handLeft2", "fist2"), ("handRight2", "fist2"),
        ("legRight", "leg"), ("legLeft", "leg"),
        ("EyeRightWhiteNormal", "eyeWhiteNormal"), ("EyeLeftWhiteNormal", "eyeWhiteNormal"),
        ("EyeRightOutlineNormal", "eyeOutlineNormal"), ("EyeLeftOutlineNormal", "eyeOutlineNormal"),
        ("EyeBallRightNormal", "eyeBall"), ("EyeBallLeftNormal", "eyeBall"), ("EyeBallRightMad", "eyeBall"), ("EyeBallLeftMad", "eyeBall"),
        ("EyeClosedRight1Normal", "eyeLidOpen"), ("EyeClosedLeft1Normal", "eyeLidOpen"),
        ("EyeClosedRight2Normal", "eyeLidClosed"), ("EyeClosedLeft2Normal", "eyeLidClosed"),
        ("EyeRightWhiteMad", "eyeWhiteMad"), ("EyeLeftWhiteMad", "eyeWhiteMad"),
        ("EyeRightOutlineMad", "eyeOutlineMad"), ("EyeLeftOutlineMad", "eyeOutlineMad"),
        ("EyeBrowRightMad", "eyeBrown"), ("EyeBrowLeftMad", "eyeBrown"),
        ("EyeBagRightMad", "eyeBag"), ("EyeBagLeftMad", "eyeBag"),
        ("shadowBig", "whiteCircle"), ("shadowSmallLeft", "whiteCircle"), ("shadowSmallRight", "whiteCircle"),
    ];

    /// <summary>
    /// The valid characters are 0 to 7; the tests below use -1 and 8 as the nearest values outside.
    /// </summary>
    public static TheoryData<int> Characters => [.. Enumerable.Range(0, 8)];

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_part_shows_the_characters_picture_for_it(int character)
    {
        var stage = CharacterStage.Started();
        // Dresses the figure as someone else first. Otherwise character 7, already worn since the
        // first frame, would pass without any work; here it is changed to (7 + 1) % 8 = 0 and
        // back.
        stage.Changer.ChangeCharacter((character + 1) % 8);

        stage.Changer.ChangeCharacter(character);

        AssertDressedAs(stage, character);
    }

    [Fact]
    public void The_references_are_the_figures_own_parts_and_no_part_is_left_out()
    {
        var stage = CharacterStage.Built();

        var references = stage.Changer.CharacterReferences.All().ToDictionary(r => r.Name, r => r.Part);

        // Both sides are sorted because only the set of names matters. A part missing from the
        // references and one missing from the table both fail.
        Assert.Equal(Dressing.Select(d => d.Part).Order(StringComparer.Ordinal), references.Keys.Order(StringComparer.Ordinal));
        Assert.All(references, r => Assert.Same(stage.Renderer(r.Key), r.Value));
        // Catches two references that point at the same part, which would leave another part
        // undressed.
        Assert.Equal(references.Count, references.Values.Distinct().Count());
    }

    [Fact]
    public void The_first_frame_dresses_the_figure_as_character_7()
    {
        var stage = CharacterStage.Built();
        // Creating the figure does not dress it; the pictures arrive with the first frame, so code
        // that reads them earlier finds null.
        Assert.Null(stage.Renderer("head").Sprite);

        stage.Host.Step();

        AssertDressedAs(stage, 7);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_same_character_twice_leaves_the_figure_as_it_was(int character)
    {
        var stage = CharacterStage.Started();
        stage.Changer.ChangeCharacter(character);
        var once = stage.Snapshot();

        stage.Changer.ChangeCharacter(character);

        // The snapshot covers inactive parts too, with picture, active flag, position, rotation,
        // scale, order and colour, so an offset added again on each call would show up.
        Assert.Equal(once, stage.Snapshot());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void A_character_that_does_not_exist_changes_nothing_and_is_logged(int character)
    {
        var stage = CharacterStage.Started();
        var before = stage.Snapshot();

        stage.Changer.ChangeCharacter(character);

        Assert.Equal(before, stage.Snapshot());
        Assert.Contains(stage.Host.Log.Lines, l => l.Message.Contains($"no character {character}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_figure_missing_some_parts_is_dressed_where_it_has_them()
    {
        var stage = CharacterStage.Started();
        // Clearing the reference leaves the part itself in the scene, so its picture can still be
        // read by name and must stay that of character 7.
        stage.Changer.CharacterReferences.nose = null;
        stage.Changer.CharacterReferences.legLeft = null;
        var nose = stage.Renderer("nose").Sprite;

        stage.Changer.ChangeCharacter(2);

        Assert.Same(nose, stage.Renderer("nose").Sprite);
        // Shows that the missing references are skipped one by one and do not stop the remaining
        // parts from being dressed.
        Assert.Same(stage.Picture(2, "head"), stage.Renderer("head").Sprite);
        Assert.Empty(stage.Host.Log.Errors);
    }

    private static void AssertDressedAs(CharacterStage stage, int character)
    {
        Assert.All(Dressing, d =>
        {
            Sprite? shown = stage.Renderer(d.Part).Sprite;
            // Compares by reference, so an equal copy of the picture would fail; the message names
            // the part and what it shows instead.
            Assert.True(ReferenceEquals(stage.Picture(character, d.Picture), shown), $"{d.Part} shows {shown?.Key ?? "nothing"}");
        });
    }
}
