using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>The battle backgrounds: 0 plain, 1 fire, 2 snow, 3 graveyard.</summary>
public sealed class _06_MapControl : Component
{
    public int nowmap;
    public SceneObject?[] Maps = new SceneObject?[4];

    public void ShowMap(int map)
    {
        nowmap = Math.Clamp(map, 0, 3);
        for (var i = 0; i < Maps.Length; i++) Maps[i]?.SetActive(i == nowmap);
    }
}
