using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>The colours and sizes of the game's screens, in one place.</summary>
public static class Theme
{
    public static readonly Color4 Ink = Color4.FromBytes(40, 26, 20);
    public static readonly Color4 Paper = Color4.FromBytes(252, 244, 224);
    public static readonly Color4 PaperDark = Color4.FromBytes(232, 214, 180);
    public static readonly Color4 Wood = Color4.FromBytes(122, 78, 46);
    public static readonly Color4 WoodLight = Color4.FromBytes(168, 112, 66);
    public static readonly Color4 Accent = Color4.FromBytes(240, 140, 60);
    public static readonly Color4 AccentBlue = Color4.FromBytes(70, 140, 220);
    public static readonly Color4 AccentGreen = Color4.FromBytes(90, 175, 90);
    public static readonly Color4 AccentRed = Color4.FromBytes(220, 80, 80);
    public static readonly Color4 Gold = Color4.FromBytes(255, 206, 64);
    public static readonly Color4 Night = Color4.FromBytes(26, 32, 58);
    /// <summary>The dark panels that carry text over the map and the sky, in battle and at home: opaque, so
    /// clouds never show through behind their numbers.</summary>
    public static readonly Color4 Board = Color4.FromBytes(36, 24, 17);
    /// <summary>Tracks and bar backs inside those panels.</summary>
    public static readonly Color4 BoardTrack = Color4.FromBytes(14, 10, 8);
    public static readonly Color4 BoardRail = Color4.FromBytes(98, 90, 86);
    /// <summary>Notices that carry text: the boss warning band and the home page's missing-stars notice.</summary>
    public static readonly Color4 Warning = Color4.FromBytes(150, 16, 16);
    public static readonly Color4 Alarm = Color4.FromBytes(40, 16, 14);
    /// <summary>Behind the quiz's question: dark enough for every colour a question shows, the plain red of a
    /// misspelt word included, to read at 4.5 : 1 or better.</summary>
    public static readonly Color4 QuizBoard = Color4.FromBytes(20, 18, 30);
    public static readonly Color4 Dim = new(0, 0, 0, 0.6f);
    public static readonly Color4 TextDark = Color4.FromBytes(60, 40, 30);
    public static readonly Color4 TextLight = Color4.FromBytes(255, 250, 240);

    public const float CanvasW = 1280, CanvasH = 720;
}

/// <summary>The texts of the title screen, [row][language].</summary>
public static class TitleTexts
{
    public static readonly string[] Start = ["開始冒險", "开始冒险", "Start"];
    public static readonly string[] Difficulty = ["難度", "难度", "Difficulty"];
    public static readonly string[] ChooseDifficulty = ["選擇難度", "选择难度", "Choose a difficulty"];
    public static readonly string[][] Levels =
    [
        ["簡單", "简单", "Easy"],
        ["普通", "普通", "Normal"],
        ["困難", "困难", "Hard"],
    ];
    public static readonly string[] LevelNotes =
    [
        "答題時間：簡單15秒、普通10秒、困難7秒",
        "答题时间：简单15秒、普通10秒、困难7秒",
        "Answer time: Easy 15 s, Normal 10 s, Hard 7 s",
    ];
    public static readonly string[] Confirm = ["確認", "确认", "OK"];
    public static readonly string[] Languages = ["繁體中文", "简体中文", "English"];
    public const string Logo = "Kana Tower";
    public const string Subtitle = "かなの塔";
}
