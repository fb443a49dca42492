using System.Numerics;
using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>
/// The battle stage: fighters stand in world units on the object named "Stage" (the content the camera
/// looks at). A world position of the battle is a position relative to the stage.
/// </summary>
public static class BattleWorld
{
    public const string StageName = "Stage";

    /// <summary>Puts <paramref name="obj"/> at a stage position, whatever its parent.</summary>
    public static void Place(SceneObject obj, Vector2 worldUnits)
    {
        var stage = obj.Scene?.Find(StageName);
        if (stage == null) return;
        obj.SetWorldPosition(stage.WorldPosition + worldUnits * stage.WorldScale);
    }

    /// <summary>Where <paramref name="obj"/> stands on the stage.</summary>
    public static Vector2 PositionOf(SceneObject obj)
    {
        var stage = obj.Scene?.Find(StageName);
        if (stage == null) return obj.WorldPosition;
        var s = stage.WorldScale;
        var d = obj.WorldPosition - stage.WorldPosition;
        return new Vector2(s.X == 0 ? 0 : d.X / s.X, s.Y == 0 ? 0 : d.Y / s.Y);
    }
}

/// <summary>
/// The camera rig: its local position is where the camera stands, so the stage content moves the other way.
/// </summary>
public sealed class CameraRig : Component
{
    public SceneObject? Content;

    protected internal override void Update()
    {
        if (Content == null) return;
        Content.LocalPosition = -Object.LocalPosition;
    }
}
