/*
 * Renders the registered game clips as the fixture is built and keeps samples by name; a clip that
 * cannot be made is left out of Clips, and asking for it throws with the collected errors.
 */
using LittleBakery.Art.Sound;
using LittleBakery.Art.Sound.Game;
using LittleBakery.Engine.Audio;

namespace LittleBakery.Art.Tests.Sound.Game;

/// <summary>Every game clip, synthesised once for all the tests that listen to it.</summary>
public sealed class RenderedGameSounds
{
    public RenderedGameSounds()
    {
        // Property initialisers run before this body, so Errors already exists when its Add is
        // handed over.
        var book = new SoundBook(Errors.Add);
        GameSounds.Register(book);
        Names = [.. book.Names];
        foreach (var name in Names)
        {
            if (book.TryCreate(name, out var sound))
            {
                Clips[name] = sound;
            }
        }
    }

    public IReadOnlyList<string> Names { get; }

    public Dictionary<string, SoundData> Clips { get; } = new(StringComparer.Ordinal);

    public List<string> Errors { get; } = [];

    public float[] this[string name] => Clips.TryGetValue(name, out var clip)
        ? clip.Samples
        : throw new KeyNotFoundException($"{name} was not made: {string.Join("; ", Errors)}");
}
