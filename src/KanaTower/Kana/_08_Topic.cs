using KanaTower.Platform;

namespace KanaTower.Kana;

/// <summary>The timed quiz of a battle.</summary>
public sealed class _08_Topic : Component
{
    /// <summary>This battle is a practice battle (asks 8 questions, counts no answers).</summary>
    public bool isExercise;
}
