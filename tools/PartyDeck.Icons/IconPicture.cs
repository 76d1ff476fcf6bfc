using System.Numerics;

namespace PartyDeck.Icons;

/// <summary>
/// The game's icon: a fan of cards under a crown, on a clear background. Drawn from signed distances, so
/// every size is sharp and anti-aliased, not a scaled copy of a larger one.
/// </summary>
internal static class IconPicture
{
    public static RgbaImage Render(int size)
    {
        var sizing = new Sizing(size);
        var layers = CardFan.Layers(sizing).Concat(Crown.Layers(sizing)).ToArray();
        var image = new RgbaImage(size);
        Parallel.For(0, size, y =>
        {
            for (var x = 0; x < size; x++)
            {
                var colour = Pixel(layers, new Vector2((x + 0.5f) / size, (y + 0.5f) / size), size);
                var i = ((y * size) + x) * 4;
                image.Pixels[i] = Byte(colour.X);
                image.Pixels[i + 1] = Byte(colour.Y);
                image.Pixels[i + 2] = Byte(colour.Z);
                image.Pixels[i + 3] = Byte(colour.W);
            }
        });
        return image;
    }

    /// <summary>Every layer over the ones below it ("over" on premultiplied colour), returned straight.</summary>
    private static Vector4 Pixel(Layer[] layers, Vector2 p, int size)
    {
        var sum = Vector4.Zero;
        foreach (var layer in layers)
        {
            var coverage = Math.Clamp(0.5f - (layer.Distance(p) / MathF.Max(layer.Blur, 1f / size)), 0f, 1f);
            if (coverage <= 0f)
            {
                continue;
            }

            var paint = layer.Paint(p);
            var alpha = paint.W * coverage;
            sum = (new Vector4(paint.X, paint.Y, paint.Z, 1f) * alpha) + (sum * (1f - alpha));
        }

        return sum.W > 0f ? new Vector4(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W) : Vector4.Zero;
    }

    private static byte Byte(float value) => (byte)((Math.Clamp(value, 0f, 1f) * 255f) + 0.5f);
}
