/*
 * Gathers the sprites that make up one customer figure into a value that can be passed around
 * whole. FromSheet builds it by asking the sprite registry for one picture per field, using the
 * field's own name as the key within the given sheet. PictureNames lists those same keys as text,
 * so they can be read without a registry. The fields, the list and the initializer must stay in
 * step: a new picture needs an entry in all three.
 */
using System.Collections.Immutable;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Game.Customers;

public sealed partial class ChangerCharacter
{
    /// <summary>One character's pictures.</summary>
    public struct CharacterStruct
    {
        /// <summary>
        /// Nullable because a default CharacterStruct has null in every field; only FromSheet
        /// assigns them here. Copying the struct copies these references, not the sprites behind
        /// them.
        /// </summary>
        public Sprite? head;
        public Sprite? body;
        public Sprite? upperArm;
        public Sprite? lowerArm;
        public Sprite? neck;
        public Sprite? fist1;
        public Sprite? fist2;
        public Sprite? leg;
        public Sprite? eyeOutlineNormal;
        public Sprite? eyeWhiteNormal;
        public Sprite? eyeOutlineMad;
        public Sprite? eyeWhiteMad;
        public Sprite? eyeLidOpen;
        public Sprite? eyeLidClosed;
        public Sprite? mouthSad;
        public Sprite? mouthNormal;
        public Sprite? mouthMad;
        public Sprite? mouthHappy;
        public Sprite? eyeBall;
        public Sprite? eyeBag;
        /// <summary>
        /// The spelling is also the lookup key, "eyeBrown", so renaming the field makes FromSheet
        /// request a differently named picture.
        /// </summary>
        public Sprite? eyeBrown;
        public Sprite? nose;
        public Sprite? whiteCircle;
        public Sprite? downAccessory;
        public Sprite? upAccessory;

        /// <summary>The pictures every character sheet holds, named like these fields.</summary>
        public static ImmutableArray<string> PictureNames { get; } =
        [
            nameof(head), nameof(body), nameof(upperArm), nameof(lowerArm), nameof(neck), nameof(fist1), nameof(fist2),
            nameof(leg), nameof(eyeOutlineNormal), nameof(eyeWhiteNormal), nameof(eyeOutlineMad), nameof(eyeWhiteMad),
            nameof(eyeLidOpen), nameof(eyeLidClosed), nameof(mouthSad), nameof(mouthNormal), nameof(mouthMad),
            nameof(mouthHappy), nameof(eyeBall), nameof(eyeBag), nameof(eyeBrown), nameof(nose), nameof(whiteCircle),
            nameof(downAccessory), nameof(upAccessory),
        ];

        /// <summary>The pictures of a sheet whose pictures are named like these fields.</summary>
        public static CharacterStruct FromSheet(SpriteRegistry pictures, string sheet)
        {
            // Rejects a null registry by parameter name, before the first lookup would fail with a
            // less telling NullReferenceException.
            ArgumentNullException.ThrowIfNull(pictures);
            // Fixes the registry and sheet for the lookups below: Get(nameof(head)) becomes
            // pictures.Get(sheet, "head").
            Sprite Get(string name) => pictures.Get(sheet, name);
            // A field left out of this initializer still compiles and simply stays null.
            return new CharacterStruct
            {
                head = Get(nameof(head)),
                body = Get(nameof(body)),
                upperArm = Get(nameof(upperArm)),
                lowerArm = Get(nameof(lowerArm)),
                neck = Get(nameof(neck)),
                fist1 = Get(nameof(fist1)),
                fist2 = Get(nameof(fist2)),
                leg = Get(nameof(leg)),
                eyeOutlineNormal = Get(nameof(eyeOutlineNormal)),
                eyeWhiteNormal = Get(nameof(eyeWhiteNormal)),
                eyeOutlineMad = Get(nameof(eyeOutlineMad)),
                eyeWhiteMad = Get(nameof(eyeWhiteMad)),
                eyeLidOpen = Get(nameof(eyeLidOpen)),
                eyeLidClosed = Get(nameof(eyeLidClosed)),
                mouthSad = Get(nameof(mouthSad)),
                mouthNormal = Get(nameof(mouthNormal)),
                mouthMad = Get(nameof(mouthMad)),
                mouthHappy = Get(nameof(mouthHappy)),
                eyeBall = Get(nameof(eyeBall)),
                eyeBag = Get(nameof(eyeBag)),
                eyeBrown = Get(nameof(eyeBrown)),
                nose = Get(nameof(nose)),
                whiteCircle = Get(nameof(whiteCircle)),
                downAccessory = Get(nameof(downAccessory)),
                upAccessory = Get(nameof(upAccessory)),
            };
        }
    }
}
