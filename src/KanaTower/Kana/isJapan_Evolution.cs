using KanaTower.Platform;

namespace KanaTower.Kana;

/// <summary>
/// The kanji-origin panel of a basic kana: how its hiragana and katakana grew out of their kanji, with a picture
/// of each between the arrows, and a large kana to trace on the pad (hiragana first, switchable to katakana).
/// </summary>
public sealed class isJapan_Evolution : Component
{
    public const string HiraganaPictures = "Image/H/";
    public const string KatakanaPictures = "Image/K/";

    public Text? Hiragana;
    public Text? Katakana;
    public Text? R_Hiragana;
    public Text? R_Katakana;
    public Image? H_img;
    public Image? K_img;

    /// <summary>The hiragana (true) or the katakana (false) is shown for tracing.</summary>
    public bool H_Open;

    /// <summary>An origin line: the kanji, two arrows around the picture's gap, and the kana in red.</summary>
    public static string OriginLine(string kanji, string kana) => kanji + " →      → <color=#FF3636FF>" + kana + "</color>";

    /// <summary>Opens the panel for kana index <paramref name="pass"/>: x and y are the kanji of its hiragana xx and katakana yy.</summary>
    public void Re_Evolution(int pass, string x, string xx, string y, string yy)
    {
        Print("編號" + pass);
        var resources = Game.Resources;
        if (H_img != null) H_img.Sprite = resources.LoadSprite(HiraganaPictures + (pass + 1));
        if (K_img != null) K_img.Sprite = resources.LoadSprite(KatakanaPictures + (pass + 1));
        if (Hiragana != null) Hiragana.Content = OriginLine(x, xx);
        if (Katakana != null) Katakana.Content = OriginLine(y, yy);
        if (R_Hiragana != null) R_Hiragana.Content = xx;
        if (R_Katakana != null) R_Katakana.Content = yy;
        ShowTracing(hiragana: true);
        Object.SetActive(true);
    }

    public void Close_Evolution() => Object.SetActive(false);

    /// <summary>Switches the tracing kana between hiragana and katakana.</summary>
    public void ChangeText() => ShowTracing(!H_Open);

    void ShowTracing(bool hiragana)
    {
        H_Open = hiragana;
        R_Hiragana?.Object.SetActive(hiragana);
        R_Katakana?.Object.SetActive(!hiragana);
    }
}
