namespace KanaTower.Shell;

/// <summary>Labels of the hub's own screens that the localizer does not cover, [language].</summary>
public static class ShellTexts
{
    public static readonly string[] VoiceVolume = ["語音", "语音", "Voice"];
    public static readonly string[] MusicVolume = ["音樂", "音乐", "Music"];
    public static readonly string[] EffectsVolume = ["音效", "音效", "Effects"];
    public static readonly string[] News = ["最新消息", "最新消息", "News"];
    public static readonly string[] Gallery = ["作品集", "作品集", "Gallery"];
    public static readonly string[] Books = ["教學書", "教学书", "Guides"];
    public static readonly string[] Close = ["關閉", "关闭", "Close"];
    public static readonly string[] Unlocked = ["已解鎖", "已解锁", "Unlocked"];
    public static readonly string[][] BossHeroNames =
    [
        ["蜂后", "蜂后", "Queen Bee"],
        ["雪之女神", "雪之女神", "Snow Goddess"],
        ["黑魔導士", "黑魔导士", "Dark Magician"],
    ];
    public static readonly string[] Stars = ["星星", "星星", "Stars"];
    /// <summary>The battle's notice that the party's command is awaited.</summary>
    public static readonly string[] YourTurn = ["輪到你了", "轮到你了", "YOUR TURN"];
    /// <summary>The band that announces a boss.</summary>
    public static readonly string[] Warning = ["注意強敵", "注意强敌", "WARNING"];
    /// <summary>The mark on a boss's panel.</summary>
    public static readonly string[] Boss = ["首領", "首领", "BOSS"];
    /// <summary>The title of the victory panel.</summary>
    public static readonly string[] Victory = ["勝利", "胜利", "VICTORY"];
}
