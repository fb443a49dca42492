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
        EffectObjects.HitFlash(game, obj, Color4.White);
        var body = obj.AddComponent<Image>();
        body.Sprite = game.Resources.LoadSprite(PicturePath(row.Number));
        body.RaycastTarget = false;
        if (row.IsBoss) obj.Size = new Vector2(3.6f, 3.6f);
        var anim = obj.AddComponent<Animator>();
        var m = obj.AddComponent<Monster>();
        // Enemies face left, toward the party.
        anim.Motion = FighterMotion.Of(1f / BattleScreen.Unit, forward: -1, m.Stance);
        m.Number_Monster = row.Number;
        (m.HP_Value, m.STR_Value, m.DEF_Value, m.AGI_Value, m.LUK_Value) = (row.Hp, row.Str, row.Def, row.Agi, row.Luk);
        (m.HP_Lv, m.Str_Lv, m.Def_Lv, m.Agi_Lv, m.Luk_Lv) = (row.HpLv, row.StrLv, row.DefLv, row.AgiLv, row.LukLv);
        (m.m_Appear, m.m_NoAppear) = (row.Appear, row.NoAppear);
        m.isMVP = row.IsBoss;
        m.isMainBoss = row.MainBoss;

        var t = obj.AddComponent<_05_Treasure>();
        (t.NormalWater_1, t.NormalWater_2, t.WinningWater) = (row.Water1, row.Water2, row.WinWater);
        (t.NormalProp_1, t.NormalProp_2, t.WinningProp) = (row.Prop1, row.Prop2, row.WinProp);

        // Enemies face left: what lands on the party is drawn to their left.
        if (Scripts.TryGetValue(row.Number, out var make)) EffectObjects.Wire(game, obj, obj.AddComponent(make()), reach: BattleWorld.Reach(Monster.AttackSpot, Player.RestSpot));
        return obj;
    };
}

/// <summary>
/// Gives a fighter script's effect fields (its public scene-object fields, those of a family base included) an effect object each: a child that
/// replays a short burst whenever it is shown, with a picture "Image/Effect/" + field name when there is one.
/// </summary>
public static class EffectObjects
{
    /// <summary>
    /// Picture, colour and play of an effect by a word in its name, first match wins; a word with a "/" is matched
    /// against "class/field" (the same field name means another thing for another fighter). Effects whose word is
    /// marked "self" play on the fighter itself (heals, shields, boosts); the others land on the opponent.
    /// </summary>
    static readonly (string Word, string Picture, bool Self, EffectShape Play, Color4 Colour)[] Looks =
    [
        ("demona/go", "Chain", false, EffectShape.Fly, new(0.8f, 0.8f, 0.9f, 0.85f)),
        ("cure", "Heal", true, EffectShape.Pulse, new(0.45f, 1f, 0.5f, 0.85f)),
        ("heal", "Heal", true, EffectShape.Pulse, new(0.45f, 1f, 0.5f, 0.85f)),
        ("heart", "Heart", false, EffectShape.Fly, new(1f, 0.5f, 0.6f, 0.85f)),
        ("shield", "Shield", true, EffectShape.Pulse, new(0.7f, 0.8f, 1f, 0.8f)),
        ("def", "Shield", true, EffectShape.Pulse, new(0.7f, 0.8f, 1f, 0.8f)),
        ("speed", "Sparkle", true, EffectShape.Pulse, new(0.6f, 0.95f, 1f, 0.8f)),
        ("morale", "Sparkle", true, EffectShape.Pulse, new(1f, 0.8f, 0.4f, 0.8f)),
        ("happy", "Sparkle", true, EffectShape.Pulse, new(1f, 0.9f, 0.5f, 0.8f)),
        ("solemn", "Sparkle", true, EffectShape.Pulse, new(1f, 0.95f, 0.7f, 0.8f)),
        ("army", "Sting", false, EffectShape.Fly, new(1f, 0.85f, 0.3f, 0.8f)),
        ("paint", "Poison", true, EffectShape.Swell, new(0.7f, 0.3f, 0.9f, 0.8f)),
        ("fire", "Fire", false, EffectShape.Rise, new(1f, 0.55f, 0.15f, 0.85f)),
        ("flare", "Fire", false, EffectShape.Rise, new(1f, 0.55f, 0.15f, 0.85f)),
        ("explosion", "Explosion", false, EffectShape.Burst, new(1f, 0.6f, 0.2f, 0.85f)),
        ("gold", "Coins", false, EffectShape.Burst, new(1f, 0.85f, 0.2f, 0.85f)),
        ("thunder", "Thunder", false, EffectShape.Drop, new(1f, 0.95f, 0.3f, 0.85f)),
        ("lightning", "Thunder", false, EffectShape.Drop, new(1f, 0.95f, 0.3f, 0.85f)),
        ("wind", "Wind", false, EffectShape.Spin, new(0.7f, 0.95f, 1f, 0.85f)),
        ("frost", "Ice", false, EffectShape.Drop, new(0.5f, 0.85f, 1f, 0.85f)),
        ("ice", "Ice", false, EffectShape.Drop, new(0.5f, 0.85f, 1f, 0.85f)),
        ("snow", "Snowball", false, EffectShape.Fly, new(0.85f, 0.95f, 1f, 0.85f)),
        ("water", "Water", false, EffectShape.Fly, new(0.4f, 0.7f, 1f, 0.85f)),
        ("wave", "Water", false, EffectShape.Fly, new(0.4f, 0.7f, 1f, 0.85f)),
        ("poison", "Poison", false, EffectShape.Swell, new(0.6f, 0.3f, 0.85f, 0.85f)),
        ("virus", "Virus", false, EffectShape.Swell, new(0.6f, 0.3f, 0.85f, 0.85f)),
        ("chain", "Chain", false, EffectShape.Fly, new(0.8f, 0.8f, 0.9f, 0.85f)),
        ("soul", "Soul", false, EffectShape.Swell, new(0.7f, 0.6f, 1f, 0.85f)),
        ("night", "Dark", false, EffectShape.Swell, new(0.4f, 0.3f, 0.6f, 0.85f)),
        ("dark", "Dark", false, EffectShape.Swell, new(0.4f, 0.3f, 0.6f, 0.85f)),
        ("arrow", "Arrow", false, EffectShape.Fly, new(0.9f, 0.8f, 0.6f, 0.85f)),
        ("sting", "Sting", false, EffectShape.Fly, new(1f, 0.85f, 0.3f, 0.85f)),
        ("thorn", "Sting", false, EffectShape.Fly, new(1f, 0.85f, 0.3f, 0.85f)),
        ("howl", "Howl", false, EffectShape.Spin, new(0.8f, 0.9f, 1f, 0.85f)),
        ("clow", "Slash", false, EffectShape.Spin, new(1f, 1f, 1f, 0.85f)),
        ("slam", "Explosion", false, EffectShape.Burst, new(1f, 0.7f, 0.3f, 0.85f)),
        ("violent", "Sparkle", true, EffectShape.Pulse, new(1f, 0.5f, 0.35f, 0.85f)),
        ("repel", "Hit", false, EffectShape.Burst, new(1f, 1f, 1f, 0.85f)),
        ("paralysis", "Stun", false, EffectShape.Drop, new(1f, 0.95f, 0.4f, 0.85f)),
        ("eyes", "Dark", false, EffectShape.Swell, new(0.8f, 0.3f, 0.3f, 0.85f)),
        ("beast", "Snowball", false, EffectShape.Drop, new(0.85f, 0.95f, 1f, 0.85f)),
        ("go", "Snowball", false, EffectShape.Fly, new(0.85f, 0.95f, 1f, 0.85f)),
    ];

    /// <summary>How long an effect of each way of playing lasts.</summary>
    static float SecondsOf(EffectShape play) => play switch
    {
        EffectShape.Pulse => 1.0f,
        EffectShape.Swell => 1.1f,
        EffectShape.Rise => 0.9f,
        EffectShape.Fly => 0.8f,
        EffectShape.Drop => 0.7f,
        _ => 0.6f, // a burst or a spin
    };

    /// <summary>A fighter's hit effect (its first child): an impact star that flashes and turns on every hit.</summary>
    public static SceneObject HitFlash(Game game, SceneObject fighter, Color4 colour)
    {
        var flash = UiBuilder.Panel(fighter, "DamegeSE", 0, 0.1f, 1.5f, 1.5f, colour.WithAlpha(0.9f), ImageShape.Circle);
        if (game.Resources.Assets.HasSprite(HitPicture)) flash.Sprite = game.Resources.LoadSprite(HitPicture);
        flash.RaycastTarget = false;
        flash.Object.AddComponent<Animator>().Motion = Motions.Effect(EffectShape.Spin, 0.3f);
        flash.Object.AddComponent<PlayOnEnable>();
        flash.Object.SetActive(false);
        return flash.Object;
    }

    const string HitPicture = "Image/Effect/Hit";

    /// <summary>
    /// Gives each public scene-object field of a fighter script an effect object (a burst replayed whenever it is
    /// shown). An effect that lands on the opponent sits <paramref name="reach"/> units in front of the fighter.
    /// </summary>
    public static void Wire(Game game, SceneObject owner, Component script, float reach = 5f, float size = 3f)
    {
        foreach (var field in script.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType != typeof(SceneObject) || field.GetValue(script) != null) continue;
            field.SetValue(script, Make(game, owner, script.GetType().Name + "/" + field.Name, field.Name, reach, size));
        }
    }

    static SceneObject Make(Game game, SceneObject owner, string qualified, string name, float reach, float size)
    {
        var (q, n) = (qualified.ToLowerInvariant(), name.ToLowerInvariant());
        var look = Looks.FirstOrDefault(l => (l.Word.Contains('/') ? q : n).Contains(l.Word));
        var picture = look.Picture ?? "Hit";
        var effect = new SceneObject(name, owner)
        {
            Size = new Vector2(size, size),
            LocalPosition = look.Self ? new Vector2(0, 0.2f) : new Vector2(reach, 0.2f),
        };
        var img = effect.AddComponent<Image>();
        img.RaycastTarget = false;
        img.Shape = ImageShape.Circle;
        img.Color = look.Word == null ? new Color4(1f, 1f, 1f, 0.7f) : look.Colour;
        foreach (var path in new[] { "Image/Effect/" + name, "Image/Effect/" + picture })
        {
            if (!game.Resources.Assets.HasSprite(path)) continue;
            img.Sprite = game.Resources.LoadSprite(path);
            img.Color = Color4.White;
            break;
        }
        effect.AddComponent<Animator>().Motion = look.Word == null
            ? Motions.Burst(0.6f)
            : Motions.Effect(look.Play, SecondsOf(look.Play), look.Self ? 0 : reach);
        effect.AddComponent<PlayOnEnable>();
        effect.SetActive(false);
        return effect;
    }
}
