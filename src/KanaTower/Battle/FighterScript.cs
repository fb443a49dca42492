using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>
/// What every hero and enemy script shares: the battle, the sound service, and the small actions that
/// timed moves are made of (sound, effect restart, camera shake, dark map, random draws).
/// A move itself is a step sequence (a C# iterator yielding waits in seconds) that a script starts once per turn.
/// </summary>
public abstract class FighterScript : Component
{
    public _07_BattelControl? BattelControl;
    public _04_MusicControl? MusicControl;

    protected GameControl? Hub => BattelControl?.GameControl;

    protected void Sound(string name) => MusicControl?.SEPlay(name);

    /// <summary>Hides and shows an effect object again, replaying it.</summary>
    protected static void Restart(SceneObject? effect) => Effects.Restart(effect);

    protected static void Hide(SceneObject? effect) => effect?.SetActive(false);

    protected static void Show(SceneObject? effect) => effect?.SetActive(true);

    protected void Shake() => Hub?.CameraShake?.Play("CameraShake");

    protected void Dark(bool dark) => BattelControl?.Map_B(dark);

    /// <summary>A random integer in [min, max).</summary>
    protected int Draw(int min, int max) => Game.Random.Range(min, max);

    /// <summary>A random float in [min, max], both included.</summary>
    protected float DrawF(float min, float max) => Game.Random.Range(min, max);

    /// <summary>A coin: true one time in two.</summary>
    protected bool Coin() => Draw(0, 2) == 0;

    /// <summary>The battle map: 0 plain, 1 fire, 2 snow, 3 graveyard.</summary>
    protected int Map => Hub?.MapControl?.nowmap ?? 0;

    protected int StoredInt(string key) => Game.Store.GetInt(key);

    // ---- stagings that a hero and the boss of the same name share (what is seen and heard before the hits) ----

    /// <summary>The dark magician's lightning: her second pose, the map darkened, a cry, then the bolts appear.</summary>
    protected IEnumerable<Wait> LightningStaging(Animator? anim, SceneObject? lightning)
    {
        anim?.Play("Skill2");
        Hide(lightning);
        Dark(true);
        yield return 0.2f;
        Sound("Demona/D_HA");
        yield return 0.8f;
        Show(lightning);
        Sound("Demona/V_M");
        Sound("SkullSoldier/Sk_2");
    }

    /// <summary>Runs <paramref name="each"/> <paramref name="count"/> times, <paramref name="gap"/> seconds apart (a wait after each).</summary>
    protected static IEnumerable<Wait> Repeat(int count, float gap, Action each)
    {
        for (var i = 0; i < count; i++)
        {
            each();
            yield return gap;
        }
    }

    /// <summary>The dark magician's virus: her first skill pose, the map darkened, the virus cloud and her cries.</summary>
    protected IEnumerable<Wait> VirusStaging(Animator? anim, SceneObject? virus)
    {
        anim?.Play("Skill1");
        Dark(true);
        Hide(virus);
        yield return 0.5f;
        Show(virus);
        Sound("Demona/V_M");
        Sound("Demona/V_M2");
        yield return 0.2f;
        Sound("Demona/D_HA2");
    }

    /// <summary>The queen bee calls her guard army: her first skill pose, the map darkened, her cry, then the army.</summary>
    protected IEnumerable<Wait> ArmyStaging(Animator? anim, SceneObject? army)
    {
        anim?.Play("Skill1");
        Dark(true);
        Hide(army);
        Sound("BeeQueen/BQ_HA");
        yield return 0.3f;
        Show(army);
        Sound("BeeQueen/Army");
        yield return 0.7f;
    }

    /// <summary>The snow goddess's charm: her third pose, the map darkened, then the heart flies.</summary>
    protected IEnumerable<Wait> CharmStaging(Animator? anim, SceneObject? heart)
    {
        anim?.Play("Skill3");
        Dark(true);
        Hide(heart);
        yield return 0.4f;
        Show(heart);
        Sound("Yukihime/123");
        yield return 0.83f;
    }

    /// <summary>The snow goddess's two snow beasts come in one after the other, with her cry, before they strike.</summary>
    protected IEnumerable<Wait> SnowBeastsStaging(Animator? anim, SceneObject? go, SceneObject? beast1, SceneObject? beast2)
    {
        anim?.Play("Atk");
        Dark(true);
        Hide(go);
        Hide(beast1);
        Hide(beast2);
        yield return 0.1f;
        Show(beast1);
        yield return 0.3f;
        Sound("Yukihime/YH_HA");
        Show(go);
        Sound("Yukihime/MM");
        yield return 0.3f;
        Show(beast2);
        yield return 1.3f;
    }

    /// <summary>Writes the party's gauge during a move and eases its marker to the new place.</summary>
    protected void SetPartyGauge(float value, float tween = 0.8f)
    {
        if (BattelControl == null) return;
        BattelControl.Player_Turn = value;
        BattelControl.SpeedBar_Player?.TweenLocalX(_07_BattelControl.MarkerX(value), tween);
    }

    /// <summary>Writes the enemy's gauge during a move and eases its marker to the new place.</summary>
    protected void SetEnemyGauge(float value, float tween = 0.8f)
    {
        if (BattelControl == null) return;
        BattelControl.Monster_Turn = value;
        BattelControl.SpeedBar_Monster?.TweenLocalX(_07_BattelControl.MarkerX(value), tween);
    }
}
