using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using KanaTower.Platform;

namespace KanaTower.Tests.Shell;

// The bundled font holds only the characters listed in assets/fonts/charset.txt (tools/font/make_font.sh
// collects them from the game's sources and cuts the font from that list). Any character of a game text
// that the list lacks would be drawn as a box. When a test here fails, run tools/font/make_font.sh.
public class FontCoverageTests
{
    static readonly string[] TextNamespaces = ["KanaTower.Shell", "KanaTower.Kana", "KanaTower.Battle", "KanaTower.Enemies", "KanaTower.Pages"];

    static readonly string CharsetPath = Path.Combine(RepoRoot(), "assets", "fonts", "charset.txt");

    internal static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "KanaTower.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no folder holding KanaTower.slnx above {AppContext.BaseDirectory}");
    }

    static HashSet<int> Charset() => [.. File.ReadAllText(CharsetPath).EnumerateRunes().Select(r => r.Value)];

    [Fact]
    public void Charset_holds_printable_ascii_and_more()
    {
        Assert.True(File.Exists(CharsetPath), $"{CharsetPath} is missing: run tools/font/make_font.sh");
        var charset = Charset();
        var ascii = Enumerable.Range(32, 95).Where(c => !charset.Contains(c)).Select(c => (char)c).ToArray();
        Assert.True(ascii.Length == 0, $"charset.txt lacks ASCII {string.Concat(ascii)}: run tools/font/make_font.sh");
        Assert.Contains(charset, c => c > 0x7F);
    }

    [Fact]
    public void Every_library_text_is_in_the_charset()
    {
        var charset = Charset();
        var texts = LibraryTexts().ToList();
        Assert.NotEmpty(texts);

        var missing = new SortedDictionary<int, string>();
        foreach (var (where, text) in texts)
        foreach (var rune in text.EnumerateRunes())
            if (Drawn(rune) && !charset.Contains(rune.Value))
                missing.TryAdd(rune.Value, where);

        Assert.True(missing.Count == 0,
            $"assets/fonts/charset.txt lacks {missing.Count} character(s) used by the game's texts; run tools/font/make_font.sh:\n" +
            string.Join("\n", missing.Select(m => $"  '{char.ConvertFromUtf32(m.Key)}' U+{m.Key:X4}, first in {m.Value}")));
    }

    // Control and format characters (line breaks, zero-width spaces) take no glyph: the text layout acts on them.
    static bool Drawn(Rune rune) => Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format);

    /// <summary>Every string held in the public string, string[] and string[][] fields and properties of the
    /// game's classes: static ones of every class, instance ones of classes made with a public parameterless
    /// constructor. Classes that throw while being made or read are skipped.</summary>
    static IEnumerable<(string Where, string Text)> LibraryTexts()
    {
        var types = typeof(Game).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, ContainsGenericParameters: false } && TextNamespaces.Any(ns => t.Namespace == ns || (t.Namespace?.StartsWith(ns + ".") ?? false)));
        foreach (var type in types)
        {
            foreach (var found in Read(type, null, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)) yield return found;
            if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null) continue;
            object? instance;
            try
            {
                instance = Activator.CreateInstance(type);
            }
            catch (Exception)
            {
                continue;
            }
            foreach (var found in Read(type, instance, BindingFlags.Public | BindingFlags.Instance)) yield return found;
        }
    }

    static IEnumerable<(string, string)> Read(Type type, object? target, BindingFlags flags)
    {
        var members = type.GetFields(flags).Where(f => HoldsText(f.FieldType)).Select(f => (f.Name, Get: (Func<object?>)(() => f.GetValue(target))))
            .Concat(type.GetProperties(flags).Where(p => p.CanRead && p.GetIndexParameters().Length == 0 && HoldsText(p.PropertyType))
                .Select(p => (p.Name, Get: (Func<object?>)(() => p.GetValue(target)))));
        foreach (var (name, get) in members)
        {
            object? value;
            try
            {
                value = get();
            }
            catch (Exception)
            {
                continue;
            }
            foreach (var s in Strings(value)) yield return ($"{type.FullName}.{name}", s);
        }
    }

    static bool HoldsText(Type t) => t == typeof(string) || (t.IsArray && HoldsText(t.GetElementType()!));

    static IEnumerable<string> Strings(object? value)
    {
        switch (value)
        {
            case string s:
                yield return s;
                break;
            case IEnumerable items:
                foreach (var item in items)
                foreach (var s in Strings(item))
                    yield return s;
                break;
        }
    }
}
