using System.Numerics;
using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>The four battle backgrounds side by side, 50 units apart: 0 plain, 1 fire, 2 snow, 3 graveyard.</summary>
public sealed class _06_MapControl : Component
{
    public SceneObject?[] isMap = new SceneObject?[4];

    /// <summary>What the battle screen shows on each map (optional), such as the snow map's snowball note.</summary>
    public SceneObject?[] MapNote = new SceneObject?[4];

    public int nowmap;

    public void Map_Re(int x)
    {
        nowmap = x;
        Object.LocalPosition = new Vector2(-50 * x, Object.LocalY);
        for (var i = 0; i < isMap.Length; i++) isMap[i]?.SetActive(i == x);
        for (var i = 0; i < MapNote.Length; i++) MapNote[i]?.SetActive(i == x);
    }
}
