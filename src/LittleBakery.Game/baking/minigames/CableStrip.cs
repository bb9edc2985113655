using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Tweening;

namespace LittleBakery.Game.Baking.MiniGames;

/// <summary>
/// A cable drawn as a smooth strip: short overlapping pieces of the colour's band laid along a Catmull-Rom
/// curve through the points it is given, each turned along the curve. The pieces are made once; following
/// the points only moves them.
/// </summary>
public sealed class CableStrip : Component
{
    public const string PieceName = "Piece";

    /// <summary>Pieces per stretch between two points.</summary>
    public int PiecesPerStretch = 8;

    /// <summary>Thickness in world units.</summary>
    public float Width = 0.32f;

    public int SortingOrder;

    /// <summary>The band pictures by colour number; the texture offset picks one.</summary>
    public Sprite?[] Bands = [];

    public Vector2 TextureOffset
    {
        get => _offset;
        set
        {
            _offset = value;
            var band = (int)CableColors.FromTextureOffset(value);
            var sprite = band < Bands.Length ? Bands[band] : null;
            foreach (var piece in _pieces)
            {
                piece.Sprite = sprite;
            }
        }
    }

    public IReadOnlyList<SpriteRenderer> Pieces => _pieces;

    private readonly List<SpriteRenderer> _pieces = [];
    private Vector2 _offset;

    /// <summary>Lays the strip through <paramref name="points"/> (two or more).</summary>
    public void Follow(ReadOnlySpan<Vector3> points)
    {
        if (points.Length < 2)
        {
            return;
        }

        var count = (points.Length - 1) * Math.Max(1, PiecesPerStretch);
        EnsurePieces(count);
        var previous = CatmullRom.PointOnPath(points, 0f);
        for (var i = 0; i < count; i++)
        {
            var next = CatmullRom.PointOnPath(points, (i + 1f) / count);
            var piece = _pieces[i];
            var delta = new Vector2(next.X - previous.X, next.Y - previous.Y);
            var length = delta.Length();
            var obj = piece.Object;
            obj.Position = new Vector3((previous.X + next.X) * 0.5f, (previous.Y + next.Y) * 0.5f, Object.Position.Z);
            if (length > 1e-5f)
            {
                obj.Rotation = MathF.Atan2(delta.Y, delta.X) * (180f / MathF.PI);
            }

            // Rounded ends that overlap their neighbours hide the joints at a bend.
            piece.Size = new Vector2(length + Width, Width);
            piece.Object.SetActive(true);
            previous = next;
        }

        for (var i = count; i < _pieces.Count; i++)
        {
            _pieces[i].Object.SetActive(false);
        }
    }

    private void EnsurePieces(int count)
    {
        var band = (int)CableColors.FromTextureOffset(_offset);
        var sprite = band < Bands.Length ? Bands[band] : null;
        while (_pieces.Count < count)
        {
            var obj = World.CreateObject(PieceName + _pieces.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), Object);
            _pieces.Add(obj.AddComponent(new SpriteRenderer { Sprite = sprite, Size = new Vector2(Width, Width), SortingOrder = SortingOrder }));
        }
    }
}
