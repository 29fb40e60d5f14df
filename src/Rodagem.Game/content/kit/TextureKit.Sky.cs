using Rodagem.Engine;

namespace Rodagem.Game.Content;

public static partial class TextureKit
{
    static readonly (int, int)[] Halo = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>
    /// A sky from the zenith (top row) down to the horizon (bottom row), with stars if the look has any; brighter
    /// stars get a soft halo. Repeats across u.
    /// </summary>
    public static Texture Sky(int seed, SkyLook look, int width = 256, int height = 256, string name = "Sky")
    {
        var t = Fill(name, width, height, (_, y) =>
        {
            float d = (float)y / (height - 1);
            return d < 0.6f
                ? Color.Lerp(look.Top, look.Middle, MathF.Pow(d / 0.6f, 1.4f))
                : Color.Lerp(look.Middle, look.Horizon, MathF.Pow((d - 0.6f) / 0.4f, 0.8f));
        });
        var random = new KitRandom(seed);
        for (int i = 0; i < look.Stars; i++)
        {
            int x = random.Range(0, width);
            int y = (int)(random.NextFloat() * random.NextFloat() * height * 0.85f);
            float brightness = random.Range(0.3f, 1f) * (1 - (float)y / height);
            AddLight(t, x, y, brightness);
            if (brightness <= 0.75f) continue;
            foreach (var (dx, dy) in Halo)
                AddLight(t, x + dx, Math.Clamp(y + dy, 0, height - 1), brightness * 0.3f);
        }
        t.MarkChanged();
        return t;
    }

    static void AddLight(Texture t, int x, int y, float amount)
    {
        x = (x + t.Width) % t.Width;
        var c = t.GetPixel(x, y);
        t.SetPixel(x, y, new Color(c.r + amount, c.g + amount, c.b + amount * 0.9f));
    }
}
