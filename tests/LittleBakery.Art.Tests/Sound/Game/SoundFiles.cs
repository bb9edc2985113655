/*
 * Writes the fixture's clips as WAV files and adds one line per clip to a text report, which is
 * saved after the loop.
 */
using System.Globalization;
using System.Text;

namespace LittleBakery.Art.Tests.Sound.Game;

/// <summary>
/// For listening: with LB_WRITE_SOUNDS=1 the clips are written as WAV files, with a short report of their
/// levels and brightness, to little-bakery-sounds in the temporary folder.
/// </summary>
public sealed class SoundFiles(RenderedGameSounds sounds) : IClassFixture<RenderedGameSounds>
{
    [WhenAskedFact("LB_WRITE_SOUNDS")]
    public void Writes_the_clips_to_listen_to_when_asked()
    {
        var folder = Path.Combine(Path.GetTempPath(), "little-bakery-sounds");
        Directory.CreateDirectory(folder);
        var report = new StringBuilder();
        foreach (var (name, clip) in sounds.Clips)
        {
            // The writer is closed before WriteWav returns, so only one clip file is open at a
            // time.
            WriteWav(Path.Combine(folder, name + ".wav"), clip.Samples, clip.SampleRate);
            var s = clip.Samples;
            report.AppendLine(CultureInfo.InvariantCulture, $"{name,-30} {clip.LengthSeconds,7:F3} s  peak {Ears.Dbfs(s.Max(Math.Abs)),6:F1} dBFS  rms {Ears.Dbfs(Ears.Rms(s)),6:F1} dBFS  centroid {Ears.CentroidHz(s),6:F0} Hz  below 200 Hz {100 * Ears.EnergyShare(s, 0, 200),3:F0} %  ends {s[0],7:F4} {s[^1],7:F4}");
        }

        File.WriteAllText(Path.Combine(folder, "report.txt"), report.ToString());
        Assert.True(File.Exists(Path.Combine(folder, "menuMusic.wav")));
    }

    /// <summary>
    /// Writes a 44-byte header and then 16-bit mono PCM, so the sizes count two bytes per sample.
    /// </summary>
    private static void WriteWav(string path, float[] samples, int sampleRate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 36 + 200 = 236.
        writer.Write(36 + (samples.Length * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        // Bytes per second: one channel of two bytes per sample.
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var s in samples)
        {
            // Clamping comes before the cast, so a sample of 1.5 (49150 after scaling) is written
            // as 32767 instead of wrapping to a negative value.
            writer.Write((short)Math.Clamp(Math.Round(s * 32767), short.MinValue, short.MaxValue));
        }
    }
}
