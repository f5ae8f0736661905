using ArtGen.Raster;

namespace ArtGen.Sprites.Levels;

/// <summary>Bold rounded digits drawn as strokes, for the prices painted on gates.</summary>
public static class Digits
{
    /// <summary>The strokes of a digit in a 1 x 2 box, y down.</summary>
    private static Vec[][] Strokes(char d) => d switch
    {
        '0' => [Oval()],
        '1' => [[new(0.2, 0.45), new(0.55, 0.05), new(0.55, 1.95)], [new(0.15, 1.95), new(0.95, 1.95)]],
        '5' => [[new(0.9, 0.05), new(0.15, 0.05), new(0.1, 0.9), new(0.5, 0.78), new(0.85, 0.95), new(0.95, 1.35), new(0.8, 1.8), new(0.45, 1.95), new(0.05, 1.8)]],
        _ => throw new ArgumentOutOfRangeException(nameof(d), d, "no strokes for this digit"),
    };

    private static Vec[] Oval() =>
        Enumerable.Range(0, 33).Select(i => new Vec(0.5 + (0.45 * Math.Cos(i * Math.PI / 16)), 1 + (0.95 * Math.Sin(i * Math.PI / 16)))).ToArray();

    /// <summary>The number's strokes with their top-left at the given point, each digit the given height.</summary>
    public static Shape Number(string text, Vec topLeft, double height, double width)
    {
        var s = new Shape();
        var k = height / 2;
        for (var i = 0; i < text.Length; i++)
        {
            var origin = topLeft + new Vec(i * k * 1.35, 0);
            foreach (var stroke in Strokes(text[i]))
                s.Add(Stroker.Stroke(stroke.Select(p => origin + (p * k)).ToArray(), width, closed: false));
        }
        return s;
    }
}
