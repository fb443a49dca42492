namespace KanaTower.Enemies;

/// <summary>Boss 106 (level 6), the wolf king: the desert wolf's moves, harder: attack, tearing, glare, tearing, attack, tearing.</summary>
public sealed class _106_WolfKing : DesertWolfFamily
{
    public _106_WolfKing() => SkillTable = [0, 1, 2, 1, 0, 1];

    public override int Number => 106;

    /// <summary>Tearing of 1.5 with a critical bonus of 40; the glare silences for 2 turns.</summary>
    protected override (float, int, int, float) Numbers => (1.5f, 40, 2, 0.9f);
}

/// <summary>Boss 109 (level 9), the silver wolf: the snow wolf's moves, harder.</summary>
public sealed class _109_SilverWolf : SnowWolfFamily
{
    public _109_SilverWolf() => SkillTable = [0, 2, 3, 0, 1, 0, 3, 0, 2];

    public override int Number => 109;

    /// <summary>The glare silences for 3 turns and does not delay the wolf's next turn; the howl and claw hit harder.</summary>
    protected override (int, float, float, float, int, float, float, float) Numbers => (3, 1f, 1.2f, 1.2f, 40, 1.2f, 1.6f, 3f);
}
