namespace LittleBakery.Art.Sound;

/// <summary>
/// One oscillator with its own phase, so the frequency may change every sample (glides, vibrato) without
/// clicks. Square and saw are band-limited with polyBLEP: bright but not harsh.
/// </summary>
public sealed class Oscillator
{
    private double _phase;

    /// <param name="phase">Starting phase, 0 … 1 of a cycle.</param>
    public Oscillator(Waveform wave, double phase = 0)
    {
        Wave = wave;
        _phase = phase - Math.Floor(phase);
    }

    public Waveform Wave { get; }

    public double Phase => _phase;

    /// <summary>The next sample, in -1 … 1 (band-limited shapes may overshoot by a few per cent).</summary>
    public float Next(double frequencyHz, int sampleRate = Synth.SampleRate)
    {
        var dt = Math.Clamp(frequencyHz / sampleRate, 0, 0.5);
        var t = _phase;
        var value = Wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * t),
            Waveform.Triangle => t < 0.25 ? 4 * t : t < 0.75 ? 2 - (4 * t) : (4 * t) - 4,
            Waveform.Square => (t < 0.5 ? 1 : -1) + PolyBlep(t, dt) - PolyBlep(Wrap(t + 0.5), dt),
            Waveform.Saw => (2 * t) - 1 - PolyBlep(t, dt),
            _ => 0,
        };
        _phase = Wrap(t + dt);
        return (float)value;
    }

    /// <summary>Smooths a unit jump at phase 0 across one sample either side.</summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (t < dt)
        {
            var x = t / dt;
            return x + x - (x * x) - 1;
        }

        if (t > 1 - dt)
        {
            var x = (t - 1) / dt;
            return (x * x) + x + x + 1;
        }

        return 0;
    }

    private static double Wrap(double t) => t - Math.Floor(t);
}
