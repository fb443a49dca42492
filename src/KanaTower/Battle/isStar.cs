using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>The home page's boss panel; <see cref="NotQualified"/> is the notice that two stars are needed.</summary>
public sealed class isStar : Component
{
    public SceneObject? NotQualified;
}
