namespace LittleBakery.Engine.Graphics;

/// <summary>
/// A named picture of a picture sheet ("Decorations/CakeShapes", "m1_01"). The engine only names
/// it; the art paints it and the backend turns it into a texture by <see cref="Id"/>.
/// </summary>
public sealed class Sprite
{
    internal Sprite(int id, string sheet, string name)
    {
        Id = id;
        Sheet = sheet;
        Name = name;
    }

    public int Id { get; }

    public string Sheet { get; }

    public string Name { get; }

    public string Key => Sheet + "/" + Name;

    public override string ToString() => Key;
}
