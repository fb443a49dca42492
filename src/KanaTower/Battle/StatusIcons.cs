using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>
/// The eight status icons of one side, in the fixed order LowDef, Silence, Poison, Fight, Afterimage, Freeze,
/// Dragon_Fire, GodShield. A counter icon shows while its counter is above 0 and its child text always
/// holds the counter; a flag icon shows while its flag is set.
/// </summary>
public static class StatusIcons
{
    public static void Draw(SceneObject?[] icons, bool lowDef, int silence, int poison, bool fight, int afterimage,
        bool freeze, int? dragonFireCounter, bool dragonFireFlag, int godShield)
    {
        Flag(icons, 0, lowDef);
        Counter(icons, 1, silence);
        Counter(icons, 2, poison);
        Flag(icons, 3, fight);
        Counter(icons, 4, afterimage);
        Flag(icons, 5, freeze);
        if (dragonFireCounter is { } df) Counter(icons, 6, df);
        else Flag(icons, 6, dragonFireFlag);
        Counter(icons, 7, godShield);
    }

    static void Flag(SceneObject?[] icons, int i, bool on)
    {
        if (i < icons.Length) icons[i]?.SetActive(on);
    }

    static void Counter(SceneObject?[] icons, int i, int value)
    {
        if (i >= icons.Length || icons[i] is not { } icon) return;
        icon.SetActive(value > 0);
        if (icon.GetChild(0)?.GetComponent<Text>() is { } text)
            text.Content = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>Hides and shows an effect object again, which replays its effect.</summary>
public static class Effects
{
    public static void Restart(SceneObject? effect)
    {
        if (effect == null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
