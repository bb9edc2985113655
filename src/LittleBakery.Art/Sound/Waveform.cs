namespace LittleBakery.Art.Sound;

/// <summary>Basic oscillator shapes, from softest to brightest.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
