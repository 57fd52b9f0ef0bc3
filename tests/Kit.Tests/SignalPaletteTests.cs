using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Kit.Visual;

namespace Longshot.Kit.Tests;

/// <summary>
/// Each colour-vision palette seen through the matching simulation of colour blindness (Machado, Oliveira and
/// Fernandes 2009, full severity, on linear RGB): every pair of signals the player must tell apart stays at least
/// <see cref="MinimumDistance"/> apart in CIELAB.
/// </summary>
public class SignalPaletteTests
{
    /// <summary>ΔE*ab between two simulated colours; about 2 is just noticeable, 25 is plainly different at a glance.</summary>
    private const double MinimumDistance = 25;

    private static readonly double[,] Identity = { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } };
    private static readonly double[,] Protanopia = { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } };
    private static readonly double[,] Deuteranopia = { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } };
    private static readonly double[,] Tritanopia = { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } };

    public static readonly TheoryData<ColourVision, string> Visions = new()
    {
        { ColourVision.Off, nameof(Identity) },
        { ColourVision.RedWeak, nameof(Protanopia) },
        { ColourVision.GreenWeak, nameof(Deuteranopia) },
        { ColourVision.BlueWeak, nameof(Tritanopia) },
    };

    [Theory]
    [MemberData(nameof(Visions))]
    public void EveryPairThatMustDifferStaysApartUnderTheMatchingSimulation(ColourVision vision, string simulation)
    {
        double[,] matrix = simulation switch { nameof(Protanopia) => Protanopia, nameof(Deuteranopia) => Deuteranopia, nameof(Tritanopia) => Tritanopia, _ => Identity };
        var p = SignalPalette.For(vision);
        var pairs = new (string, Color, string, Color)[]
        {
            ("suspicious", p.Suspicious, "alerted", p.Alerted),
            ("suspicious", p.Suspicious, "hostage", p.Civilian),
            ("alerted", p.Alerted, "hostage", p.Civilian),
            ("alerted", p.Alerted, "objective", p.Objective),
            ("enemy", p.Enemy, "hostage", p.Civilian),
            ("enemy", p.Enemy, "objective", p.Objective),
            ("hostage", p.Civilian, "objective", p.Objective),
            ("health good", p.HealthGood, "health low", p.HealthLow),
            ("health low", p.HealthLow, "health critical", p.HealthCritical),
            ("health good", p.HealthGood, "health critical", p.HealthCritical),
        };
        var close = pairs.Select(q => (q.Item1, q.Item3, Distance: DeltaE(Simulate(q.Item2, matrix), Simulate(q.Item4, matrix))))
            .Where(q => q.Distance < MinimumDistance).Select(q => $"{q.Item1} and {q.Item2}: {q.Distance:0.0}").ToList();
        Assert.True(close.Count == 0, $"{vision}: " + string.Join("; ", close));
    }

    [Theory]
    [InlineData(nameof(Protanopia))]
    [InlineData(nameof(Deuteranopia))]
    public void TheStandardSignalsRunTogetherForRedAndGreenWeakPlayers(string simulation)
    {
        // The fault the setting mends, and a check that the measure above can fail.
        double[,] matrix = simulation == nameof(Protanopia) ? Protanopia : Deuteranopia;
        var p = SignalPalette.Standard;
        double closest = new[] { (p.HealthGood, p.HealthLow), (p.Alerted, p.Objective), (p.HealthLow, p.HealthCritical) }
            .Min(q => DeltaE(Simulate(q.Item1, matrix), Simulate(q.Item2, matrix)));
        Assert.True(closest < MinimumDistance, $"closest {closest:0.0}");
    }

    private static double Linear(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    /// <summary>The colour as seen with the simulated vision, in linear RGB clamped to the displayable range.</summary>
    private static Vector3 Simulate(Color c, double[,] m)
    {
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        double Row(int i) => Math.Clamp(m[i, 0] * r + m[i, 1] * g + m[i, 2] * b, 0, 1);
        return new Vector3((float)Row(0), (float)Row(1), (float)Row(2));
    }

    private static double DeltaE(Vector3 a, Vector3 b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    /// <summary>CIELAB of a linear RGB colour under D65.</summary>
    private static (double L, double A, double B) Lab(Vector3 rgb)
    {
        double x = (0.4124 * rgb.X + 0.3576 * rgb.Y + 0.1805 * rgb.Z) / 0.95047;
        double y = 0.2126 * rgb.X + 0.7152 * rgb.Y + 0.0722 * rgb.Z;
        double z = (0.0193 * rgb.X + 0.1192 * rgb.Y + 0.9505 * rgb.Z) / 1.08883;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
