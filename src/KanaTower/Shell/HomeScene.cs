/*
 * Builds the title scene's object tree in code and hands the parts to two controllers:
 * _Home_MapMve runs the title and _999_Difficult the difficulty panel. Objects are created from
 * back to front, because later ones are drawn over earlier ones. Captions that depend on the
 * language are collected with their text tables, so the drop-down can rewrite them in place
 * without rebuilding the scene. The language box, start button, difficulty panel and loading
 * display are built hidden and their objects passed to the title controller. AudioRig sets up the
 * sound sources and the service that the title controller uses.
 */
using System.Numerics;
using KanaTower.Platform;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Shell;

/// <summary>Builds the title scene "Home": pictures, logo, language choice, start button, difficulty panel, loading bar.</summary>
public static class HomeScene
{
    /// <summary>
    /// GameSetup registers Build under this name, and the host loads the scene by it.
    /// </summary>
    public const string Name = "Home";

    /// <summary>
    /// As an iterator, the body runs only when the caller starts to enumerate it; it then builds
    /// everything in one go and yields no value.
    /// </summary>
    public static IEnumerable<float> Build(Game game, Scene scene)
    {
        var root = scene.CreateRoot("Canvas");
        root.Size = new Vector2(Theme.CanvasW, Theme.CanvasH);
        var music = AudioRig.Build(game, scene);

        Panel(root, "Sky", 0, 0, Theme.CanvasW, Theme.CanvasH, Theme.Night, ImageShape.Rectangle);
        var title = root.AddComponentObject<_Home_MapMve>("HomeControl");
        title.MusicControl = music;
        // The four pictures lie on top of each other, each stretched over the whole canvas and
        // starting in the controller's ColosColor. Index i in m_Man matches the picture's number.
        for (var i = 0; i < 4; i++)
        {
            var pic = Picture(game, root, "Title" + i, "Image/Title/Title" + i, 0, 0, Theme.CanvasW, Theme.CanvasH);
            pic.PreserveAspect = false;
            pic.Color = title.ColosColor;
            title.m_Man[i] = pic;
        }

        // The logo stands in the upper left, clear of the tower's spire in the middle of the first picture.
        // Drawn after the pictures and opaque: the kana bubbles of the pictures pass behind the logo, never through its letters.
        var band = Panel(root, "LogoBand", TitleLook.Logo.X, TitleLook.Logo.Y, TitleLook.BandSize.X, TitleLook.BandSize.Y, TitleLook.BandColour,
            outline: Theme.Wood);
        band.CornerRadius = 24;
        var logo = Label(band.Object, "Logo", TitleTexts.Logo, 84, 0, 22, TitleLook.BandSize.X, 110, Theme.Gold);
        logo.Shadow = Theme.Ink;
        Label(band.Object, "Subtitle", TitleTexts.Subtitle, 36, 0, -50, TitleLook.BandSize.X, 50, Theme.TextLight);

        var lang = Saved.Language(game.Store);
        // Pairs each caption with its table, indexed by language. A new translated caption must be
        // added here too, or it keeps its first language after a switch.
        var labels = new List<(Text Text, string[] Table)>();

        // Language drop-down.
        var langBox = Node(root, "LanguageBtn", -470, -300, 260, 56);
        var dropdown = langBox.AddComponent<Dropdown>();
        langBox.AddComponent<Image>().Color = Theme.Paper;
        dropdown.Options.AddRange(TitleTexts.Languages);
        // Shows the saved language without raising a change, so opening the scene does not count
        // as a choice by the player.
        dropdown.SetValueWithoutNotify(lang);
        title.LanguageBtn = langBox;
        title.m_Language = dropdown;
        langBox.SetActive(false);

        // Start button, with the difficulty button beside it.
        var start = MakeButton(root, "Start_Btn", TitleTexts.Start[lang], 0, -170, 340, 96, title.Home_Loading, Theme.Accent, 40);
        labels.Add((CaptionOf(start)!, TitleTexts.Start));
        title.Start_Btn = start.Object;
        start.Object.SetActive(false);

        // Difficulty panel (opened by the difficulty button, closed by its confirm control).
        var diffPanel = Panel(root, "Diff_Obj", 0, 0, 760, 460, Theme.Paper, outline: Theme.Wood);
        // Lets the panel itself take presses, so those between its buttons do not reach what lies
        // behind.
        diffPanel.RaycastTarget = true;
        var diff = diffPanel.Object.AddComponent<_999_Difficult>();
        diff.HMObj = title;
        labels.Add((Label(diffPanel.Object, "DiffTitle", TitleTexts.ChooseDifficulty[lang], 36, 0, 175, 700, 60, Theme.TextDark),
            TitleTexts.ChooseDifficulty));
        Color4[] levelColours = [Theme.AccentGreen, Theme.AccentBlue, Theme.AccentRed];
        for (var i = 0; i < 3; i++)
        {
            // A fresh copy for each pass, because the press handler captures the variable: with i
            // itself, all three buttons would pass 3. Levels count from 1 here, while isLv and the
            // tables count from 0, so the middle button has i = 1, sits at x = 0 and calls
            // Checkthis(2).
            var x = i + 1;
            var b = MakeButton(diffPanel.Object, "Diff" + x, TitleTexts.Levels[i][lang], -230 + 230 * i, 40, 200, 120,
                () => diff.Checkthis(x), levelColours[i], 34);
            labels.Add((CaptionOf(b)!, TitleTexts.Levels[i]));
            var mark = Panel(b.Object, "Mark" + x, 0, -78, 40, 14, Theme.Gold, outline: Theme.Ink);
            mark.Object.SetActive(false);
            diff.isLv[i] = mark;
            if (x == 3) diff.Ex_Btn = b;
        }
        labels.Add((Label(diffPanel.Object, "DiffNote", TitleTexts.LevelNotes[lang], 22, 0, -70, 700, 40, Theme.TextDark),
            TitleTexts.LevelNotes));
        var confirm = MakeButton(diffPanel.Object, "CheckOver", TitleTexts.Confirm[lang], 0, -160, 220, 76, diff.isTheLV, Theme.Accent, 32);
        labels.Add((CaptionOf(confirm)!, TitleTexts.Confirm));
        diff.CheckOver = confirm.Object;
        // Hidden at first, like the marks, so the panel opens with no level marked and nothing to
        // confirm.
        confirm.Object.SetActive(false);
        diffPanel.Object.SetActive(false);
        title.Diff_Obj = diffPanel.Object;

        // A child of the start button, so it shows and hides with it. Its position is relative
        // too: -86 below a button at -170 puts it at -256 on the canvas.
        var openDiff = MakeButton(start.Object, "Diff_Open", TitleTexts.Difficulty[lang], 0, -86, 200, 52,
            () => diffPanel.Object.SetActive(true), Theme.WoodLight, 26);
        labels.Add((CaptionOf(openDiff)!, TitleTexts.Difficulty));

        dropdown.AddListener(i =>
        {
            // Has to run before the loop, which reads the language back from the store instead of
            // using i.
            title.ChangeLanguage(i);
            foreach (var (text, table) in labels) text.Content = table[Saved.Language(game.Store)];
        });

        // Loading display.
        var loadingObj = Node(root, "Loading_Obj", 0, -250, 800, 80);
        Panel(loadingObj, "Loading_Back", 0, 0, 800, 34, new Color4(0, 0, 0, 0.5f), outline: Theme.Paper);
        // 8 pixels smaller than its back in both directions, which leaves an even 4-pixel rim; the
        // fill starts at 0, an empty bar.
        var bar = Panel(loadingObj, "Loading_img", 0, 0, 792, 26, Theme.Gold);
        bar.FillAmount = 0;
        title.Loading_img = bar;
        title.Loading_Text = Label(loadingObj, "Loading_Text", "", 28, 0, 44, 400, 40, Theme.TextLight);
        title.Loading_Obj = loadingObj;
        loadingObj.SetActive(false);
        yield break;
    }

    /// <summary>Adds a new child object carrying a component of type T.</summary>
    static T AddComponentObject<T>(this SceneObject parent, string name) where T : Component, new() =>
        new SceneObject(name, parent).AddComponent<T>();
}

/// <summary>Where the title's logo stands (canvas pixels from the centre, y up) and its backing.</summary>
static class TitleLook
{
    /// <summary>
    /// The centre of the band, not a corner: with the size below it covers x from -620 to -120 and
    /// y from 150 to 330.
    /// </summary>
    public static readonly Vector2 Logo = new(-370, 240);
    public static readonly Vector2 BandSize = new(500, 180);
    public static readonly Color4 BandColour = Theme.Board;
}

/// <summary>The three sound sources "Music", "SE", "Voice" and the audio service on its own object.</summary>
public static class AudioRig
{
    /// <summary>
    /// With a host, the service is added to that object and serviceObject is ignored; without one,
    /// a new object of that name is made under "Sound".
    /// </summary>
    public static _04_MusicControl Build(Game game, Scene scene, string serviceObject = "Audio", SceneObject? host = null)
    {
        var sources = scene.CreateRoot("Sound");
        foreach (var name in new[] { "Music", "SE", "Voice" }) new SceneObject(name, sources).AddComponent<AudioSource>();
        // Found by the name given in the loop above, so the two spellings must agree.
        var music = sources.FindChild("Music")!.GetComponent<AudioSource>()!;
        music.Loop = true;
        var control = (host ?? new SceneObject(serviceObject, sources)).AddComponent<_04_MusicControl>();
        control.Usually_Music = game.Resources.LoadClip("Music/Home");
        control.Battel_Music = game.Resources.LoadClip("Music/Battle");
        control.Tightness_Music = game.Resources.LoadClip("Music/Tension");
        // Exercise battles share the home clip rather than loading one of their own.
        control.Exercise_Music = control.Usually_Music;
        music.Clip = control.Usually_Music;
        // The clip is assigned first, so the source has the home music ready when it starts by
        // itself; Loop keeps it going.
        music.PlayOnStart = true;
        return control;
    }
}
