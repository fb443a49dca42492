using System.Text;
using KanaTower.Desktop;
using KanaTower.Platform;
using KanaTower.Tests.Platform;

namespace KanaTower.Tests.Desktop;

/// <summary>
/// The game's command line as it reads it at start, with real files, folders, pipes and devices given as the script:
/// what it takes, and the lines it writes to standard error when it ends with 64 instead.
/// </summary>
public sealed class ArgumentTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "kt-args-" + Guid.NewGuid().ToString("N"));

    public ArgumentTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => SaveDisk.Remove(_dir);

    /// <summary>The options read (null: the game ends with 64) and the lines written to standard error.</summary>
    static (Program.Options? Options, string[] Errors) Read(string[] args, ISaveFiles? files = null)
    {
        var error = new StringWriter();
        var options = Program.ReadArguments(args, error, files);
        return (options, error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    string Script(string name, byte[] bytes)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>Puts what <paramref name="kind"/> names at a path in the test folder (or names a device itself).</summary>
    string Make(string kind)
    {
        var path = Path.Combine(_dir, "script.txt");
        switch (kind)
        {
            case "/dev/zero" or "/dev/null":
                return kind;
            case "folder" or "pipe" or "link to /dev/zero":
                SaveDisk.Make(kind, path);
                return path;
            case "link to a folder":
                Directory.CreateDirectory(Path.Combine(_dir, "scripts"));
                File.CreateSymbolicLink(path, "scripts");
                return path;
            case "oversized":
                // Good lines, just past the size any script reaches.
                return Script("script.txt", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("wait 0\n", (4 << 20) / 7 + 1))));
            case "not UTF-8":
                return Script("script.txt", [.. "wait 1\n"u8, .. "click caf"u8, 0xE9, .. "\nquit\n"u8]);
            case "not UTF-8 after old line ends":
                return Script("script.txt", [.. "wait 1\rwait 2\r\nwait 3\r"u8, 0xFF, 0xFE, .. "\r"u8]);
            default:
                throw new ArgumentException(kind);
        }
    }

    public static TheoryData<string, string> NotAScript => new()
    {
        { "/dev/zero", "it is not a regular file" },
        { "/dev/null", "it is not a regular file" },
        { "link to /dev/zero", "it is not a regular file" },
        { "pipe", "it is not a regular file" },
        { "folder", "it is a folder" },
        { "link to a folder", "it is a folder" },
        { "oversized", "it is larger than 4 MB" },
        { "not UTF-8", "line 2 is not UTF-8 text" },
        { "not UTF-8 after old line ends", "line 4 is not UTF-8 text" },
    };

    /// <summary>
    /// Only a regular file (or a link to one) of a few MB of UTF-8 text is a script. Anything else is refused at once,
    /// without reading it (a device that never ends, a pipe with no writer), in one line that names the path and
    /// what stands there.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotAScript))]
    public void What_is_not_a_script_file_is_refused_in_one_line_with_its_path_and_what_it_is(string kind, string what)
    {
        var path = Make(kind);
        var (options, errors) = Read(["--save-dir", _dir, "--script", path]);
        Assert.Null(options);
        Assert.Equal([$"cannot read the script '{path}': {what}"], errors);
    }

    /// <summary>A script that is there but may not be read says so, and is not taken for something that is not a file.</summary>
    [Theory]
    [InlineData(false, "its permissions do not let it be read")]
    [InlineData(true, "cannot look at '@': Permission denied")]
    public void A_script_the_game_may_not_read_or_look_at_says_so_plainly(bool denyLooks, string what)
    {
        var path = Script("script.txt", "quit\n"u8.ToArray());
        var files = new FailingFiles { DenyReads = !denyLooks, DenyLooks = denyLooks };
        var (options, errors) = Read(["--script", path], files);
        Assert.Null(options);
        Assert.Equal([$"cannot read the script '{path}': {what.Replace("@", path)}"], errors);
    }

    /// <summary>A script swapped for something else after the game looked at it (a link swapped in a loop) is taken
    /// for what it is once open: a pipe with no writer or a device is refused at once, without waiting on it.</summary>
    [Theory]
    [InlineData("pipe", "it is not a regular file")]
    [InlineData("link to /dev/zero", "it is not a regular file")]
    [InlineData("folder", "it is a folder")]
    public void A_script_swapped_after_the_look_is_refused_as_what_it_is_then_without_waiting(string kind, string what)
    {
        var path = Script("script.txt", "quit\n"u8.ToArray());
        var (options, errors) = Read(["--script", path], new SwappedAfterTheLook(kind));
        Assert.Null(options);
        Assert.Equal([$"cannot read the script '{path}': {what}"], errors);
    }

    [Fact]
    public void A_script_swapped_after_the_look_for_a_link_to_a_file_is_read_through_the_link()
    {
        var path = Script("script.txt", "quit\n"u8.ToArray());
        var (options, errors) = Read(["--script", path], new SwappedAfterTheLook("link to a file", "wait 1\nquit\n"));
        Assert.Empty(errors);
        Assert.Equal(["wait 1", "quit"], options!.ScriptLines!);
    }

    [Fact]
    public void A_script_that_is_not_there_is_refused_in_one_line()
    {
        var path = Path.Combine(_dir, "nothing.txt");
        var (options, errors) = Read(["--script", path]);
        Assert.Null(options);
        Assert.Equal([$"cannot read the script '{path}': there is no such file"], errors);
    }

    /// <summary>A script file, also through a link, is read as lines of UTF-8 text, whatever its line ends, a mark
    /// of the encoding at its start dropped.</summary>
    [Fact]
    public void A_script_file_or_a_link_to_one_is_read_as_its_lines()
    {
        var path = Script("good.txt", [0xEF, 0xBB, 0xBF, .. "wait 1\r\nclick \u30B9\u30BF\u30FC\u30C8\rtap 1 2\n\nquit"u8]);
        var link = Path.Combine(_dir, "link.txt");
        File.CreateSymbolicLink(link, path);
        foreach (var script in new[] { path, link })
        {
            var (options, errors) = Read(["--save-dir", _dir, "--script", script, "--seed", "7", "--debug"]);
            Assert.Empty(errors);
            Assert.NotNull(options);
            Assert.Equal(["wait 1", "click スタート", "tap 1 2", "", "quit"], options.ScriptLines!);
            Assert.Equal((_dir, 7, true), (options.SaveDir, options.Seed, options.Debug));
        }
    }

    public static TheoryData<string[], string> MissingValue => new()
    {
        { ["--save-dir", ""], "--save-dir needs a value" },
        { ["--script", ""], "--script needs a value" },
        { ["--seed", ""], "--seed needs a value" },
        { ["--debug", "--save-dir", ""], "--save-dir needs a value" },
        { ["--save-dir"], "--save-dir needs a value" },
    };

    /// <summary>An empty value is no folder or file: refused like a missing one (the save would go to the current
    /// folder), with the usage.</summary>
    [Theory]
    [MemberData(nameof(MissingValue))]
    public void An_empty_or_missing_value_is_refused_with_the_usage(string[] args, string problem)
    {
        var (options, errors) = Read(args);
        Assert.Null(options);
        Assert.Equal([problem, Program.Usage], errors);
    }
}
