using KanaTower.Kana;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>
/// The battle: set-up, the speed race, commands, the end and the way home. The hub starts it with
/// <see cref="Battel_Go"/>; the party is <see cref="m_Player"/> and the quiz is <see cref="Topic"/>.
/// </summary>
public sealed class _07_BattelControl : Component
{
    public GameControl? GameControl;
    public isPlayer_All? m_Player;
    public _08_Topic? Topic;

    /// <summary>Set during set-up, while a menu is open and after the end; freezes the race.</summary>
    public bool GameOver = true;

    /// <summary>The last mode a battle was started with (0 normal, 1 boss, 2 practice); -1 before the first.</summary>
    public int LastMode { get; private set; } = -1;

    public void Battel_Go(int Difficult)
    {
        LastMode = Difficult;
        Print("戰鬥開始!");
    }
}
