namespace LittleBakery.Engine.Audio;

/// <summary>A sound or music clip by name; the art synthesises it, the backend plays it.</summary>
public sealed class AudioClip
{
    internal AudioClip(int id, string name, float length)
    {
        Id = id;
        Name = name;
        Length = length;
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}

/// <summary>How long each named clip lasts, so a game without sound output still knows when a sound ends.</summary>
public interface IClipLengths
{
    float LengthOf(string clipName);
}

public sealed class FixedClipLengths(float seconds) : IClipLengths
{
    public float LengthOf(string clipName) => seconds;
}
