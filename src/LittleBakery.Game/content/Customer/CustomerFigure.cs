using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Content;

/// <summary>
/// Makes the customer figure: a root carrying <see cref="ChangerCharacter"/>, whose first child carries the
/// animator and the event receiver, and below it the jointed parts (see <see cref="CustomerFigureLayout"/>).
/// </summary>
public static class CustomerFigure
{
    public const string Arriving = "CharacterIArriving";
    public const string Idle = "CharacterIdle";
    public const string HappyDeparting = "CharacterHappyDeparting";

    /// <summary>The state the figure starts in: off stage, waiting to arrive.</summary>
    public const string Away = "CharacterAway";

    /// <summary>Name of the first child, the animator's object.</summary>
    public const string AnimatedChild = "Character";

    public const int CharacterCount = 8;

    /// <summary>Sheet of character n: this prefix and the number.</summary>
    public const string SheetPrefix = "Characters/Character";

    /// <summary>Height from the soles to the top of the hair, in figure units.</summary>
    public const float Height = 5.6f;

    /// <summary>Widest reach at rest (hair and hands), in figure units.</summary>
    public const float Width = 3.2f;

    /// <summary>
    /// Builds the figure under <paramref name="parent"/> (or at the scene root) and returns its changer; the
    /// root is <c>changer.Object</c> and its feet are at the root's position.
    /// </summary>
    /// <param name="baseOrder">Added to every part's drawing order (the parts use 0 … 19).</param>
    /// <param name="walkDistance">How far to the side the figure comes from and leaves to, in figure units.</param>
    public static ChangerCharacter Create(World world, SceneObject? parent = null, string name = "Customer", int baseOrder = 0, float walkDistance = 14f)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = world.CreateObject(name, parent);
        var animated = world.CreateObject(AnimatedChild, root);
        var objects = new Dictionary<string, SceneObject>(StringComparer.Ordinal) { [""] = animated };
        foreach (var part in CustomerFigureLayout.Parts)
        {
            var obj = world.CreateObject(part.Name, objects[part.Parent]);
            obj.LocalPosition = new Vector3(part.Position, 0f);
            obj.LocalRotation = part.Rotation;
            if (part.Mirrored)
            {
                obj.LocalScale = new Vector3(-1f, 1f, 1f);
            }

            if (part.Box is { } box)
            {
                obj.AddComponent(new SpriteRenderer { Size = box.Size, Pivot = box.Pivot, SortingOrder = baseOrder + part.Order });
            }

            obj.SetActive(part.Active);
            objects[part.Name] = obj;
        }

        animated.AddComponent(new Animator { Controller = CustomerFigureClips.Controller(walkDistance) });
        animated.AddComponent<EventsAnim>();

        var changer = new ChangerCharacter
        {
            ListOfCharacters = Characters(world.Pictures),
            CharacterReferences = ChangerCharacter.CharacterSprites.FindIn(animated),
        };
        root.AddComponent(changer);
        return changer;
    }

    /// <summary>The picture sets of the eight characters, from their sheets.</summary>
    public static ChangerCharacter.CharacterStruct[] Characters(SpriteRegistry pictures) =>
        [.. Enumerable.Range(0, CharacterCount).Select(i => ChangerCharacter.CharacterStruct.FromSheet(pictures, SheetOf(i)))];

    public static string SheetOf(int character) => SheetPrefix + character.ToString(CultureInfo.InvariantCulture);
}
