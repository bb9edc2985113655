using LittleBakery.Engine.Graphics;

namespace LittleBakery.Art.Pictures;

/// <summary>
/// Gives fully transparent pixels near a shape the shape's colour (alpha stays 0). With straight alpha,
/// bilinear filtering would otherwise mix in the black of empty pixels and draw dark fringes.
/// </summary>
internal static class EdgeBleed
{
    /// <summary>How many pixels out from the shape get coloured: enough for filtering and a few mip levels.</summary>
    public const int Passes = 4;

    private const byte Empty = 0;
    private const byte Coloured = 1;
    private const byte Queued = 2;

    public static void Apply(PixelImage image)
    {
        var w = image.Width;
        var h = image.Height;
        var px = image.Rgba;
        var state = new byte[w * h];
        for (var i = 0; i < state.Length; i++)
        {
            state[i] = px[(i * 4) + 3] != 0 ? Coloured : Empty;
        }

        // The first ring: empty pixels touching a coloured one, found by dilating the coverage a row and a
        // column at a time (far cheaper than looking round every pixel).
        var across = new byte[state.Length];
        for (var y = 0; y < h; y++)
        {
            var row = y * w;
            for (var x = 0; x < w; x++)
            {
                across[row + x] = (byte)(state[row + x]
                    | (x > 0 ? state[row + x - 1] : Empty)
                    | (x < w - 1 ? state[row + x + 1] : Empty));
            }
        }

        var frontier = new List<int>();
        for (var i = 0; i < state.Length; i++)
        {
            var near = across[i] | (i >= w ? across[i - w] : Empty) | (i < state.Length - w ? across[i + w] : Empty);
            if (near == Coloured && state[i] == Empty)
            {
                state[i] = Queued;
                frontier.Add(i);
            }
        }

        var next = new List<int>();
        var colours = new List<int>();
        for (var pass = 0; pass < Passes && frontier.Count > 0; pass++)
        {
            // Colours are worked out for the whole ring first, so the result does not depend on scan order.
            colours.Clear();
            foreach (var i in frontier)
            {
                colours.Add(Average(px, state, i % w, i / w, w, h));
            }

            for (var k = 0; k < frontier.Count; k++)
            {
                var j = frontier[k] * 4;
                var c = colours[k];
                px[j] = (byte)c;
                px[j + 1] = (byte)(c >> 8);
                px[j + 2] = (byte)(c >> 16);
                state[frontier[k]] = Coloured;
            }

            next.Clear();
            foreach (var i in frontier)
            {
                Enqueue(state, i % w, i / w, w, h, next);
            }

            (frontier, next) = (next, frontier);
        }
    }

    private static void Enqueue(byte[] state, int x, int y, int w, int h, List<int> into)
    {
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(h - 1, y + 1); ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(w - 1, x + 1); nx++)
            {
                var n = (ny * w) + nx;
                if (state[n] == Empty)
                {
                    state[n] = Queued;
                    into.Add(n);
                }
            }
        }
    }

    /// <summary>Mean colour of the coloured neighbours, packed as 0xBBGGRR.</summary>
    private static int Average(byte[] px, byte[] state, int x, int y, int w, int h)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(h - 1, y + 1); ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(w - 1, x + 1); nx++)
            {
                var i = (ny * w) + nx;
                if (state[i] != Coloured)
                {
                    continue;
                }

                r += px[i * 4];
                g += px[(i * 4) + 1];
                b += px[(i * 4) + 2];
                n++;
            }
        }

        return n == 0 ? 0 : (r / n) | ((g / n) << 8) | ((b / n) << 16);
    }
}
