using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Game.Customers;

/// <summary>
/// Dresses the customer figure: every customer is the same jointed figure, and what makes one differ
/// from another is the set of pictures put on its parts.
/// </summary>
public sealed partial class ChangerCharacter : Component
{
    /// <summary>The picture sets of the characters, by character number.</summary>
    public CharacterStruct[] ListOfCharacters = [];

    /// <summary>The figure's image parts.</summary>
    public CharacterSprites CharacterReferences = new();

    protected override void Start() => ChangeCharacter(7);

    /// <summary>Puts character <paramref name="number"/>'s pictures on the figure's parts.</summary>
    public void ChangeCharacter(int number)
    {
        if (number < 0 || number >= ListOfCharacters.Length)
        {
            Log.Warning($"ChangerCharacter on '{Object.Path}' has no character {number}");
            return;
        }

        var c = ListOfCharacters[number];
        var p = CharacterReferences;

        Put(p.head, c.head);
        Put(p.body, c.body);
        Put(p.neck, c.neck);
        Put(p.nose, c.nose);
        Put(p.mouthSad, c.mouthSad);
        Put(p.mouthNormal, c.mouthNormal);
        Put(p.mouthMad, c.mouthMad);
        Put(p.mouthHappy, c.mouthHappy);
        Put(p.downAccessory, c.downAccessory);
        Put(p.upAccessory, c.upAccessory);

        Put(p.upperArmLeft, c.upperArm);
        Put(p.upperArmRight, c.upperArm);
        Put(p.lowerArmLeft, c.lowerArm);
        Put(p.lowerArmRight, c.lowerArm);
        Put(p.handLeft, c.fist1);
        Put(p.handRight, c.fist1);
        Put(p.handLeft2, c.fist2);
        Put(p.handRight2, c.fist2);
        Put(p.legRight, c.leg);
        Put(p.legLeft, c.leg);

        Put(p.EyeRightWhiteNormal, c.eyeWhiteNormal);
        Put(p.EyeLeftWhiteNormal, c.eyeWhiteNormal);
        Put(p.EyeRightOutlineNormal, c.eyeOutlineNormal);
        Put(p.EyeLeftOutlineNormal, c.eyeOutlineNormal);
        Put(p.EyeBallRightNormal, c.eyeBall);
        Put(p.EyeBallLeftNormal, c.eyeBall);
        Put(p.EyeBallRightMad, c.eyeBall);
        Put(p.EyeBallLeftMad, c.eyeBall);
        Put(p.EyeClosedRight1Normal, c.eyeLidOpen);
        Put(p.EyeClosedLeft1Normal, c.eyeLidOpen);
        Put(p.EyeClosedRight2Normal, c.eyeLidClosed);
        Put(p.EyeClosedLeft2Normal, c.eyeLidClosed);
        Put(p.EyeRightWhiteMad, c.eyeWhiteMad);
        Put(p.EyeLeftWhiteMad, c.eyeWhiteMad);
        Put(p.EyeRightOutlineMad, c.eyeOutlineMad);
        Put(p.EyeLeftOutlineMad, c.eyeOutlineMad);
        Put(p.EyeBrowRightMad, c.eyeBrown);
        Put(p.EyeBrowLeftMad, c.eyeBrown);
        Put(p.EyeBagRightMad, c.eyeBag);
        Put(p.EyeBagLeftMad, c.eyeBag);

        Put(p.shadowBig, c.whiteCircle);
        Put(p.shadowSmallLeft, c.whiteCircle);
        Put(p.shadowSmallRight, c.whiteCircle);
    }

    // A part the content left out is skipped, as the figure may lack it.
    private static void Put(Engine.Graphics.SpriteRenderer? part, Engine.Graphics.Sprite? picture)
    {
        if (part is not null)
        {
            part.Sprite = picture;
        }
    }
}
