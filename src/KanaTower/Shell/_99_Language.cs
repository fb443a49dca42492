using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>
/// The main text store of the game scene, on the hub object. Every table is filled once when the object is
/// created and never changes; tables are indexed [row][language] or [language] with the stored language index
/// (0 Traditional Chinese, 1 Simplified Chinese, 2 English). The tables themselves live in the partial files beside this one.
/// </summary>
public sealed partial class _99_Language : Component;

public sealed partial class _99_Language
{
    /// <summary>The skill descriptions of hero 1 to 6, [skill - 1][language].</summary>
    public string[][] HeroSkillDescriptions(int hero) => hero switch
    {
        1 => Hero1SkillDescription_Language,
        2 => Hero2SkillDescription_Language,
        3 => Hero3SkillDescription_Language,
        4 => Hero4SkillDescription_Language,
        5 => Hero5SkillDescription_Language,
        _ => Hero6SkillDescription_Language,
    };
}
