using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>
/// The party ("Player_ALL"): the six heroes, the shared HP pool and status counters. It walks in when the
/// scene starts; a battle may start only once it stands (<see cref="CanBattel"/>).
/// </summary>
public sealed class isPlayer_All : Component
{
    public SceneObject?[] Player_Hero = new SceneObject?[6];
    public GameControl? GameControl;
    public _07_BattelControl? BattelControl;
    public bool CanBattel;

    /// <summary>Hero places while walking in, in world units relative to the party.</summary>
    static readonly Vector2[] WalkInSpots =
    [
        new(0, 0), new(2.5f, 0), new(5, 0), new(0.5f, 0.8f), new(2.5f, 1), new(5.5f, 1),
    ];

    protected override void Awake()
    {
        CanBattel = false;
        GameControl = FindObject("GameControl")?.GetComponent<GameControl>();
        BattelControl = GameControl?.BT;
        Object.LocalPosition = new Vector2(-10, 2);
        Normal_Pos();
    }

    public void Normal_Pos() => StartSequence(WalkIn());

    IEnumerator<Wait> WalkIn()
    {
        CanBattel = false;
        yield return 0.6f;
        Object.LocalPosition = new Vector2(-10, 2);
        for (var i = 0; i < 6; i++)
        {
            if (Player_Hero[i] is not { } hero) continue;
            hero.GetComponent<Animator>()?.Play("Walk");
            hero.LocalPosition = WalkInSpots[i];
        }
        Object.TweenLocalX(-2.5f, 1.2f);
        yield return 1.23f;
        foreach (var hero in Player_Hero) hero?.GetComponent<Animator>()?.Play("Wait");
        yield return 0.1f;
        CanBattel = true;
    }
}
