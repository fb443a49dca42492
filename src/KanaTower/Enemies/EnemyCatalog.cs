using System.Numerics;
using System.Reflection;
using KanaTower.Battle;
using KanaTower.Platform;

namespace KanaTower.Enemies;

/// <summary>
/// Enemy number to enemy script, and the enemy templates built from <see cref="EnemyTable"/>: an object with
/// its hit effect as first child, its picture, animator, stat block, rewards, script and the script's effects.
/// </summary>
public static class EnemyCatalog
{
    /// <summary>The script class of each enemy number (every enemy script class of this game, found once).</summary>
    static readonly Dictionary<int, Func<EnemyScript>> Scripts = ScriptClasses.Find<EnemyScript>(s => s.Number);

    public static bool HasScript(int number) => Scripts.ContainsKey(number);

    /// <summary>Whether <paramref name="script"/> is the class that enemy <paramref name="number"/> names.</summary>
    public static bool ScriptMatches(int number, EnemyScript script) => script.Number == number;

    /// <summary>The picture of an enemy.</summary>
    public static string PicturePath(int number) => number >= 101 ? "Image/Boss/Boss" + number : "Image/Monster/Monster" + number;

    /// <summary>Registers "Boss/" + number for every boss with a script, and fills the normal and practice templates.</summary>
    public static void Register(Game game, isMonsterDistribution distribution)
    {
        var normals = EnemyTable.Rows.Where(r => !r.IsBoss && r.Number != 17).ToArray();
        distribution.Normal_Monster = normals.Select(r => HasScript(r.Number) ? Template(r) : null).ToArray();
        distribution.Windows = normals.Select(r => (r.Appear, r.NoAppear)).ToArray();
        distribution.Monster_017 = Template(EnemyTable.Of(17)!);
        foreach (var row in EnemyTable.Rows.Where(r => r.IsBoss && HasScript(r.Number)))
            game.Resources.RegisterTemplate("Boss/" + row.Number, Template(row));
    }

    static TemplateBuilder Template(EnemyTable.Row row) => game =>
    {
        var obj = new SceneObject("Enemy" + row.Number) { Size = new Vector2(3, 3) };
        var hitFlash = UiBuilder.Panel(obj, "DamegeSE", 0, 0.2f, 1.6f, 1.6f, new Color4(1, 1, 0.9f, 0.35f), ImageShape.Circle);
        hitFlash.RaycastTarget = false;
        hitFlash.Object.AddComponent<Animator>().Motion = Motions.Burst(0.35f);
        hitFlash.Object.AddComponent<PlayOnEnable>();
        hitFlash.Object.SetActive(false);
        var body = obj.AddComponent<Image>();
        body.Sprite = game.Resources.LoadSprite(PicturePath(row.Number));
        body.RaycastTarget = false;
        if (row.IsBoss) obj.Size = new Vector2(3.6f, 3.6f);
        obj.AddComponent<Animator>().Motion = Motions.Fighter(1f / BattleScreen.Unit);

        var m = obj.AddComponent<Monster>();
        m.Number_Monster = row.Number;
        (m.HP_Value, m.STR_Value, m.DEF_Value, m.AGI_Value, m.LUK_Value) = (row.Hp, row.Str, row.Def, row.Agi, row.Luk);
        (m.HP_Lv, m.Str_Lv, m.Def_Lv, m.Agi_Lv, m.Luk_Lv) = (row.HpLv, row.StrLv, row.DefLv, row.AgiLv, row.LukLv);
        (m.m_Appear, m.m_NoAppear) = (row.Appear, row.NoAppear);
        m.isMVP = row.IsBoss;
        m.isMainBoss = row.MainBoss;

        var t = obj.AddComponent<_05_Treasure>();
        (t.NormalWater_1, t.NormalWater_2, t.WinningWater) = (row.Water1, row.Water2, row.WinWater);
        (t.NormalProp_1, t.NormalProp_2, t.WinningProp) = (row.Prop1, row.Prop2, row.WinProp);

        if (Scripts.TryGetValue(row.Number, out var make)) EffectObjects.Wire(game, obj, obj.AddComponent(make()));
        return obj;
    };
}

/// <summary>
/// Gives a fighter script's effect fields (its public scene-object fields, those of a family base included) an effect object each: a child that
/// replays a short burst whenever it is shown, with a picture "Image/Effect/" + field name when there is one.
/// </summary>
public static class EffectObjects
{
    public static void Wire(Game game, SceneObject owner, Component script, float size = 3f)
    {
        foreach (var field in script.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType != typeof(SceneObject) || field.GetValue(script) != null) continue;
            field.SetValue(script, Make(game, owner, field.Name, size));
        }
    }

    static SceneObject Make(Game game, SceneObject owner, string name, float size)
    {
        var effect = new SceneObject(name, owner) { Size = new Vector2(size, size) };
        var img = effect.AddComponent<Image>();
        img.RaycastTarget = false;
        img.Shape = ImageShape.Circle;
        img.Color = EffectColour(name);
        var path = "Image/Effect/" + name;
        if (game.Resources.Assets.HasSprite(path)) img.Sprite = game.Resources.LoadSprite(path);
        effect.AddComponent<Animator>().Motion = Motions.Burst(0.6f);
        effect.AddComponent<PlayOnEnable>();
        effect.SetActive(false);
        return effect;
    }

    /// <summary>A colour by the effect's name, so fire looks warm and ice cold when there is no picture.</summary>
    static Color4 EffectColour(string name)
    {
        var n = name.ToLowerInvariant();
        if (n.Contains("fire") || n.Contains("flare") || n.Contains("gold")) return new Color4(1f, 0.55f, 0.15f, 0.7f);
        if (n.Contains("thunder") || n.Contains("lightning")) return new Color4(1f, 0.95f, 0.3f, 0.7f);
        if (n.Contains("wind") || n.Contains("frost") || n.Contains("water") || n.Contains("snow")) return new Color4(0.5f, 0.85f, 1f, 0.7f);
        if (n.Contains("poison") || n.Contains("virus")) return new Color4(0.6f, 0.3f, 0.85f, 0.7f);
        if (n.Contains("cure") || n.Contains("heart")) return new Color4(0.45f, 1f, 0.5f, 0.7f);
        if (n.Contains("def") || n.Contains("shield")) return new Color4(0.7f, 0.8f, 1f, 0.6f);
        return new Color4(1f, 1f, 1f, 0.6f);
    }
}
