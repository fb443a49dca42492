using System.Numerics;
using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>The four battle backgrounds side by side, 50 units apart: 0 plain, 1 fire, 2 snow, 3 graveyard.</summary>
public sealed class _06_MapControl : Component
{
    public SceneObject?[] isMap = new SceneObject?[4];
    public int nowmap;

    public void Map_Re(int x)
    {
        nowmap = x;
        Object.LocalPosition = new Vector2(-50 * x, Object.LocalY);
        for (var i = 0; i < isMap.Length; i++) isMap[i]?.SetActive(i == x);
    }
}
