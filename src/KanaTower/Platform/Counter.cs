namespace KanaTower.Platform;

/// <summary>
/// Arithmetic on counts (gold, items, answers) that stops at the ends of an int instead of wrapping: a save
/// holding gold near int.MaxValue stays there rather than turning negative at the next gain.
/// (A float turned into an int already stops there: the runtime's conversions saturate.)
/// </summary>
public static class Counter
{
    public static int Add(int count, int amount) => Saturate((long)count + amount);

    public static int Times(int count, int factor) => Saturate((long)count * factor);

    static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
