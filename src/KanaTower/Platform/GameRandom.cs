using System.Numerics;

namespace KanaTower.Platform;

/// <summary>Where random numbers come from: seeded in play, scripted in tests.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [0, count); count is at least 1.</summary>
    int NextInt(int count);

    /// <summary>A float in [0, 1] (both ends included).</summary>
    float NextUnit();
}

/// <summary>A seeded pseudo-random source.</summary>
public sealed class SeededRandomSource(int seed) : IRandomSource
{
    readonly Random _random = new(seed);

    public int NextInt(int count) => _random.Next(count);

    public float NextUnit() => (float)(_random.Next(0, (1 << 24) + 1) / (double)(1 << 24));
}

/// <summary>
/// The game's random numbers. Integer ranges include the first bound and exclude the second;
/// a range given larger-first runs from the first bound down to one short of the second.
/// Float ranges include both bounds.
/// </summary>
public sealed class GameRandom(IRandomSource source)
{
    public IRandomSource Source { get; set; } = source;

    public int Range(int first, int second)
    {
        if (first == second) return first;
        if (first < second) return first + Source.NextInt(second - first);
        return first - Source.NextInt(first - second);
    }

    public float Range(float min, float max) => min + (max - min) * Source.NextUnit();

    /// <summary>A point inside the unit sphere (rejection sampling).</summary>
    public Vector3 InsideUnitSphere()
    {
        for (var i = 0; i < 64; i++)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
        return Vector3.Zero;
    }
}
