using KanaTower.Platform;

namespace KanaTower.Kana;

/// <summary>
/// One cell of the kana book's row strip: the hiragana, katakana and romaji labels (children 0, 1, 2 of the
/// cell) and the button that opens the kanji-origin panel (child 3).
/// </summary>
public sealed class isJapan_Word : Component
{
    public Text? Hiragana;
    public Text? Katakana;
    public Text? Roma;
    public Button? Evolution_Btn;

    /// <summary>Takes the three labels and the origin button from the cell's first four children.</summary>
    public void Getthis()
    {
        Hiragana = Object.GetChild(0)?.GetComponent<Text>();
        Katakana = Object.GetChild(1)?.GetComponent<Text>();
        Roma = Object.GetChild(2)?.GetComponent<Text>();
        Evolution_Btn = Object.GetChild(3)?.GetComponent<Button>();
    }

    /// <summary>Writes the hiragana, katakana and romaji labels; a missing text is written as empty.</summary>
    public void PassValue(string? a, string? b, string? c)
    {
        if (Hiragana != null) Hiragana.Content = a ?? "";
        if (Katakana != null) Katakana.Content = b ?? "";
        if (Roma != null) Roma.Content = c ?? "";
    }
}
