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

    /// <summary>
    /// How a spot's depth reads on the flat stage: a fighter nearer the viewer (negative z) closes in on the middle
    /// of the stage (toward its opponent), stands a little lower and is drawn larger. Each unit nearer counts for
    /// less than the one before, as the stage has only so much room between the fighters: at <see cref="DepthHalf"/>
    /// units nearer a fighter has gone half the way to the full closing, drop and growth below, and it never gets
    /// there (so however near it comes, it never passes the middle).
    /// </summary>
    public const float DepthHalf = 3f, DepthClosing = 0.96f, DepthDrop = 0.3f, DepthGrowth = 0.24f;

    /// <summary>The flat stage position and the drawn size of a spot (x, y, depth).</summary>
    public static (Vector2 Position, float Scale) Flatten(Vector3 spot)
    {
        var near = -spot.Z;
        var t = near / (MathF.Abs(near) + DepthHalf);
        return (new Vector2(spot.X * (1 - DepthClosing * t), spot.Y - DepthDrop * t), 1 + DepthGrowth * t);
    }

    /// <summary>How far, in a fighter's own units along x, its opponent resting at <paramref name="target"/> stands
    /// from it at <paramref name="from"/> (where its moves' effects land; negative to its left).</summary>
    public static float Reach(Vector3 from, Vector3 target)
    {
        var (a, scale) = Flatten(from);
        return (Flatten(target).Position.X - a.X) / scale;
    }

    /// <summary>Puts a fighter at a spot with depth; its picture glides there and takes the spot's size.</summary>
    public static void Place(SceneObject obj, Vector3 spot, Stance stance)
    {
        var before = obj.LocalPosition;
        var (position, scale) = Flatten(spot);
        Place(obj, position);
        if (obj.Game is { } game) stance.StepTo(scale, before - obj.LocalPosition, game.Clock.Time);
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
