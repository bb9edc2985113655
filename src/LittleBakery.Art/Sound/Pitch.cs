using System.Globalization;

namespace LittleBakery.Art.Sound;

/// <summary>Note names and MIDI numbers to frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class Pitch
{
    public static double MidiToHz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>"C4" is middle C (MIDI 60); sharps as "F#5", flats as "Bb3".</summary>
    public static double Hz(string name) => MidiToHz(Midi(name));

    /// <exception cref="FormatException">Not a note name.</exception>
    public static int Midi(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var text = name.Trim();
        if (text.Length < 2)
        {
            throw new FormatException($"not a note name: '{name}'");
        }

        var semitone = char.ToUpperInvariant(text[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"not a note name: '{name}'"),
        };
        var rest = text[1..];
        while (rest.Length > 0 && rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"not a note name: '{name}'");
        }

        return ((octave + 1) * 12) + semitone;
    }

    /// <summary>A frequency moved by <paramref name="semitones"/> (may be fractional).</summary>
    public static double Transpose(double frequencyHz, double semitones) => frequencyHz * Math.Pow(2, semitones / 12);
}
