using LittleBakery.Engine.Graphics;

namespace LittleBakery.Game.Customers;

public sealed partial class ChangerCharacter
{
    /// <summary>One character's pictures.</summary>
    public struct CharacterStruct
    {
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
        public Sprite? eyeBrown;
        public Sprite? nose;
        public Sprite? whiteCircle;
        public Sprite? downAccessory;
        public Sprite? upAccessory;

        /// <summary>The pictures of a sheet whose pictures are named like these fields.</summary>
        public static CharacterStruct FromSheet(SpriteRegistry pictures, string sheet)
        {
            ArgumentNullException.ThrowIfNull(pictures);
            Sprite Get(string name) => pictures.Get(sheet, name);
            return new CharacterStruct
            {
                head = Get("head"),
                body = Get("body"),
                upperArm = Get("upperArm"),
                lowerArm = Get("lowerArm"),
                neck = Get("neck"),
                fist1 = Get("fist1"),
                fist2 = Get("fist2"),
                leg = Get("leg"),
                eyeOutlineNormal = Get("eyeOutlineNormal"),
                eyeWhiteNormal = Get("eyeWhiteNormal"),
                eyeOutlineMad = Get("eyeOutlineMad"),
                eyeWhiteMad = Get("eyeWhiteMad"),
                eyeLidOpen = Get("eyeLidOpen"),
                eyeLidClosed = Get("eyeLidClosed"),
                mouthSad = Get("mouthSad"),
                mouthNormal = Get("mouthNormal"),
                mouthMad = Get("mouthMad"),
                mouthHappy = Get("mouthHappy"),
                eyeBall = Get("eyeBall"),
                eyeBag = Get("eyeBag"),
                eyeBrown = Get("eyeBrown"),
                nose = Get("nose"),
                whiteCircle = Get("whiteCircle"),
                downAccessory = Get("downAccessory"),
                upAccessory = Get("upAccessory"),
            };
        }
    }
}
