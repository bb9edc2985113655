namespace LittleBakery.Art.Sound.Game;

/// <summary>The decorating scene's camera: a toy camera's shutter, soft enough to press again and again.</summary>
internal static class PhotoCues
{
    /// <summary>
    /// Two small clacks, the shutter opening and closing, 70 ms apart: a bright snap of filtered noise over a
    /// short wooden knock, the second a little darker, with a breath of air between them.
    /// </summary>
    public static float[] CameraShutter()
    {
        var open = Clack(2900, 780, seed: 311);
        var close = Clack(2200, 560, seed: 312);
        var air = ShopCues.Padded(Synth.Noise(0.06, new Envelope(0.01, 0.05, 0, 0.01, 2), seed: 313, NoiseColor.Pink), 0.02).BandPass(1500, 0.3).LowPass(5000);
        return Mix.Layer((open, 0, 1f), (air, 0.012, 0.25f), (close, 0.07, 0.8f)).Master(-9);
    }

    private static float[] Clack(double snapHz, double knockHz, int seed)
    {
        var snap = ShopCues.Padded(Synth.Noise(0.004, Envelope.Percussive(0.012), seed), 0.03).BandPass(snapHz, 0.5).LowPass(7000);
        var knock = Synth.Partials(knockHz, 0.045, Envelope.Percussive(0.035), [(1.0, 1f), (1.7, 0.35f), (2.9, 0.12f)]);
        return Mix.Layer((snap, 0, 1f), (knock, 0, 0.6f));
    }
}
