/*
 * Two recursive filters carry state from sample to sample, so each signal needs its own instance,
 * fed in order. Setting CutoffHz recomputes the coefficient but keeps that state, so the cutoff
 * can move mid-signal.
 */
namespace LittleBakery.Art.Sound;

/// <summary>A gentle 6 dB-per-octave low-pass: takes the fizz off noise and bright waves.</summary>
public sealed class OnePoleLowPass
{
    private readonly int _sampleRate;
    private double _coefficient;
    private double _cutoffHz;
    private double _state;

    public OnePoleLowPass(double cutoffHz, int sampleRate = Synth.SampleRate)
    {
        // Must precede CutoffHz: with a rate of 0 the setter's upper clamp bound falls below 1 and
        // Math.Clamp throws.
        _sampleRate = sampleRate;
        CutoffHz = cutoffHz;
    }

    public double CutoffHz
    {
        get => _cutoffHz;
        set
        {
            _cutoffHz = Math.Clamp(value, 1, _sampleRate * 0.49);
            // Share of the gap to the input closed per sample: 1000 Hz at 48000 gives about 0.123.
            _coefficient = 1 - Math.Exp(-2 * Math.PI * _cutoffHz / _sampleRate);
        }
    }

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return (float)_state;
    }
}

/// <summary>A gentle 6 dB-per-octave high-pass: removes rumble and DC offset.</summary>
public sealed class OnePoleHighPass
{
    private readonly int _sampleRate;
    private double _coefficient;
    private double _cutoffHz;
    private double _lastInput;
    private double _state;

    public OnePoleHighPass(double cutoffHz, int sampleRate = Synth.SampleRate)
    {
        _sampleRate = sampleRate;
        CutoffHz = cutoffHz;
    }

    public double CutoffHz
    {
        get => _cutoffHz;
        set
        {
            _cutoffHz = Math.Clamp(value, 1, _sampleRate * 0.49);
            var rc = 1 / (2 * Math.PI * _cutoffHz);
            _coefficient = rc / (rc + (1.0 / _sampleRate));
        }
    }

    public float Process(float input)
    {
        // Steady input adds no difference, so the state only shrinks by the coefficient;
        // _lastInput must still hold the previous sample here.
        _state = _coefficient * (_state + input - _lastInput);
        _lastInput = input;
        return (float)_state;
    }
}
