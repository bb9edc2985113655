using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>
/// The face's shading, top to bottom. Eyelids, neck and hands use the same gradient placed where they sit
/// on the figure, so a closed lid melts into the face instead of showing as a patch.
/// </summary>
internal static class SkinShade
{
    private const float Top = 2.02f;
    private const float Bottom = 0.06f;

    /// <param name="originInHead">Where the part's own origin sits in head space.</param>
    public static SKShader Shader(CharacterLook look, PartFrame f, SKPoint originInHead) =>
        SKShader.CreateLinearGradient(
            f.P(0f, Top - originInHead.Y),
            f.P(0f, Bottom - originInHead.Y),
            [Style.Lighter(look.Skin, 0.16f), look.Skin, Style.Darker(look.Skin, 0.05f)],
            [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);

    public static void Fill(SKCanvas canvas, SKPath path, CharacterLook look, PartFrame f, SKPoint originInHead)
    {
        using var shader = Shader(look, f, originInHead);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A skin shape with the house outline, shaded like the face at that height.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, CharacterLook look, PartFrame f, SKPoint originInHead, float outlineUnits = CharacterInk.Outline)
    {
        Fill(canvas, path, look, f, originInHead);
        Style.Stroke(canvas, path, look.SkinLine, f.L(outlineUnits));
    }

    /// <summary>Plain flat skin for the arms and hands, so segments meet without a seam.</summary>
    /// <param name="jointY">Where the part hangs from the part above it (its own units): no outline above that.</param>
    public static void Limb(SKCanvas canvas, SKPath path, CharacterLook look, PartFrame f, float? jointY = null)
    {
        if (jointY is { } y)
        {
            CharacterInk.Jointed(canvas, path, look.Skin, f.L(CharacterInk.Outline), f.P(0f, y).Y, look.SkinLine);
            return;
        }

        Style.Fill(canvas, path, look.Skin);
        Style.Stroke(canvas, path, look.SkinLine, f.L(CharacterInk.Outline));
    }
}
