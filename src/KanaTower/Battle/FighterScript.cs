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
