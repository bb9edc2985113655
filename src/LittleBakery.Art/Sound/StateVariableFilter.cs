namespace LittleBakery.Art.Sound;

/// <summary>The four outputs of one <see cref="StateVariableFilter"/> step.</summary>
public readonly record struct FilterOutput(float Low, float Band, float High)
{
    public float Notch => Low + High;
}

/// <summary>
/// A resonant 12 dB-per-octave filter (the trapezoidal state-variable form, stable even when the cutoff
/// moves every sample): wah-like sweeps, "bloop" and "glug" sounds, plucky basses.
/// </summary>
public sealed class StateVariableFilter
{
    private readonly int _sampleRate;
    private double _ic1, _ic2;
    private double _a1, _a2, _a3, _k;
    private double _cutoffHz;
    private double _resonance;

    /// <param name="resonance">0 = no peak, towards 1 = a ringing peak at the cutoff (held below 0.98).</param>
    public StateVariableFilter(double cutoffHz, double resonance = 0.3, int sampleRate = Synth.SampleRate)
    {
        _sampleRate = sampleRate;
        _cutoffHz = cutoffHz;
        _resonance = resonance;
        Update();
    }

    public double CutoffHz
    {
        get => _cutoffHz;
        set
        {
            _cutoffHz = value;
            Update();
        }
    }

    public double Resonance
    {
        get => _resonance;
        set
        {
            _resonance = value;
            Update();
        }
    }

    public FilterOutput Process(float input)
    {
        var v3 = input - _ic2;
        var v1 = (_a1 * _ic1) + (_a2 * v3);
        var v2 = _ic2 + (_a2 * _ic1) + (_a3 * v3);
        _ic1 = (2 * v1) - _ic1;
        _ic2 = (2 * v2) - _ic2;
        return new FilterOutput((float)v2, (float)v1, (float)(input - (_k * v1) - v2));
    }

    private void Update()
    {
        var cutoff = Math.Clamp(_cutoffHz, 10, _sampleRate * 0.45);
        var g = Math.Tan(Math.PI * cutoff / _sampleRate);
        _k = 2 - (2 * Math.Clamp(_resonance, 0, 0.98));
        _a1 = 1 / (1 + (g * (g + _k)));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }
}
