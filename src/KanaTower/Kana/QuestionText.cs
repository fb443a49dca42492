namespace KanaTower.Kana;

/// <summary>
/// The question line the option banks share: a question template of the text store split at its '-' marks,
/// with the question's number in the first line and the shown kana highlighted in the second.
/// </summary>
public static class QuestionText
{
    /// <summary>The template's pieces; missing pieces read as empty.</summary>
    public static string[] Pieces(string? template, int count)
    {
        var s = (template ?? "").Split('-');
        var pieces = new string[count];
        for (var i = 0; i < count; i++) pieces[i] = i < s.Length ? s[i] : "";
        return pieces;
    }

    /// <summary>"Question n" over the template's line with <paramref name="shown"/> in colour.</summary>
    public static string Shown(string? template, int Question, string shown)
    {
        var s = Pieces(template, 4);
        return "<size=20>" + s[0] + Question + s[1] + "</size>\n" + s[2] + "<size=20><color=#51FFB7FF>" + shown + "</color></size>" + s[3];
    }
}
