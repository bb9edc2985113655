/*
 * Keeps the renderers of one customer figure, so that ChangeCharacter can put a character's
 * pictures on them without searching the figure again. FindIn fills a new set by looking up the
 * figure's objects by name, and All hands the same parts out as name and renderer pairs. A part
 * that was not found stays null all the way through, and Put skips it. The fields, the lookups and
 * the yields are separate lists kept in step by hand, so a new part needs an entry in each, and a
 * Put line in ChangeCharacter to get its picture.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Game.Customers;

public sealed partial class ChangerCharacter
{
    /// <summary>The figure's image parts ("Right" is the figure's own right, on the viewer's left).</summary>
    public sealed class CharacterSprites
    {
        public SpriteRenderer? head;
        public SpriteRenderer? body;
        public SpriteRenderer? neck;
        /// <summary>
        /// Left and right arms have their own renderers but get the same upperArm and lowerArm
        /// pictures, as both legs share one leg picture; a character cannot be dressed differently
        /// on its two sides.
        /// </summary>
        public SpriteRenderer? upperArmLeft;
        public SpriteRenderer? upperArmRight;
        public SpriteRenderer? lowerArmLeft;
        public SpriteRenderer? lowerArmRight;
        /// <summary>
        /// Each hand has two renderers: the plain one gets fist1 and the one ending in 2 gets
        /// fist2, so both pictures are in place after one call.
        /// </summary>
        public SpriteRenderer? handLeft;
        public SpriteRenderer? handLeft2;
        public SpriteRenderer? handRight;
        public SpriteRenderer? handRight2;
        public SpriteRenderer? legRight;
        public SpriteRenderer? legLeft;
        /// <summary>
        /// An eye is built twice, as a Normal and a Mad set. ChangeCharacter dresses both sets at
        /// once, and the single eyeBall picture goes on all four eyeballs.
        /// </summary>
        public SpriteRenderer? EyeRightWhiteNormal;
        public SpriteRenderer? EyeBallRightNormal;
        public SpriteRenderer? EyeRightOutlineNormal;
        /// <summary>
        /// Despite the shared "Closed" in the names, the part with 1 gets eyeLidOpen and the part
        /// with 2 gets eyeLidClosed.
        /// </summary>
        public SpriteRenderer? EyeClosedRight1Normal;
        public SpriteRenderer? EyeClosedRight2Normal;
        public SpriteRenderer? EyeRightWhiteMad;
        public SpriteRenderer? EyeBallRightMad;
        public SpriteRenderer? EyeRightOutlineMad;
        /// <summary>
        /// Brow and bag exist in the Mad set only, with no Normal counterpart.
        /// </summary>
        public SpriteRenderer? EyeBrowRightMad;
        public SpriteRenderer? EyeBagRightMad;
        public SpriteRenderer? EyeLeftWhiteNormal;
        public SpriteRenderer? EyeBallLeftNormal;
        public SpriteRenderer? EyeLeftOutlineNormal;
        public SpriteRenderer? EyeClosedLeft1Normal;
        public SpriteRenderer? EyeClosedLeft2Normal;
        public SpriteRenderer? EyeLeftWhiteMad;
        public SpriteRenderer? EyeBallLeftMad;
        public SpriteRenderer? EyeLeftOutlineMad;
        public SpriteRenderer? EyeBrowLeftMad;
        public SpriteRenderer? EyeBagLeftMad;
        /// <summary>
        /// The four mouths are separate parts with a picture each; ChangeCharacter fills them all
        /// and does not choose which one shows.
        /// </summary>
        public SpriteRenderer? mouthSad;
        public SpriteRenderer? mouthNormal;
        public SpriteRenderer? mouthMad;
        public SpriteRenderer? mouthHappy;
        public SpriteRenderer? nose;
        /// <summary>
        /// All three shadows get the same whiteCircle picture.
        /// </summary>
        public SpriteRenderer? shadowBig;
        public SpriteRenderer? shadowSmallLeft;
        public SpriteRenderer? shadowSmallRight;
        /// <summary>
        /// Put assigns a null picture as well, so a character without an accessory clears the one
        /// left by the character before.
        /// </summary>
        public SpriteRenderer? downAccessory;
        public SpriteRenderer? upAccessory;

        /// <summary>The parts of a figure whose objects are named like these fields; missing ones stay unset.</summary>
        public static CharacterSprites FindIn(SceneObject figure)
        {
            // Only a null figure throws; a figure that lacks parts still gives a usable set.
            ArgumentNullException.ThrowIfNull(figure);
            // Gives null when no object has the name or the object has no SpriteRenderer. The
            // names are plain strings, so renaming a field does not change which object is looked
            // for.
            SpriteRenderer? Find(string name) => figure.FindDeep(name)?.GetComponent<SpriteRenderer>();
            // The lookups run once, here; parts added to the figure later are not picked up until
            // FindIn is called again.
            return new CharacterSprites
            {
                head = Find("head"),
                body = Find("body"),
                neck = Find("neck"),
                upperArmLeft = Find("upperArmLeft"),
                upperArmRight = Find("upperArmRight"),
                lowerArmLeft = Find("lowerArmLeft"),
                lowerArmRight = Find("lowerArmRight"),
                handLeft = Find("handLeft"),
                handLeft2 = Find("handLeft2"),
                handRight = Find("handRight"),
                handRight2 = Find("handRight2"),
                legRight = Find("legRight"),
                legLeft = Find("legLeft"),
                EyeRightWhiteNormal = Find("EyeRightWhiteNormal"),
                EyeBallRightNormal = Find("EyeBallRightNormal"),
                EyeRightOutlineNormal = Find("EyeRightOutlineNormal"),
                EyeClosedRight1Normal = Find("EyeClosedRight1Normal"),
                EyeClosedRight2Normal = Find("EyeClosedRight2Normal"),
                EyeRightWhiteMad = Find("EyeRightWhiteMad"),
                EyeBallRightMad = Find("EyeBallRightMad"),
                EyeRightOutlineMad = Find("EyeRightOutlineMad"),
                EyeBrowRightMad = Find("EyeBrowRightMad"),
                EyeBagRightMad = Find("EyeBagRightMad"),
                EyeLeftWhiteNormal = Find("EyeLeftWhiteNormal"),
                EyeBallLeftNormal = Find("EyeBallLeftNormal"),
                EyeLeftOutlineNormal = Find("EyeLeftOutlineNormal"),
                EyeClosedLeft1Normal = Find("EyeClosedLeft1Normal"),
                EyeClosedLeft2Normal = Find("EyeClosedLeft2Normal"),
                EyeLeftWhiteMad = Find("EyeLeftWhiteMad"),
                EyeBallLeftMad = Find("EyeBallLeftMad"),
                EyeLeftOutlineMad = Find("EyeLeftOutlineMad"),
                EyeBrowLeftMad = Find("EyeBrowLeftMad"),
                EyeBagLeftMad = Find("EyeBagLeftMad"),
                mouthSad = Find("mouthSad"),
                mouthNormal = Find("mouthNormal"),
                mouthMad = Find("mouthMad"),
                mouthHappy = Find("mouthHappy"),
                nose = Find("nose"),
                shadowBig = Find("shadowBig"),
                shadowSmallLeft = Find("shadowSmallLeft"),
                shadowSmallRight = Find("shadowSmallRight"),
                downAccessory = Find("downAccessory"),
                upAccessory = Find("upAccessory"),
            };
        }

        /// <summary>Every part with its field name, in the order above.</summary>
        public IEnumerable<(string Name, SpriteRenderer? Part)> All()
        {
            // Runs lazily, reading each field as the caller reaches it. Missing parts are yielded
            // too, so callers must expect null: a figure without a nose still gives ("nose", null)
            // as the 38th of 43 pairs.
            yield return ("head", head);
            yield return ("body", body);
            yield return ("neck", neck);
            yield return ("upperArmLeft", upperArmLeft);
            yield return ("upperArmRight", upperArmRight);
            yield return ("lowerArmLeft", lowerArmLeft);
            yield return ("lowerArmRight", lowerArmRight);
            yield return ("handLeft", handLeft);
            yield return ("handLeft2", handLeft2);
            yield return ("handRight", handRight);
            yield return ("handRight2", handRight2);
            yield return ("legRight", legRight);
            yield return ("legLeft", legLeft);
            // The ten right eye parts come first, then the ten left ones in the same order, so
            // each left part follows its right twin by ten places: EyeRightWhiteNormal is 14th and
            // EyeLeftWhiteNormal 24th.
            yield return ("EyeRightWhiteNormal", EyeRightWhiteNormal);
            yield return ("EyeBallRightNormal", EyeBallRightNormal);
            yield return ("EyeRightOutlineNormal", EyeRightOutlineNormal);
            yield return ("EyeClosedRight1Normal", EyeClosedRight1Normal);
            yield return ("EyeClosedRight2Normal", EyeClosedRight2Normal);
            yield return ("EyeRightWhiteMad", EyeRightWhiteMad);
            yield return ("EyeBallRightMad", EyeBallRightMad);
            yield return ("EyeRightOutlineMad", EyeRightOutlineMad);
            yield return ("EyeBrowRightMad", EyeBrowRightMad);
            yield return ("EyeBagRightMad", EyeBagRightMad);
            yield return ("EyeLeftWhiteNormal", EyeLeftWhiteNormal);
            yield return ("EyeBallLeftNormal", EyeBallLeftNormal);
            yield return ("EyeLeftOutlineNormal", EyeLeftOutlineNormal);
            yield return ("EyeClosedLeft1Normal", EyeClosedLeft1Normal);
            yield return ("EyeClosedLeft2Normal", EyeClosedLeft2Normal);
            yield return ("EyeLeftWhiteMad", EyeLeftWhiteMad);
            yield return ("EyeBallLeftMad", EyeBallLeftMad);
            yield return ("EyeLeftOutlineMad", EyeLeftOutlineMad);
            yield return ("EyeBrowLeftMad", EyeBrowLeftMad);
            yield return ("EyeBagLeftMad", EyeBagLeftMad);
            yield return ("mouthSad", mouthSad);
            yield return ("mouthNormal", mouthNormal);
            yield return ("mouthMad", mouthMad);
            yield return ("mouthHappy", mouthHappy);
            yield return ("nose", nose);
            yield return ("shadowBig", shadowBig);
            yield return ("shadowSmallLeft", shadowSmallLeft);
            yield return ("shadowSmallRight", shadowSmallRight);
            yield return ("downAccessory", downAccessory);
            yield return ("upAccessory", upAccessory);
        }
    }
}
